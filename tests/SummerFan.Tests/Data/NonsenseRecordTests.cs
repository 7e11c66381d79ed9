/*
 * Feeds the same table of impossible values through two ways into the game. For a record on disk,
 * a first game saves, the file is patched, and a second game must load it with the values brought
 * into range and the rest kept. For an import, the patched records are encoded as transfer text,
 * and the receiving game must refuse it by name and change nothing. Each row of Nonsense serves
 * both theories, and each theory ignores the one column it has no use for.
 */
using System.Text.Json.Nodes;
using SummerFan.Data;
using SummerFan.Economy;
using SummerFan.Testing;
using SummerFan.Tests.Desktop;
using SummerFan.Tests.Economy;
using SummerFan.World;
using Xunit;

namespace SummerFan.Tests.Data;

/// <summary>Records whose values no play can reach: a file on disk is brought into range, an import is refused.</summary>
public class NonsenseRecordTests
{
    /// <summary>
    /// The run and the lasting progress are separate records, and a row patches exactly one of
    /// them.
    /// </summary>
    private const string Run = "PlayerData_.Json", Pay = "PayData.Json";

    /// <summary>The record, the members that replace its own, what the refusal names, and what the game holds after loading it.</summary>
    public static TheoryData<string, string, string, Action<GameHarness>> Nonsense() => new()
    {
        { Run, """{"gold":-2147483648}""", "골드", h => Assert.Equal(0, h.Player().gold) },
        { Run, """{"preventionCount":7,"billCount":-3}""", "기록된 횟수", h => Assert.Equal((0, 2), (h.Player().billCount, h.Player().preventionCount)) },
        { Pay, """{"diamond":-1000000}""", "다이아", h => Assert.Equal(0, h.Player().diamond) },
        { Pay, $$"""{"endingAlbum":[{{string.Join(",", Enumerable.Repeat("true", 100_029))}}]}""", "엔딩 앨범",
            h => Assert.Equal(h.Get<EndingManager>().endingList.Count, h.Player().endingAlbum.Count) },
        { Run, """{"hp":3e38,"temp":-3e38}""", "체력, 온도", h =>
            {
                // HP may run past its ceiling until the next tap, so far past it but not forever.
                Assert.InRange(h.Player().hp, h.Player().maxhp, 10 * h.Player().maxhp);
                // Lets the game run on with the loaded values, as a temperature or gold sum could
                // still overflow after a load that looked right.
                h.Advance(20);
                Assert.True(float.IsFinite(h.Player().temp) && h.Player().temp >= 0, $"temp {h.Player().temp}");
                Assert.NotEqual(int.MaxValue, h.Player().gold);
            } },
        { Run, """{"nowUpgrade":[1000000000,1000000000,1000000000,-7]}""", "업그레이드 레벨",
            h => Assert.All(h.Get<UpManager>().upUIList, e => Assert.InRange(e.nowUpgrade, 0, RecordRanges.MaxLevel)) },
        { Run, """{"inventory":[{"fanName":0,"upLevel":1000000000,"upPrice":-5}]}""", "선풍기 레벨, 선풍기 업그레이드 가격", h =>
            {
                var fan = Assert.Single(h.Player().inventory);
                // The two fields are limited separately: a level of 1000000000 comes down to the
                // maximum, and a price of -5 comes up to 0.
                Assert.Equal(RecordRanges.MaxLevel, fan.upLevel);
                Assert.Equal(0, fan.upPrice);
            } },
        { Pay, """{"fan_maxUp":1000000000,"maxUp":[1000000000,3,3,3,3,3,3,3,3]}""", "선풍기 최대 레벨, 업그레이드 최대 레벨",
            h => Assert.All(h.Get<UpManager>().upUIList, e => Assert.InRange(e.maxUP, 0, RecordRanges.MaxLevel)) },
    };

    /// <summary>
    /// Replaces whole top-level members and leaves the others as saved. A patch of nowUpgrade, for
    /// instance, swaps the full array and does not merge it.
    /// </summary>
    private static string Patched(string record, string patch)
    {
        var node = JsonNode.Parse(record)!.AsObject();
        // A JSON node can have only one parent, so each value is cloned before it moves from the
        // patch into the record.
        foreach (var (name, value) in JsonNode.Parse(patch)!.AsObject()) node[name] = value?.DeepClone();
        return node.ToJsonString();
    }

    [Theory]
    [MemberData(nameof(Nonsense))]
    public void ARecordOnDiskIsBroughtIntoRangeAndTheRestOfTheProgressStays(string file, string patch, string _, Action<GameHarness> check)
    {
        using var folder = new TempFolder();
        // The first game has to quit and be disposed before the file is patched, because its quit
        // writes the record that the patch starts from.
        using (var first = GameHarness.Boot(new HarnessOptions { DataDir = folder.Path }))
        {
            (first.Player().gold, first.Player().diamond) = (4321, 77);
            first.Quit();
        }
        File.WriteAllText(folder.File(file), Patched(File.ReadAllText(folder.File(file)), patch));

        using var h = GameHarness.Boot(new HarnessOptions { DataDir = folder.Path });
        check(h);
        // Nothing was damaged: the rest of the record and the other record load as saved, silently.
        if (!patch.Contains("\"gold\"")) Assert.InRange(h.Player().gold, 4321, int.MaxValue - 1);
        // A patch that sets diamond itself is judged by its own check; the others must leave the
        // saved 77 alone.
        if (!patch.Contains("\"diamond\"")) Assert.Equal(77, h.Player().diamond);
        // Damaged files would be set aside under a .bad- name. Values out of range are corrected
        // in place, so no such file may appear.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.bad-*"));
        Assert.Null(h.Prompt());
        Assert.Contains(h.Log, line => line.StartsWith($"SaveLoadManager : {file}: ") && line.Contains(" was ") && line.Contains("; read as "));
    }

    [Theory]
    [MemberData(nameof(Nonsense))]
    public void AnImportWithSuchValuesIsRefusedWithTheirNames(string file, string patch, string named, Action<GameHarness> _)
    {
        string text;
        using (var a = GameHarness.Boot())
        {
            var saves = a.Get<SaveLoadManager>();
            saves.saveData.SaveValueSetting();
            saves.saveData_Pay.SaveValueSetting();
            var (run, pay) = (SaveJson.Write(saves.saveData), SaveJson.Write(saves.saveData_Pay));
            // Only the record under test is patched and the other is encoded as it is, so a
            // refusal can come only from the patched values.
            text = file == Run ? SaveTransferText.Encode(Patched(run, patch), pay) : SaveTransferText.Encode(run, Patched(pay, patch));
        }
        using var b = GameHarness.Boot();
        b.Player().gold = 55;
        // Losing focus saves, which makes sure both files exist and hold this game's state before
        // they are compared.
        b.LoseFocus();
        var before = (File.ReadAllText(Path.Combine(b.DataDir, Run)), File.ReadAllText(Path.Combine(b.DataDir, Pay)));
        b.Platform.Clipboard.Text = text;
        b.Click("SettingButton");
        b.Click("ImportButton");

        Assert.Equal(string.Format(SaveTransfer.OutOfRangeText, named), b.Prompt());
        // The refusal is a plain message, so the player is not even offered the choice to go
        // ahead.
        Assert.False(b.IsActive("ChoiceBox"));
        b.Click("ConfirmOk");
        // A few frames pass so that an import carried out late would show up in the files or the
        // gold.
        b.Frame(3);
        Assert.Equal(before, (File.ReadAllText(Path.Combine(b.DataDir, Run)), File.ReadAllText(Path.Combine(b.DataDir, Pay))));
        Assert.Equal(55, b.Player().gold);
    }
}
