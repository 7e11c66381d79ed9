/*
 * Plays three simulated adverts to check that subscribing the same handlers again before each one
 * does not make them fire twice. Time passes only through Run, so the waits depend on the
 * service's own load and watch times and not on the real clock.
 */
using SummerFan.Desktop.Cli;
using SummerFan.Desktop.Services;
using SummerFan.Engine;
using SummerFan.Services;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Desktop;

public class SimulatedAdvertsTests
{
    [Fact]
    public void AHandlerSubscribedOnEveryLoadHearsEachAdvertOnce()
    {
        using var data = new TempFolder();
        var services = DesktopServices.Create(DesktopOptions.Parse([]), data.Path, new GameSettings(), new RecordingLog(), new FakeAudio());
        var runtime = new GameRuntime(services.Platform);
        runtime.MakeCurrent();
        void Run(float seconds)
        {
            // Both the services and the runtime must advance in each step.
            for (var t = 0f; t < seconds; t += 0.1f)
            {
                services.Tick(0.1f);
                runtime.Frame(default, 0.1);
            }
        }
        var adverts = services.Adverts;
        var heard = new List<string>();
        void Earned() => heard.Add("earned");
        void Closed() => heard.Add("closed");

        for (var watch = 0; watch < 2; watch++)
        {
            adverts.Load("unit");
            adverts.Earned += Earned;
            adverts.Closed += Closed;
            // The extra 0.2 s carries the clock past the end of loading despite float rounding.
            Run((float)adverts.LoadSeconds + 0.2f);
            adverts.Show();
            Run((float)adverts.WatchSeconds + 0.2f);
        }
        adverts.Load("unit");
        Run((float)adverts.LoadSeconds + 0.2f);
        adverts.Show();
        adverts.Close();
        Run(0.2f);

        // The third advert, closed early, earns nothing.
        Assert.Equal(["earned", "closed", "earned", "closed", "closed"], heard);
    }
}
