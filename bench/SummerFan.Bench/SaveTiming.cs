/*
 * Fills a booted game's player with fans and album flags, then passes two save calls in turn to
 * Time, which repeats each and prints the file's size and the spread of durations. The filling has
 * to come first, since the size of the record is part of what is measured. Each path must name the
 * file its save writes, because Time reads the length from disk afterwards.
 */
using System.Diagnostics;
using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Economy;
using SummerFan.Testing;

namespace SummerFan.Bench;

/// <summary>
/// How long the desktop takes to save a full record: every fan owned and upgraded, every album
/// entry set, written atomically to a data folder on disk (temporary file, flush to disk, rename).
/// </summary>
public static class SaveTiming
{
    private const int Saves = 300;

    public static void Run()
    {
        using var h = GameHarness.Boot();
        var player = h.Get<PlayerManager>().player;
        var shop = h.Get<ShopManager>();
        foreach (var name in Enum.GetValues<FanName>().Where(n => n != FanName.none && n != FanName.BasicFan))
        {
            player.ItemAdd(name);
            player.FanAdd(name);
        }
        foreach (var fan in player.inventory) (fan.upLevel, fan.upPrice) = (9, 123456);
        for (var i = 0; i < 40; i++)
        {
            player.endingAlbum.Add(true);
            player.endinghints.Add(true);
        }
        var saves = h.Get<SaveLoadManager>();
        Console.WriteLine($"{player.inventory.Count} fans, {shop.itemUIList.Count} shop rows, data folder {h.DataDir}");
        Time("run record", saves.PlayerDataSave, Path.Combine(h.DataDir, "PlayerData_.Json"));
        Time("persistent record", () => saves.PayDataSave(), Path.Combine(h.DataDir, "PayData.Json"));
    }

    private static void Time(string what, Action save, string file)
    {
        // Twenty untimed saves come first, so that one-off costs such as JIT compilation stay out
        // of the figures.
        for (var i = 0; i < 20; i++) save();
        var times = new double[Saves];
        for (var i = 0; i < Saves; i++)
        {
            var watch = Stopwatch.StartNew();
            save();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        // Sorting turns positions into ranks: of 300 times, index 150 is the median, 270 the 90th
        // percentile and 0 the fastest.
        Array.Sort(times);
        Console.WriteLine($"{what}: {new FileInfo(file).Length} bytes; median {times[Saves / 2]:F2} ms, " +
            $"90th percentile {times[Saves * 9 / 10]:F2} ms, fastest {times[0]:F2} ms over {Saves} saves");
    }
}
