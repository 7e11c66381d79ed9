using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.World;

namespace SummerFan.Data;

/// <summary>
/// The game's own ranges for the values of the save records, taken from the running scene's tables.
/// A record read from a file or the cloud, and a record brought by an import, is put into them value
/// by value: balances and counts are never negative, lists are no longer than their tables, levels
/// stay within what play can buy and floats within what play can reach.
/// </summary>
public sealed class RecordRanges
{
    /// <summary>
    /// Levels and level caps: a cap raise of ten costs 150 diamonds and an advert gives 10, so no
    /// player comes near this in years of play.
    /// </summary>
    public const int MaxLevel = 10_000;
    /// <summary>A run carries at most three ending skills, each worth some tens.</summary>
    public const float MaxBonus = 1_000f;
    /// <summary>Weather weights are tens; their sum must stay far from the integer limit.</summary>
    public const int MaxWeight = 10_000;
    // A step of the temperature may end past the top; the next one sets it back.
    private const float TempOvershoot = 2f;
    // The coasting blade adds HP with no ceiling until the next tap caps it, so a saved run may hold
    // more than maxhp; only what no summer reaches is nonsense.
    private const float HpOvershoot = 10f;

    // A table the scene has not built yet cuts nothing.
    private int fans = int.MaxValue, upgrades = int.MaxValue, endings = int.MaxValue, weathers = int.MaxValue, timers = int.MaxValue;
    private float maxHp = 100, maxTemp = 100, weatherInterval = 20;

    /// <summary>The ranges of the scene that is running.</summary>
    public static RecordRanges OfScene()
    {
        var ranges = new RecordRanges();
        if (PlayerManager.instance?.player is { } player)
        {
            ranges.maxHp = player.maxhp;
            ranges.timers = Known(player.state_Timers.Length);
        }
        if (ShopManager.instance is { } shop) ranges.fans = Known(shop.itemUIList.Count(row => row.iteminfo.itemtype == ItemType.Fan));
        if (UpManager.instance is { } up) ranges.upgrades = Known(up.upUIList.Count);
        if (EndingManager.instance is { } endings) ranges.endings = Known(endings.endingList.Count);
        if (GameManager.instance is { } gm)
        {
            if (gm.temp != null) ranges.maxTemp = gm.temp.max_Temp;
            if (gm.weather != null)
            {
                ranges.weathers = Known(gm.weather.weather.Length);
                ranges.weatherInterval = gm.weather.changeWeatherInterval_Max;
            }
        }
        return ranges;
    }

    private static int Known(int count) => count > 0 ? count : int.MaxValue;

    /// <summary>Puts the record into range; the values that had to change, in record order.</summary>
    public IReadOnlyList<RangeFault> Bring(object record) => record switch
    {
        SaveData run => Bring(run),
        SaveData_Pay pay => Bring(pay),
        _ => Array.Empty<RangeFault>(),
    };

    private List<RangeFault> Bring(SaveData run)
    {
        var c = new RangeCheck();
        c.Float(ref run.hp, 0, maxHp * HpOvershoot, "hp", "체력");
        c.Float(ref run.temp, 0, maxTemp * TempOvershoot, "temp", "온도");
        c.AtLeastZero(ref run.gold, "gold", "골드");
        c.AtLeastZero(ref run.billCount, "billCount", "기록된 횟수");
        c.AtLeastZero(ref run.breakCount, "breakCount", "기록된 횟수");
        c.AtLeastZero(ref run.sellCount, "sellCount", "기록된 횟수");
        // Paid preventions step 0, 1, 2, then -1, which ends the theft warnings; the step picks a warning text.
        c.Int(ref run.preventionCount, -1, 2, "preventionCount", "기록된 횟수");
        c.AtLeastZero(ref run.preventWarningCount, "preventWarningCount", "기록된 횟수");
        c.AtLeastZero(ref run.fanClickCount, "fanClickCount", "기록된 횟수");
        c.AtLeastZero(ref run.play_time, "play_time", "플레이 시간");
        c.Length(ref run.state_Timers, timers, "state_Timers", "컨디션 시간");
        for (var k = 0; k < run.state_Timers.Length; k++) c.AtLeastZero(ref run.state_Timers[k], $"state_Timers[{k}]", "컨디션 시간");
        c.Defined(ref run.playerstate, PlayerState.Normal, "playerstate", "컨디션");
        c.Length(run.inventory, fans, "inventory", "선풍기 목록");
        for (var k = 0; k < run.inventory.Count; k++)
        {
            c.Int(ref run.inventory[k].upLevel, 0, MaxLevel, $"inventory[{k}].upLevel", "선풍기 레벨");
            c.AtLeastZero(ref run.inventory[k].upPrice, $"inventory[{k}].upPrice", "선풍기 업그레이드 가격");
        }
        Bonuses(c, run.endingLoadstructure);
        c.Float(ref run.changeWeatherInterval, -1, weatherInterval, "changeWeatherInterval", "날씨가 바뀌는 시간");
        c.Length(run.weatherDatas, weathers, "weatherDatas", "날씨");
        for (var k = 0; k < run.weatherDatas.Count; k++)
        {
            c.Float(ref run.weatherDatas[k].tempIncrease, -maxTemp, maxTemp, $"weatherDatas[{k}].tempIncrease", "날씨");
            c.Int(ref run.weatherDatas[k].weight, 0, MaxWeight, $"weatherDatas[{k}].weight", "날씨");
        }
        var w = run.nowWeather;
        c.Float(ref w.tempIncrease, -maxTemp, maxTemp, "nowWeather.tempIncrease", "지금 날씨");
        c.Float(ref w.timeIncrease, -maxTemp, maxTemp, "nowWeather.timeIncrease", "지금 날씨");
        c.Float(ref w.timeInterval, 0, maxTemp, "nowWeather.timeInterval", "지금 날씨");
        c.Int(ref w.weight, 0, MaxWeight, "nowWeather.weight", "지금 날씨");
        c.Float(ref w.approachPercent, 0, 100, "nowWeather.approachPercent", "지금 날씨");
        Levels(c, run.nowUpgrade, "nowUpgrade", "업그레이드 레벨");
        History(c, run.runHistory);
        return c.Faults;
    }

    private List<RangeFault> Bring(SaveData_Pay pay)
    {
        var c = new RangeCheck();
        c.AtLeastZero(ref pay.diamond, "diamond", "다이아");
        c.Int(ref pay.fan_maxUp, 0, MaxLevel, "fan_maxUp", "선풍기 최대 레벨");
        Levels(c, pay.maxUp, "maxUp", "업그레이드 최대 레벨");
        c.Length(pay.endingAlbum, endings, "endingAlbum", "엔딩 앨범");
        c.Length(pay.endinghints, endings, "endinghints", "엔딩 힌트");
        c.Length(pay.fanAlbum, fans, "fanAlbum", "선풍기 도감");
        return c.Faults;
    }

    private void Levels(RangeCheck c, List<int> levels, string field, string label)
    {
        c.Length(levels, upgrades, field, label);
        for (var k = 0; k < levels.Count; k++)
        {
            var level = levels[k];
            c.Int(ref level, 0, MaxLevel, $"{field}[{k}]", label);
            levels[k] = level;
        }
    }

    private static void Bonuses(RangeCheck c, EndingPropertyStructure e)
    {
        const string label = "엔딩 스킬";
        c.Float(ref e.EndingGold, -MaxBonus, MaxBonus, "endingLoadstructure.EndingGold", label);
        c.Float(ref e.EndingHP, -MaxBonus, MaxBonus, "endingLoadstructure.EndingHP", label);
        c.Float(ref e.EndingTemp, -MaxBonus, MaxBonus, "endingLoadstructure.EndingTemp", label);
        c.Float(ref e.EndingRotateGold, -MaxBonus, MaxBonus, "endingLoadstructure.EndingRotateGold", label);
        c.Float(ref e.EndingRotateHP, -MaxBonus, MaxBonus, "endingLoadstructure.EndingRotateHP", label);
        c.Float(ref e.EndingRotateTemp, -MaxBonus, MaxBonus, "endingLoadstructure.EndingRotateTemp", label);
        c.AtLeastZero(ref e.StartGold, "endingLoadstructure.StartGold", label);
        for (var k = 0; k < e.Upgrade.Length; k++)
            c.Int(ref e.Upgrade[k].level, 0, MaxLevel, $"endingLoadstructure.Upgrade[{k}].level", label);
        c.Int(ref e.Weather.weight_, -MaxWeight, MaxWeight, "endingLoadstructure.Weather.weight_", label);
    }

    private void History(RangeCheck c, RunHistoryData h)
    {
        const string label = "기록 그래프";
        c.Length(h.samples, RunHistory.MaxSamples + 1, "runHistory.samples", label);
        foreach (var s in h.samples)
        {
            c.AtLeastZero(ref s.time, "runHistory.samples.time", label);
            c.Float(ref s.hp, 0, maxHp * HpOvershoot, "runHistory.samples.hp", label);
            c.Float(ref s.temp, 0, maxTemp * TempOvershoot, "runHistory.samples.temp", label);
            c.AtLeastZero(ref s.gold, "runHistory.samples.gold", label);
        }
        c.AtLeastZero(ref h.taps, "runHistory.taps", label);
        c.AtLeastZero(ref h.fansBought, "runHistory.fansBought", label);
        c.AtLeastZero(ref h.eventsAnswered, "runHistory.eventsAnswered", label);
        c.AtLeastZero(ref h.goldEarned, "runHistory.goldEarned", label);
    }
}
