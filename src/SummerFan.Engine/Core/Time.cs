namespace SummerFan.Engine;

/// <summary>Frame time of the running game.</summary>
public static class Time
{
    public const float MaxFrameSeconds = 1f / 3f;

    /// <summary>Global time scale: 1 runs, 0 pauses. Only the game sets it.</summary>
    public static float TimeScale { get; set; } = 1f;

    /// <summary>This frame's unscaled duration, capped at a third of a second.</summary>
    public static float UnscaledDeltaTime { get; internal set; }

    public static float DeltaTime => UnscaledDeltaTime * TimeScale;

    /// <summary>Scaled seconds since the program started.</summary>
    public static double ScaledTime { get; internal set; }

    public static double UnscaledTime { get; internal set; }

    public static long FrameCount { get; internal set; }

    internal static void Reset()
    {
        TimeScale = 1f;
        UnscaledDeltaTime = 0;
        ScaledTime = UnscaledTime = 0;
        FrameCount = 0;
    }

    internal static void BeginFrame(double unscaledSeconds)
    {
        UnscaledDeltaTime = (float)Math.Min(Math.Max(unscaledSeconds, 0), MaxFrameSeconds);
        UnscaledTime += UnscaledDeltaTime;
        ScaledTime += DeltaTime;
        FrameCount++;
    }
}
