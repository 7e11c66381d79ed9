/*
 * Tallies one reader's fuzz run under its name and seed.
 */
namespace SummerFan.Testing;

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

    /// <summary>
    /// The total is derived, so an input must count under one outcome only: 90 accepted, 8 rejected
    /// and 2 crashes print as 100 inputs.
    /// </summary>
    public override string ToString() =>
        $"{Name} (seed {Seed}): {Accepted + Rejected + Crashes.Count} inputs, {Accepted} accepted, {Rejected} rejected with a report, {Crashes.Count} crashes";
}
