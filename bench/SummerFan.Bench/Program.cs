namespace SummerFan.Bench;

/// <summary>
/// Headless runs of the main scene. No argument: the frame-rate benchmark. "balance": the play-feel
/// scenarios (idle, about 3 and about 8 taps per second) with their key moments.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "balance") BalanceRun.RunAll(args.Skip(1).ToArray());
        else Benchmark.Run();
        return 0;
    }
}
