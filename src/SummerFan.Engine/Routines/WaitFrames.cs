namespace SummerFan.Engine;

/// <summary>Yield this to resume after that many frames, whatever the time scale.</summary>
public sealed class WaitFrames
{
    public WaitFrames(int frames) => Frames = Math.Max(1, frames);
    public int Frames { get; }
}
