/*
 * Covers saving on a phone, where the run lives in a device file with a copy in the cloud and the
 * lasting progress lives in the cloud only. The tests boot a mobile harness with a fake cloud
 * whose answers arrive in later frames, hence the Frame calls after saving. Reinstall and Relaunch
 * start a new game over the same platform, so cloud records carry over from one harness to the
 * next. Most of the checks concern which record is loaded, and what happens when it is absent,
 * late, too large or out of range.
 */
using System.Text.Json.Nodes;
using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.Testing;
using SummerFan.Tests.Economy;
using Xunit;

namespace SummerFan.Tests.Data;

public class PhoneSaveTests
{
    private static HarnessOptions Phone(bool signedIn = true) => new() { Mobile = true, SignedIn = signedIn };

    private static string RunFile(GameHarness h) => Path.Combine(h.DataDir, "PlayerData_.Json");

    /// <summary>
    /// The game is removed and installed again: the device file and the preferences are gone, the
    /// cloud records stay. The old installation's quit saves nothing more.
    /// </summary>
    private static GameHarness Reinstall(GameHarness h)
    {
        // With this flag set, the quit during Relaunch writes nothing; otherwise it would bring
        // back the device file deleted on the next line.
        h.Get<GameManager>().load_loding.loding_Ani = true;
        File.Delete(RunFile(h));
        h.Platform.Preferences.DeleteAll();
        // Cleared so that the list shows only what the new installation asks for.
        h.Platform.Cloud.Requests.Clear();
        return h.Relaunch();
    }

    [Fact]
    public void AFirstStartFindsNothingStartsANewRunAndThenSavesTheRunOnTheDeviceAndTheProgressInTheCloud()
    {
        using var h = GameHarness.Boot(Phone());
        // The progress is asked for first. The cloud run is requested only because there is no run
        // on the device.
        Assert.Equal(["load PayData", "load PlayerData_"], h.Platform.Cloud.Requests);
        foreach (var line in new[] { "PayDataLoad() 실패", "PlayerDataLoad() 실패", "PlayerDataLoad_Cloud() 실패" })
            Assert.Contains("SaveLoadManager : " + line, h.Log);
        Assert.Equal("true", h.Platform.Preferences.GetString("CloudFlag"));
        // With no record found anywhere, the new run owns just the basic fan.
        Assert.Equal([FanName.BasicFan], h.Player().inventory.Select(f => f.fanName));

        h.Player().diamond = 42;
        h.LoseFocus();
        Assert.True(File.Exists(RunFile(h)));
        // On a phone the progress must not end up as a file beside the run.
        Assert.False(File.Exists(Path.Combine(h.DataDir, "PayData.Json")));
        Assert.Equal(42, SaveJson.Read<SaveData_Pay>(h.Platform.Cloud.Records["PayData"])!.diamond);
        // The saving sign stays up until the cloud has answered, which takes the frames that
        // follow.
        Assert.True(h.IsActive("SaveLoding"));
        h.Frame(2);
        Assert.Contains("SaveLoadManager : PayDataSave() 성공", h.Log);
        Assert.False(h.IsActive("SaveLoding"));
    }

    [Fact]
    public void AnOversizeCloudRecordIsSetAsideAndACloudRunIsBroughtIntoRange()
    {
        using var h = GameHarness.Boot(Phone());
        h.BuyFan(FanName.OneBladeFan);
        h.Get<SaveLoadManager>().PayDataSave();
        h.Get<SaveLoadManager>().PlayerDataSave_Cloud();
        h.Frame(2);
        var cloud = h.Platform.Cloud.Records;
        var run = JsonNode.Parse(cloud["PlayerData_"])!;
        run["gold"] = -5;
        cloud["PlayerData_"] = run.ToJsonString();
        // Leading spaces are valid in JSON, so the record remains readable and only its size rules
        // it out.
        var huge = new string(' ', StoredText.MaxBytes) + cloud["PayData"];
        cloud["PayData"] = huge;

        using var again = Reinstall(h);
        // The run is read even though the progress beside it was rejected: -5 gold becomes 0 and
        // the fans are kept.
        Assert.Equal(0, again.Player().gold);
        Assert.Equal([FanName.BasicFan, FanName.OneBladeFan], again.Player().inventory.Select(f => f.fanName));
        Assert.Contains("SaveLoadManager : PlayerData_: gold was -5; read as 0", again.Log);
        // The oversize record is kept aside, so the next save does not overwrite it.
        again.Get<SaveLoadManager>().PayDataSave();
        again.Frame(2);
        Assert.Equal(huge, cloud["PayData.bad"]);
        // 500 is what a game without loaded progress starts with, so this is the new progress and
        // not the oversize record.
        Assert.Equal(500, SaveJson.Read<SaveData_Pay>(cloud["PayData"])!.diamond);
    }

    [Fact]
    public void AReinstalledGameGetsItsProgressFromTheCloudAndItsRunOnceAndARestartDeletesBoth()
    {
        var h = GameHarness.Boot(Phone());
        h.BuyFan(FanName.OneBladeFan);
        h.Player().diamond = 42;
        h.Get<SaveLoadManager>().PayDataSave();
        h.Get<SaveLoadManager>().PlayerDataSave_Cloud();
        h.Frame(2);
        Assert.Contains("SaveLoadManager : PlayerDataSave_Cloud() 성공", h.Log);

        using var again = Reinstall(h);
        h = again;
        Assert.Equal(42, h.Player().diamond);
        Assert.Equal([FanName.BasicFan, FanName.OneBladeFan], h.Player().inventory.Select(f => f.fanName));
        Assert.Contains("SaveLoadManager : PlayerDataLoad_Cloud() 성공", h.Log);

        using var third = h.Relaunch();
        // The list has been growing since the reinstall and covers two starts. A single entry
        // shows that the second start used the device file and did not fetch the cloud run again.
        Assert.Single(third.Platform.Cloud.Requests, r => r == "load PlayerData_");

        third.Get<GameManager>().GameReStart();
        third.Frame(2);
        Assert.Contains("SaveLoadManager : PlayerDataDelete() 성공", third.Log);
        Assert.Contains("SaveLoadManager : PlayerData_Cloud_Delete() 성공", third.Log);
        Assert.False(third.Platform.Cloud.Records.ContainsKey("PlayerData_"));
        Assert.False(File.Exists(RunFile(third)));
    }

    [Fact]
    public void ACloudRunArrivingAfterTheSetUpReplacesTheNewRunWithoutDoublingFansOrPrices()
    {
        var h = GameHarness.Boot(Phone());
        h.BuyFan(FanName.OneBladeFan);
        h.BuyFan(FanName.HandFan);
        // Level 4 and price 999 are set by hand so that the test can tell the restored fan from a
        // freshly bought one.
        h.Fan(FanName.OneBladeFan).upLevel = 4;
        h.Fan(FanName.OneBladeFan).upPrice = 999;
        h.Get<TempFanChange>().FanChange(1);
        var entry = h.Get<UpManager>().upArray[0];
        // Taken before the level is set, as the starting point for the price expected after the
        // restore.
        var levelZeroPrice = entry.price;
        entry.nowUpgrade = 2;
        h.Get<SaveLoadManager>().PlayerDataSave_Cloud();
        h.Frame(2);

        // Holds back the answer for the run, so the game finishes its set-up with a new run before
        // the cloud one arrives.
        h.Platform.Cloud.Held.Add("PlayerData_");
        using var again = Reinstall(h);
        h = again;
        Assert.Equal([FanName.BasicFan], h.Player().inventory.Select(f => f.fanName));
        h.Platform.Cloud.Release();
        h.Frame();

        var p = h.Player();
        // The basic fan appears once although both runs own it: the arriving inventory replaces
        // the new one and is not added to it.
        Assert.Equal([FanName.BasicFan, FanName.OneBladeFan, FanName.HandFan], p.inventory.Select(f => f.fanName));
        Assert.Equal((4, 999), (p.inventory[1].upLevel, p.inventory[1].upPrice));
        var change = h.Get<TempFanChange>();
        // The selected fan is restored by its position in the inventory, and the fan on show has
        // to match it.
        Assert.Equal(1, change.number);
        Assert.Equal(h.Fan(FanName.OneBladeFan).fanTemplate!.Tag, change.PlayerFan!.Tag);
        Assert.Equal(4, h.Get<GoldManager>().upValue);
        var restored = h.Get<UpManager>().upArray[0];
        Assert.Equal(2, restored.nowUpgrade);
        // Level 2 means exactly two growth steps from the level zero price. Applying the record on
        // top of prices already grown would give more.
        Assert.Equal(UpgradeInfo.Grow(UpgradeInfo.Grow(levelZeroPrice, restored.PriceGrowth), restored.PriceGrowth), restored.price);
        Assert.Equal(3, h.Get<GoldManager>().clickCount);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void WithoutTheCloudTheGameStillStartsAndSavesItsRunButKeepsNoProgress(bool signedIn, bool cloudFails)
    {
        var h = GameHarness.Boot(Phone(signedIn));
        // Set after the boot, so the signed-in case meets the failure when it saves. Its first
        // load found nothing anyway, as the cloud was still empty.
        h.Platform.Cloud.Fail = cloudFails;
        Assert.True(h.Get<GameManager>().IsSetUp);
        Assert.Contains("SaveLoadManager : PayDataLoad() 실패", h.Log);
        h.BuyFan(FanName.OneBladeFan);
        h.Player().diamond = 42;
        h.LoseFocus();
        h.Frame(2);
        Assert.Contains("SaveLoadManager : PayDataSave() 실패", h.Log);
        Assert.False(h.IsActive("SaveLoding"));

        using var again = h.Relaunch();
        // The 42 diamonds are lost and the starting 500 are back, while the bought fan survives
        // because the run has its device file.
        Assert.Equal(500, again.Player().diamond);
        Assert.Equal([FanName.BasicFan, FanName.OneBladeFan], again.Player().inventory.Select(f => f.fanName));
    }
}
