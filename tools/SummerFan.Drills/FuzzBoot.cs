using SummerFan.Core;
using SummerFan.Testing;

namespace SummerFan.Drills;

/// <summary>
/// One start of the main scene for a fuzz input, its frames guarded as on the desktop: the game must
/// finish its set-up, and no frame may throw.
/// </summary>
public static class FuzzBoot
{
    /// <summary>Boots, lets <paramref name="play"/> drive it, runs a second on, and returns the harness's log.</summary>
    public static IReadOnlyList<string> Run(HarnessOptions options, Func<GameHarness, GameHarness>? play = null)
    {
        options.GuardFrames = true;
        var h = GameHarness.Boot(options);
        try
        {
            h = play?.Invoke(h) ?? h;
            h.Advance(1);
            if (h.FrameErrors.Count > 0) throw new FrameGuardException(h.FrameErrors);
            if (!(GameManager.instance?.IsSetUp ?? false)) throw new InvalidOperationException("the game did not start");
            h.Quit();
            return h.Log;
        }
        finally
        {
            h.Dispose();
        }
    }
}
