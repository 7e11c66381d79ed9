using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using Xunit;

namespace SummerFan.Tests.Desktop;

/// <summary>
/// Runs the real program with an ALSA configuration whose default device writes into a pipe, and
/// listens there: a tap must be heard, also one while the device is still opening after the first
/// frame, and nothing with the effects volume at 0.
/// </summary>
[Trait("Speed", "Slow")]
public class RealAudioTest
{
    // Late enough that the device, opened once the first frame is shown, has played half a second of silence.
    private const int TapFrame = 60;
    private const int EarlyTapFrame = 10;
    // The device thread writes as fast as it may; reading a few times faster than real time keeps
    // the program's own pace and the data small.
    private const double BytesPerSecond = 1.5e6;
    // raylib mixes 32-bit float stereo at 44.1 or 48 kHz; half a second at the lower rate.
    private const long HalfSecond = 44100;

    private sealed record Capture(long Samples, long FirstSound, double Energy, double Peak, string Output);

    [Fact]
    public async Task ATapIsHeardAndTheEffectsVolumeZeroSilencesIt()
    {
        if (!OperatingSystem.IsLinux()) return;
        var loud = Task.Run(() => Record(effectsVolume: 1, TapFrame));
        var muted = Task.Run(() => Record(effectsVolume: 0, TapFrame));
        // An early tap, which the main screen already takes; the device is usually still opening then.
        var early = Task.Run(() => Record(effectsVolume: 1, EarlyTapFrame));

        var heard = await loud;
        Assert.True(heard.Energy > 1, $"no sound after the tap\n{heard}");
        Assert.True(heard.Peak <= 1.01, $"the samples are not 32-bit floats\n{heard}");
        Assert.True(heard.FirstSound >= HalfSecond, $"sound before the tap, at sample {heard.FirstSound}\n{heard}");

        var silent = await muted;
        Assert.True(silent.Samples > HalfSecond, $"the sound device was never used\n{silent}");
        Assert.True(silent.Energy == 0, $"sound with the effects volume at 0\n{silent}");

        var soon = await early;
        Assert.True(soon.Energy > 1, $"no sound after a tap while the device opened\n{soon}");
    }

    private static Capture Record(float effectsVolume, int tapFrame)
    {
        using var home = new TempFolder();
        var data = home.File("data");
        Directory.CreateDirectory(data);
        // The music off, so that only the effects are heard; the main scene with its explanation dismissed.
        var volume = effectsVolume.ToString(CultureInfo.InvariantCulture);
        File.WriteAllText(Path.Combine(data, "prefs.json"), $$"""{ "BGM_Volume": { "float": 0 }, "SE_Volume": { "float": {{volume}} }, "MainHome": { "int": 1 } }""");
        var pipe = home.File("OUT.raw");
        MakeFifo(pipe);
        File.WriteAllText(home.File(".asoundrc"), $$"""pcm.!default { type file; slave.pcm "null"; file "{{pipe}}"; format "raw" }""");

        var listening = Task.Run(() => Listen(pipe));
        var (code, output) = DesktopProcess.Run(new Dictionary<string, string> { ["HOME"] = home.Path },
            "--data-dir", data, "--scene", "MainHome", "--frames", (tapFrame + 20).ToString(CultureInfo.InvariantCulture),
            "--press", $"{tapFrame}:360,800");
        Assert.True(code == 0, $"exit code {code}\n{output}");
        // A program that never opened the device leaves the listener waiting for a writer.
        if (!listening.Wait(TimeSpan.FromSeconds(5)))
        {
            using (new FileStream(pipe, FileMode.Open, FileAccess.Write)) { }
            listening.Wait();
        }
        var (samples, first, energy, peak) = listening.Result;
        var log = File.ReadAllText(Path.Combine(data, "log.txt"));
        return new Capture(samples, first, energy, peak, output + log);
    }

    private static (long Samples, long FirstSound, double Energy, double Peak) Listen(string pipe)
    {
        using var stream = new FileStream(pipe, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, false);
        var buffer = new byte[1 << 16];
        var clock = Stopwatch.StartNew();
        long bytes = 0, samples = 0, first = -1;
        double energy = 0, peak = 0;
        var carry = 0;
        int read;
        while ((read = stream.Read(buffer, carry, buffer.Length - carry)) > 0)
        {
            var whole = (carry + read) / 4 * 4;
            for (var i = 0; i < whole; i += 4, samples++)
            {
                var x = (double)BinaryPrimitives.ReadSingleLittleEndian(buffer.AsSpan(i));
                if (x == 0) continue;
                if (first < 0) first = samples;
                energy += x * x;
                peak = Math.Max(peak, Math.Abs(x));
            }
            carry = carry + read - whole;
            Array.Copy(buffer, whole, buffer, 0, carry);
            bytes += read;
            var ahead = bytes / BytesPerSecond - clock.Elapsed.TotalSeconds;
            if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
        return (samples, first, energy, peak);
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
