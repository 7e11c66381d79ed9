namespace SummerFan.Engine;

/// <summary>A named looping animation: picture keys shown in turn, with an optional bob of the object.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, string[] frames, float framesPerSecond = 4f)
    {
        Name = name;
        Frames = frames;
        FramesPerSecond = framesPerSecond;
    }

    public string Name { get; }
    public string[] Frames { get; }
    public float FramesPerSecond { get; }
    /// <summary>Amplitude of a vertical bob, in the object's units, and its period in seconds.</summary>
    public float BobHeight { get; init; }
    public float BobPeriod { get; init; } = 1f;
    /// <summary>Amplitude of a side-to-side sway in degrees.</summary>
    public float SwayDegrees { get; init; }
}
