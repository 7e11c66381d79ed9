namespace SummerFan.Bench;

/// <summary>What one bot did on one seed over its whole career.</summary>
public sealed record Career(string Strategy, int Seed, List<RunRecord> Runs, double? AllFansOwnedAt, double? FanAlbumFullAt,
    int FinalGold, int FinalDiamonds, DiamondLedger Diamonds, List<CareerSample> Samples)
{
    public IEnumerable<RunRecord> Ended => Runs.Where(r => r.Ending != null);
    public RunRecord? FirstEnded => Ended.FirstOrDefault();
}
