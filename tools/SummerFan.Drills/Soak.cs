using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.Testing;

namespace SummerFan.Drills;

/// <summary>
/// Hours of random play by a <see cref="MonkeyPlayer"/> on each of several seeds, a relaunch every
/// simulated hour. Every simulated minute it samples the managed memory and the scene's objects and
/// tops up gold and diamonds to the dearest purchase, so the shop's and the upgrades' buttons stay within reach. An exception
/// ends that seed's run and is kept.
/// </summary>
public sealed class Soak
{
    public int Seeds { get; private set; }
    public double Hours { get; private set; }
    public List<string> Exceptions { get; } = new();
    public HashSet<string> AllButtons { get; } = new(StringComparer.Ordinal);
    public HashSet<string> Reachable { get; } = new(StringComparer.Ordinal);
    public HashSet<string> Pressed { get; } = new(StringComparer.Ordinal);
    public long MemoryLow { get; private set; } = long.MaxValue;
    public long MemoryHigh { get; private set; }
    public int ObjectsLow { get; private set; } = int.MaxValue;
    public int ObjectsHigh { get; private set; }
    public int Drags { get; private set; }
    public int Scrolls { get; private set; }
    public int FocusLosses { get; private set; }
    public int ClockMoves { get; private set; }
    public int Adverts { get; private set; }

    /// <summary>Buttons a player could reach that no seed ever pressed.</summary>
    public IEnumerable<string> NeverPressed => Reachable.Except(Pressed).Order(StringComparer.Ordinal);

    /// <summary>Buttons of the scene that no seed ever saw on screen and pressable.</summary>
    public IEnumerable<string> NeverReached => AllButtons.Except(Reachable).Order(StringComparer.Ordinal);

    /// <param name="hour">told after each simulated hour of each seed</param>
    public void Run(IEnumerable<int> seeds, double hoursPerSeed, Action<int, int, GameHarness>? hour = null)
    {
        foreach (var seed in seeds)
        {
            Seeds++;
            RunSeed(seed, hoursPerSeed, hour);
        }
    }

    private void RunSeed(int seed, double hours, Action<int, int, GameHarness>? hour)
    {
        var monkey = new MonkeyPlayer(seed);
        // Every other seed is a first-time player, so the help pages show and their buttons are in reach.
        var options = new HarnessOptions { Seed = seed, Explanations = seed % 2 == 0 };
        var minuteFrames = (long)Math.Round(60 / options.FrameSeconds);
        var minutes = (int)Math.Round(hours * 60);
        GameHarness? h = null;
        var done = 0;
        try
        {
            h = GameHarness.Boot(options);
            while (done < minutes)
            {
                Minute(h);
                var start = h.FrameCount;
                while (h.FrameCount - start < minuteFrames) monkey.Step(h);
                done++;
                if (done % 60 != 0 && done != minutes) continue;
                h = h.Relaunch();
                hour?.Invoke(seed, (done + 59) / 60, h);
            }
        }
        catch (Exception e)
        {
            Exceptions.Add($"seed {seed} after {done} simulated minutes: {e.GetType().Name}: {e.Message.Split('\n')[0]} " +
                           (e.StackTrace?.Split('\n').FirstOrDefault()?.Trim() ?? ""));
        }
        finally
        {
            h?.Dispose();
            Hours += done / 60.0;
            Count(monkey);
        }
    }

    /// <summary>The minute's sample, and enough money for any purchase.</summary>
    private void Minute(GameHarness h)
    {
        foreach (var root in h.Runtime.Roots)
            foreach (var b in root.GetComponentsInChildren<Button>(true)) AllButtons.Add(b.Owner.Name);
        var memory = GC.GetTotalMemory(false);
        MemoryLow = Math.Min(MemoryLow, memory);
        MemoryHigh = Math.Max(MemoryHigh, memory);
        var objects = CountObjects(h);
        ObjectsLow = Math.Min(ObjectsLow, objects);
        ObjectsHigh = Math.Max(ObjectsHigh, objects);
        // The harness keeps every log line, sound and opened address; only the game's own memory counts.
        h.Platform.Log.Lines.Clear();
        h.Platform.Audio.Played.Clear();
        h.Platform.Browser.Opened.Clear();
        if (PlayerManager.instance?.player is { } player)
        {
            player.gold = Math.Max(player.gold, DearestGold());
            player.diamond = Math.Max(player.diamond, DearestDiamonds());
        }
    }

    // Just enough for the dearest purchase: a fortune would bring on the endings of a rich summer at once.
    private static int DearestGold() => Math.Max(
        ShopManager.instance?.itemUIList.Select(r => r.iteminfo.fanState?.price ?? 0).DefaultIfEmpty(0).Max() ?? 0,
        UpManager.instance?.upArray.Select(u => u.price).DefaultIfEmpty(0).Max() ?? 0);

    private static int DearestDiamonds() =>
        ShopManager.instance?.itemUIList.Where(r => r.iteminfo.cointype == CoinType.Diamond).Select(r => r.iteminfo.price).DefaultIfEmpty(0).Max() ?? 0;

    private void Count(MonkeyPlayer monkey)
    {
        Reachable.UnionWith(monkey.Reachable);
        Pressed.UnionWith(monkey.Pressed);
        Drags += monkey.Drags;
        Scrolls += monkey.Scrolls;
        FocusLosses += monkey.FocusLosses;
        ClockMoves += monkey.ClockMoves;
        Adverts += monkey.Adverts;
    }

    public static int CountObjects(GameHarness h) => h.Runtime.Roots.Sum(CountObjects);

    private static int CountObjects(SceneObject o) => 1 + o.Children.Sum(CountObjects);
}
