/*
 * Checks what reaches PlayerData_.Json, the current run, and PayData.Json, the progress that
 * outlives a run, and what the game makes of both at start-up. The tests boot a GameHarness, act
 * through its managers and UI, then read the files with SaveJson or relaunch to see what is
 * loaded. PlayALittle sets the state that the resume and restart tests expect back, so its values
 * and their assertions must change together. BootWith puts a handmade record in place first, for
 * the tests of odd or damaged files.
 */
using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Economy;
using SummerFan.Testing;
using SummerFan.Tests.Desktop;
using SummerFan.Tests.Economy;
using SummerFan.World;
using Xunit;

namespace SummerFan.Tests.Data;

public class SaveLoadTests
{
    private static string RunFile(GameHarness h) => Path.Combine(h.DataDir, "PlayerData_.Json");

    /// <summary>Boots on a data folder that holds one record file with that text.</summary>
    private static GameHarness BootWith(TempFolder folder, string file, string text)
    {
        // The file has to exist before Boot, because the records are loaded during start-up. The
        // caller owns the folder and declares it before the harness, so that using disposes it
        // last.
        File.WriteAllText(folder.File(file), text);
        return GameHarness.Boot(new HarnessOptions { DataDir = folder.Path });
    }
    private static string PayFile(GameHarness h) => Path.Combine(h.DataDir, "PayData.Json");

    /// <summary>A run in every field a record keeps, none of them at its starting value.</summary>
    private static void PlayALittle(GameHarness h)
    {
        // The purchases come first, because the direct assignments below then overwrite whatever
        // they did to gold and the other counters.
        h.BuyFan(FanName.OneBladeFan);
        h.BuyFan(FanName.HandFan);
        var p = h.Player();
        (p.hp, p.temp, p.gold, p.diamond) = (61.5f, 41.25f, 4321, 77);
        (p.billCount, p.breakCount, p.sellCount, p.preventionCount, p.preventWarningCount, p.fanClickCount) = (1, 2, 3, -1, 5, 6);
        p.state_Timers = [4, 3, 2, 1];
        p.playerstate = PlayerState.Heat;
        p.endingLoadstructure.EndingGold = 15f;
        p.endingLoadstructure.StartGold = 300;
        p.endingLoadstructure.Upgrade[1] = new upgrade_ { type_ = UpMenu.hpdUpValue, level = 2, check_ = true };
        p.endingLoadstructure.Weather = new weather_ { name_ = "폭염", weight_ = 3, check_ = true };
        p.endingAlbum = [true, false, true];
        p.endinghints = [false, true, false];
        (h.Fan(FanName.OneBladeFan).upLevel, h.Fan(FanName.OneBladeFan).upPrice) = (3, 777);
        // Makes slot 1, the OneBladeFan, the active one; BasicFan holds slot 0 from the start. The
        // resume test expects number 1 and this fan's level 3 in GoldManager.upValue.
        h.Get<TempFanChange>().FanChange(1);
        // This fan is never bought, so after a relaunch its mark can come only from the saved
        // album and not from the inventory.
        h.Fan(FanName.DiamondFan).albumCheck = true;

        var gm = h.Get<GameManager>();
        gm.gameState_Ending = true;
        // The run record keeps the event as a number, so the resume test compares idx 3 and not
        // the object.
        gm.eventManager.select_event = EventDB.instance!.At(3)!;
        var weather = gm.weather;
        weather.changeWeatherInterval = 7.5f;
        weather.preWeather = weather.weather[0].weatherName;
        // An object with values of its own, not an entry of the weather table, so each field has
        // to come back from the record.
        weather.nowWeather = new Weather { weatherName = "소나기", weatherIconIndex = 1, tempIncrease = 0.35f, timeIncrease = 2f, timeInterval = 4f, weight = 9, approachPercent = 12.5f };
        // Of a table entry, the record keeps only weight and tempIncrease, so these are the two
        // changed here.
        weather.weather[1].weight = 42;
        weather.weather[1].tempIncrease = 0.75f;

        var up = h.Get<UpManager>();
        // The nowUpgrade levels go into the run record and the maxUP limits into the persistent
        // one, which is why the restart test still finds the 30 set below.
        up.upArray[0].nowUpgrade = 2;
        up.upArray[3].nowUpgrade = 1;
        up.upArray[1].maxUP = 30;
        up.inven!.fanUpBtn!.GetComponent<UpgradeInfo>()!.maxUP = 25;
        h.Get<TimeManager>().time = 600;
    }

    /// <summary>
    /// Nothing here asks for a save: the fields that PlayALittle assigns directly must reach the
    /// disk by way of Relaunch.
    /// </summary>
    [Fact]
    public void AQuitAndRelaunchResumesTheSameRunAndTheSameProgress()
    {
        var h = GameHarness.Boot();
        PlayALittle(h);
        // PlayALittle assigned nowUpgrade directly, which left the prices where they were. These
        // are therefore the prices before any upgrade, a baseline for the check after the
        // relaunch.
        var prices = h.Get<UpManager>().upArray.Select(e => e.price).ToArray();
        // The local h is reassigned, which a using variable does not allow, so again holds the new
        // harness for disposal.
        using var again = h.Relaunch();
        h = again;

        // The file still holds the exact values, while the live player has moved on, so hp and
        // temp are compared exactly here and as ranges below.
        var saved = SaveJson.Read<SaveData>(File.ReadAllText(RunFile(h)))!;
        Assert.Equal((61.5f, 41.25f), (saved.hp, saved.temp));
        var p = h.Player();
        // The relaunch's set-up has run a first tick of heat and drain since.
        Assert.InRange(p.hp, 60f, 61.5f);
        Assert.InRange(p.temp, 41.25f, 43f);
        Assert.Equal((4321, 77), (p.gold, p.diamond));
        Assert.Equal((1, 2, 3, -1, 5, 6), (p.billCount, p.breakCount, p.sellCount, p.preventionCount, p.preventWarningCount, p.fanClickCount));
        Assert.Equal(PlayerState.Heat, p.playerstate);
        Assert.Equal([FanName.BasicFan, FanName.OneBladeFan, FanName.HandFan], p.inventory.Select(f => f.fanName));
        Assert.Equal((3, 777), (p.inventory[1].upLevel, p.inventory[1].upPrice));
        Assert.Equal((15f, 300), (p.endingLoadstructure.EndingGold, p.endingLoadstructure.StartGold));
        Assert.Equal(new upgrade_ { type_ = UpMenu.hpdUpValue, level = 2, check_ = true }, p.endingLoadstructure.Upgrade[1]);
        Assert.Equal(new weather_ { name_ = "폭염", weight_ = 3, check_ = true }, p.endingLoadstructure.Weather);
        // Compares the first three flags only, so the live array is free to be longer than the one
        // PlayALittle assigned.
        Assert.Equal([true, false, true], p.endingAlbum.Take(3));
        Assert.Equal([false, true, false], p.endinghints.Take(3));

        // The saved active fan is on screen with its own level pushed to the stat managers.
        var change = h.Get<TempFanChange>();
        Assert.Equal(1, change.number);
        Assert.Equal(h.Fan(FanName.OneBladeFan).fanTemplate!.Tag, change.PlayerFan!.Tag);
        Assert.Equal(3, h.Get<GoldManager>().upValue);
        Assert.True(h.Fan(FanName.DiamondFan).albumCheck);
        Assert.True(h.Fan(FanName.HandFan).albumCheck);
        Assert.False(h.Fan(FanName.GoldFan).albumCheck);
        // A flag the record holds as false never clears a mark the game has set since.
        h.Fan(FanName.GoldFan).albumCheck = true;
        h.Get<SaveLoadManager>().saveData_Pay.LoadValueSetting();
        Assert.True(h.Fan(FanName.GoldFan).albumCheck);

        var gm = h.Get<GameManager>();
        Assert.True(gm.gameState_Ending);
        Assert.Equal(3, gm.eventManager.select_event.idx);
        var weather = gm.weather;
        Assert.Equal("소나기", weather.nowWeather.weatherName);
        Assert.Equal((1, 0.35f, 2f, 4f, 9), (weather.nowWeather.weatherIconIndex, weather.nowWeather.tempIncrease,
            weather.nowWeather.timeIncrease, weather.nowWeather.timeInterval, weather.nowWeather.weight));
        Assert.Equal(weather.weather[0].weatherName, weather.preWeather);
        Assert.Equal((42, 0.75f), (weather.weather[1].weight, weather.weather[1].tempIncrease));
        // The countdown goes on from where it stood; the relaunch's frames took a few tenths.
        Assert.InRange(weather.changeWeatherInterval, 6.5f, 7.5f);

        var up = h.Get<UpManager>();
        Assert.Equal([2, 0, 0, 1], up.upArray.Select(e => e.nowUpgrade));
        Assert.Equal(30, up.upArray[1].maxUP);
        Assert.Equal(25, up.inven!.fanUpBtn!.GetComponent<UpgradeInfo>()!.maxUP);
        // Prices are derived from the levels, once.
        Assert.Equal(prices[1], up.upArray[1].price);
        // Entry 0 resumes at level 2 and must cost more than before, while entry 1 above stayed at
        // level 0 and keeps its price. Restoring the level without recomputing the price would
        // fail here.
        Assert.True(up.upArray[0].price > prices[0]);
        Assert.InRange(h.Get<TimeManager>().time, 600, 601);
        Assert.Equal([4, 3, 2, 1], saved.state_Timers);
        // The fourth timer is compared in the saved record above, not in the live array.
        Assert.Equal([4, 3, 2], p.state_Timers.Take(3));
        // In these log lines 성공 means success; 실패, which other tests look for, means failure.
        Assert.Contains("SaveLoadManager : PlayerDataLoad() 성공", h.Log);
        Assert.Contains("SaveData_Pay : LoadValueSetting() 성공", h.Log);
    }

    [Fact]
    public void APurchaseIsOnDiskAtOnceAndAFailedWriteKeepsThePreviousFile()
    {
        using var h = GameHarness.Boot();
        // A fresh boot writes no run file, so the one read below comes from the purchase; there is
        // no focus loss or quit in between.
        Assert.False(File.Exists(RunFile(h)));
        h.BuyFan(FanName.OneBladeFan);
        var saved = SaveJson.Read<SaveData>(File.ReadAllText(RunFile(h)))!;
        Assert.Equal([FanName.BasicFan, FanName.OneBladeFan], saved.inventory.Select(f => f.fanName));
        // Buying also makes the new fan active, in slot 1 behind BasicFan.
        Assert.Equal(1, saved.selectFan_idx);

        // The disk is full: the write fails, the save says so, the record stays.
        var before = File.ReadAllText(RunFile(h));
        // WriteFault stays set from here on, so it is the save behind the next purchase that
        // fails. Comparing the whole file afterwards also rules out a partly written one.
        h.Platform.WriteFault = new IOException("No space left on device", 28);
        h.BuyFan(FanName.HandFan);
        Assert.Equal(before, File.ReadAllText(RunFile(h)));
        Assert.Contains("SaveLoadManager : PlayerDataSave() 실패", h.Log);
        Assert.Contains(h.Log, l => l.StartsWith("SaveLoadManager : writing PlayerData_.Json failed, the previous file is kept"));
    }

    /// <summary>
    /// No action is followed by a focus loss or a quit, so each has to save by itself. The
    /// assertions compare the file with the live state and not with fixed numbers, which lets one
    /// set serve all four.
    /// </summary>
    [Theory]
    [InlineData("sale")]
    [InlineData("swap")]
    [InlineData("fan upgrade")]
    [InlineData("upgrade")]
    public void WhatThePlayerDoesWithGoldInTheInventoryAndTheUpgradesIsOnDiskAtOnce(string action)
    {
        using var h = GameHarness.Boot();
        h.BuyFan(FanName.OneBladeFan);
        // Changed in memory only, after the purchase was saved, so the gold on disk matches the
        // live amount again only if the action saves. It also pays for the upgrades.
        h.Player().gold = 1_000_000;
        var ui = h.Get<InventoryUI>();
        // Clicks slot 0, the BasicFan, while the OneBladeFan bought above is active in slot 1. A
        // sale or a swap can therefore move the active number, which is compared with
        // selectFan_idx below.
        ui.Click(0);
        switch (action)
        {
            case "sale": ui.Sale(); break;
            case "swap": ui.Trade(); break;
            case "fan upgrade": ui.fanUpBtn!.GetComponent<UpgradeInfo>()!.FanUPConfirm(); break;
            case "upgrade": h.Get<UpManager>().upArray[1].clickUpBtn(); break;
        }
        var saved = SaveJson.Read<SaveData>(File.ReadAllText(RunFile(h)))!;
        Assert.Equal(h.Player().gold, saved.gold);
        Assert.Equal(h.Player().inventory.Select(f => (f.fanName, f.upLevel)), saved.inventory.Select(f => (f.fanName, f.upLevel)));
        Assert.Equal(h.Get<TempFanChange>().number, saved.selectFan_idx);
        Assert.Equal(h.Get<UpManager>().upArray.Select(e => e.nowUpgrade), saved.nowUpgrade);
    }

    [Fact]
    public void NothingIsSavedWhileTheStartUpLoadRuns()
    {
        using var h = GameHarness.Boot();
        var gm = h.Get<GameManager>();
        // Setting the flag by hand puts the booted game back into the state of its start-up load,
        // when a save could overwrite good records with values not loaded yet.
        gm.load_loding.loding_Ani = true;
        h.LoseFocus();
        h.Quit();
        // The quit time is still stored, which shows that the calls above were handled and that
        // only the record saves were held back.
        Assert.True(h.Platform.Preferences.HasKey("AppQuitTime"));
        Assert.False(File.Exists(RunFile(h)));
        Assert.False(File.Exists(PayFile(h)));
        // PlayerDataSave() logs a line on failure as well as on success, so the absence of such a
        // line means that no save was even attempted.
        Assert.DoesNotContain(h.Log, l => l.Contains("Save()"));
    }

    [Fact]
    public void ARestartDeletesTheRunKeepsTheProgressAndWritesNoRunUntilTheSceneReloads()
    {
        var h = GameHarness.Boot();
        PlayALittle(h);
        // Saves the played run, so that the restart has a file to delete.
        h.LoseFocus();
        Assert.True(File.Exists(RunFile(h)));

        h.Get<GameManager>().GameReStart();
        Assert.False(File.Exists(RunFile(h)));
        Assert.Contains("SaveLoadManager : PlayerDataDelete() 성공", h.Log);
        // The reload happens at the end of this frame; its focus loss saves the progress only.
        h.LoseFocus();
        Assert.False(File.Exists(RunFile(h)));
        // The save is attempted but refused. If it went through between the restart and the
        // reload, the abandoned run would be back at the next start.
        Assert.Equal("SaveLoadManager : PlayerDataSave() 실패", h.Log.Last(l => l.Contains("PlayerDataSave")));
        // Runs past the end of the frame, where the scene reload happens.
        h.Frame(5);

        using var again = h.Relaunch();
        var p = again.Player();
        // Nothing of the old run is left: one fan, and the OneBladeFan at level 0 instead of 3.
        // The diamonds, the limit of 30 and the album marks come from the persistent record.
        Assert.Equal([FanName.BasicFan], p.inventory.Select(f => f.fanName));
        Assert.Equal(77, p.diamond);
        Assert.Equal(30, again.Get<UpManager>().upArray[1].maxUP);
        Assert.True(again.Fan(FanName.HandFan).albumCheck);
        Assert.Equal(0, again.Fan(FanName.OneBladeFan).upLevel);
    }

    /// <summary>
    /// The slot argument is the saved selectFan_idx and active is the slot expected after loading.
    /// In the last case fan 99 and the second HandFan are dropped, which leaves one fan, so the
    /// saved slot 1 no longer exists and slot 0 takes over.
    /// </summary>
    [Theory]
    // A record without fans, or naming a slot it does not have, loads as a playable run.
    [InlineData("[]", 0, new[] { FanName.BasicFan }, 0)]
    [InlineData("[{\"fanName\":0,\"upLevel\":0,\"upPrice\":1},{\"fanName\":2,\"upLevel\":1,\"upPrice\":2}]", 7, new[] { FanName.BasicFan, FanName.HandFan }, 0)]
    [InlineData("[{\"fanName\":2,\"upLevel\":1,\"upPrice\":2}]", -1, new[] { FanName.HandFan }, 0)]
    // A model the shop does not sell and a fan held twice are left out.
    [InlineData("[{\"fanName\":99},{\"fanName\":2},{\"fanName\":2}]", 1, new[] { FanName.HandFan }, 0)]
    public void ARecordThatDoesNotFitTheSceneStillLoadsAsASoundRun(string inventory, int slot, FanName[] fans, int active)
    {
        using var folder = new TempFolder();
        // Besides the inventory, event 999 and weather icon 99 are out of range and must fall back
        // to None and 0, and nowUpgrade has six levels for four upgrades, of which the last two
        // are ignored. Only the first string is interpolated, hence its doubled braces.
        using var h = BootWith(folder, "PlayerData_.Json",
            $"{{\"isSave\":true,\"hp\":50.0,\"gold\":5,\"selectFan_idx\":{slot},\"inventory\":{inventory},\"selectEvent_idx\":999," +
            "\"nowWeather\":{\"weatherName\":\"맑음\",\"weatherIconIndex\":99},\"nowUpgrade\":[1,0,0,0,9,9]}");
        var p = h.Player();
        Assert.Equal(fans, p.inventory.Select(f => f.fanName));
        var change = h.Get<TempFanChange>();
        Assert.Equal(active, change.number);
        Assert.Equal(p.inventory[active].fanTemplate!.Tag, change.PlayerFan!.Tag);
        Assert.Equal(5, p.gold);
        Assert.Same(EventDB.instance!.None, h.Get<GameManager>().eventManager.select_event);
        // The missing timers leave the condition's own four in place.
        Assert.Equal(4, p.state_Timers.Length);
        Assert.Equal(0, h.Get<GameManager>().weather.nowWeather.weatherIconIndex);
        Assert.Equal([1, 0, 0, 0], h.Get<UpManager>().upArray.Select(e => e.nowUpgrade));
    }

    [Theory]
    [InlineData("PlayerData_.Json", "not a record at all")]
    [InlineData("PlayerData_.Json", "{\"isSave\":true,\"gold\":12,\"invent")]
    [InlineData("PlayerData_.Json", "[1,2,3]")]
    [InlineData("PlayerData_.Json", "{\"isSave\":true,\"gold\":\"lots\"}")]
    [InlineData("PayData.Json", "{\"isSave\":tr")]
    [InlineData("PayData.Json", "{\"isSave\":true,\"fanAlbum\":7}")]
    public void ADamagedRecordIsMovedAsideLoggedAndTheGameStartsAsIfThereWereNone(string file, string text)
    {
        using var folder = new TempFolder();
        using var h = BootWith(folder, file, text);

        // The end of the new name varies, so the file is found by pattern. There must be exactly
        // one, with its text unchanged, so that the player's data can still be looked at.
        var aside = Directory.GetFiles(h.DataDir, file + ".bad-*");
        Assert.Single(aside);
        Assert.Equal(text, File.ReadAllText(aside[0]));
        Assert.Contains(h.Log, l => l.StartsWith($"SaveLoadManager : {file} is not a readable record; moved to {Path.GetFileName(aside[0])}"));
        Assert.Equal([FanName.BasicFan], h.Player().inventory.Select(f => f.fanName));

        // The next save writes a fresh record and leaves the damaged one where it is.
        h.LoseFocus();
        // The fresh record takes the usual name, which is free even when the run file was the
        // damaged one, because that file was moved and not overwritten.
        Assert.NotNull(SaveJson.Read<SaveData>(File.ReadAllText(RunFile(h))));
        Assert.Equal(text, File.ReadAllText(aside[0]));
    }

    /// <summary>
    /// An empty object is well-formed JSON, so it is not treated as damage: isSave stays false, the
    /// load reports 실패 (failure) and no file is moved aside.
    /// </summary>
    [Fact]
    public void AnEmptyObjectCountsAsNoRecord()
    {
        using var folder = new TempFolder();
        using var h = BootWith(folder, "PayData.Json", "{}");
        // PayData.Json was in place at boot and was loaded then. This file is written only now, so
        // its load has to be called by hand.
        File.WriteAllText(RunFile(h), "{}");
        h.Get<SaveLoadManager>().PlayerDataLoad();
        Assert.Contains("SaveLoadManager : PayDataLoad() 실패", h.Log);
        Assert.Contains("SaveLoadManager : PlayerDataLoad() 실패", h.Log);
        Assert.Empty(Directory.GetFiles(h.DataDir, "*.bad-*"));
        Assert.False(h.Get<SaveLoadManager>().saveData_Pay.isSave);
    }
}
