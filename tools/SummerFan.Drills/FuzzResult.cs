namespace SummerFan.Drills;

/// <summary>What one reader made of its damaged inputs.</summary>
public sealed class FuzzResult
{
    public FuzzResult(string name, int seed)
    {
        Name = name;
        Seed = seed;
    }

    public string Name { get; }
    public int Seed { get; }
    public int Accepted { get; set; }
    public int Rejected { get; set; }
    public List<string> Crashes { get; } = new();
    /// <summary>Frames that threw during an input: the desktop would carry on, but it is a fault all the same.</summary>
    public List<string> FrameGuard { get; } = new();
    public bool Failed => Crashes.Count + FrameGuard.Count > 0;

    public override string ToString() =>
        $"{Name} (seed {Seed}): {Accepted + Rejected + Crashes.Count + FrameGuard.Count} inputs, {Accepted} accepted, {Rejected} refused with a report, " +
        $"{Crashes.Count} crashes, {FrameGuard.Count} frame-guard exceptions";
}
