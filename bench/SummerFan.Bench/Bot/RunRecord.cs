namespace SummerFan.Bench;

/// <summary>One run of a bot's career: how it ended (or not), how long it took, its curves.</summary>
public sealed class RunRecord
{
    public RunRecord(string strategy, int seed, int number, double startedAt, HashSet<int> albumBefore)
    {
        Strategy = strategy;
        Seed = seed;
        Number = number;
        StartedAt = startedAt;
        AlbumBefore = albumBefore;
    }

    public string Strategy { get; }
    public int Seed { get; }
    public int Number { get; }
    public double StartedAt { get; }
    public HashSet<int> AlbumBefore { get; }
    /// <summary>The ending's album position; null while the run had not ended.</summary>
    public int? Ending { get; set; }
    /// <summary>Whether the ending was new to the album.</summary>
    public bool NewEnding => Ending is { } e && !AlbumBefore.Contains(e);
    public double Seconds { get; set; }
    public int FansBought { get; set; }
    /// <summary>Events and ending questions answered.</summary>
    public int EventsAnswered { get; set; }
    public List<Sample> Samples { get; } = new();
}
