namespace SummerFan.Bench;

/// <summary>
/// Headless runs of the main scene. No argument: the frame-rate benchmark. "balance": the play-feel
/// scenarios (idle, about 3 and about 8 taps per second) with their key moments. "boot": how long
/// a headless start of the main scene takes. "progress": a keen player who buys as it goes.
/// "fuzz": damaged inputs for every reader of outside text. "soak": hours of random play.
/// "bot": the balance bot's careers and report. "hunt": the ending hunter aimed at one ending, traced. "save": the time of saving a full record.
/// "kill [N]": the desktop program killed N times (500) while it saves.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "balance": BalanceRun.RunAll(args.Skip(1).ToArray()); break;
            case "boot": BootTiming.Run(); break;
            case "progress": ProgressRun.Run(args.Skip(1).ToArray()); break;
            case "fuzz": return FuzzRun.Run(args.Skip(1).ToArray());
            case "bot": return BalanceBot.Run(args.Skip(1).ToArray());
            case "hunt": return HuntTrace.Run(args.Skip(1).ToArray());
            case "soak": return SoakRun.Run(args.Skip(1).ToArray());
            case "save": SaveTiming.Run(); break;
            case "kill": return KillRun.Run(args.Skip(1).ToArray());
            default: Benchmark.Run(); break;
        }
        return 0;
    }
}
