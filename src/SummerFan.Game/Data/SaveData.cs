using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.World;

namespace SummerFan.Data;

/// <summary>The run record: the state of the current run, gathered from and pushed back into the managers.</summary>
[Serializable]
public class SaveData
{
    public bool isSave;
    public float hp;
    public float temp;
    public int gold;
    public int billCount;
    public int breakCount;
    public int sellCount;
    public int preventionCount;
    public int preventWarningCount;
    public int fanClickCount;
    public int selectFan_idx;
    public int play_time;
    public int[] state_Timers = Array.Empty<int>();
    public PlayerState playerstate;
    public List<InventoryData> inventory = new();
    public EndingPropertyStructure endingLoadstructure = new();
    public bool gameState_Ending;
    public int selectEvent_idx;
    public float changeWeatherInterval;
    public string? preWeather;
    public List<WeatherData> weatherDatas = new();
    public Weather nowWeather = new();
    public List<int> nowUpgrade = new();
    /// <summary>The run's chart and statistics; records written before it existed read as an empty history.</summary>
    public RunHistoryData runHistory = new();
    /// <summary>Whether this run's ending skills were chosen; older records read as not known.</summary>
    public EndingSkillChoice endingSkillChoice;

    private static Player Player => PlayerManager.instance!.player;

    public void SaveValueSetting()
    {
        var p = Player;
        hp = p.hp;
        temp = p.temp;
        gold = p.gold;
        billCount = p.billCount;
        breakCount = p.breakCount;
        sellCount = p.sellCount;
        preventionCount = p.preventionCount;
        preventWarningCount = p.preventWarningCount;
        fanClickCount = p.fanClickCount;
        state_Timers = (int[])p.state_Timers.Clone();
        playerstate = p.playerstate;
        endingLoadstructure = p.endingLoadstructure;
        endingSkillChoice = p.endingSkillChoice;

        inventory.Clear();
        foreach (var fan in p.inventory)
            inventory.Add(new InventoryData { fanName = fan.fanName, upLevel = fan.upLevel, upPrice = fan.upPrice });

        var gm = GameManager.instance!;
        gameState_Ending = gm.gameState_Ending;
        selectEvent_idx = gm.eventManager.select_event.idx;

        var weather = gm.weather;
        changeWeatherInterval = weather.changeWeatherInterval;
        preWeather = weather.preWeather;
        nowWeather = weather.nowWeather;
        weatherDatas.Clear();
        foreach (var w in weather.weather) weatherDatas.Add(new WeatherData { tempIncrease = w.tempIncrease, weight = w.weight });

        nowUpgrade.Clear();
        foreach (var entry in UpManager.instance!.upUIList) nowUpgrade.Add(entry.nowUpgrade);

        play_time = TimeManager.instance!.time;
        selectFan_idx = TempFanChange.instance!.number;
        if (RunHistory.instance is { } history) runHistory = history.data;
        isSave = true;
        Log.Info("SaveData : SaveValueSetting() 성공");
    }

    /// <summary>
    /// Restores the run. Entries are paired with the scene's by position; whatever the scene has no
    /// place for is left out, so a record from another version still loads as a playable run.
    /// </summary>
    public void LoadValueSetting()
    {
        if (!isSave)
        {
            Log.Info("SaveData : LoadValueSetting() 실패");
            return;
        }
        var p = Player;
        p.hp = hp;
        p.temp = temp;
        p.gold = gold;
        p.billCount = billCount;
        p.breakCount = breakCount;
        p.sellCount = sellCount;
        p.preventionCount = preventionCount;
        p.preventWarningCount = preventWarningCount;
        p.fanClickCount = fanClickCount;
        // The condition routine needs every timer, so the saved ones are copied into the player's own.
        Array.Copy(state_Timers, p.state_Timers, Math.Min(state_Timers.Length, p.state_Timers.Length));
        p.playerstate = playerstate;
        p.endingLoadstructure = endingLoadstructure;
        p.endingSkillChoice = endingSkillChoice;

        RestoreInventory(p);

        var gm = GameManager.instance!;
        gm.gameState_Ending = gameState_Ending;
        if (EventDB.instance is { } events) gm.eventManager.select_event = events.At(selectEvent_idx) ?? events.None;

        var weather = gm.weather;
        weather.changeWeatherInterval = changeWeatherInterval;
        weather.preWeather = preWeather ?? "";
        weather.nowWeather = Copy(nowWeather, Math.Min(weather.icons.Length, weather.weatherBG.Length));
        for (var k = 0; k < Math.Min(weatherDatas.Count, weather.weather.Length); k++)
        {
            weather.weather[k].tempIncrease = weatherDatas[k].tempIncrease;
            weather.weather[k].weight = weatherDatas[k].weight;
        }

        var upgrades = UpManager.instance!.upUIList;
        for (var k = 0; k < Math.Min(nowUpgrade.Count, upgrades.Count); k++) upgrades[k].nowUpgrade = nowUpgrade[k];

        TimeManager.instance!.time = play_time;
        TempFanChange.instance!.FanChange(selectFan_idx);
        if (RunHistory.instance is { } history) history.data = runHistory;
        Log.Info("SaveData : LoadValueSetting() 성공");
    }

    /// <summary>
    /// Rebuilds the inventory from the saved fans. It starts from empty also when a run is already on
    /// (a late cloud restore), so no fan is held twice; a fan that leaves keeps no levels.
    /// A record without any fan the shop knows gives the starting fan, as a new run would.
    /// </summary>
    private void RestoreInventory(Player p)
    {
        foreach (var fan in p.inventory) fan.ResetLevel();
        p.inventory.Clear();
        foreach (var saved in inventory)
        {
            var fan = ShopManager.instance?.FanStateOf(saved.fanName);
            if (fan == null || p.inventory.Contains(fan))
            {
                Log.Error($"SaveData : saved fan {(int)saved.fanName} skipped (unknown or owned twice)");
                continue;
            }
            p.ItemAdd(saved.fanName);
            fan.upLevel = saved.upLevel;
            fan.upPrice = saved.upPrice;
        }
        if (p.inventory.Count > 0) return;
        p.ItemAdd(FanName.BasicFan);
        p.FanAdd(FanName.BasicFan);
    }

    // The current weather is a value of its own, never one of the configured definitions; a picture
    // number the scene has no picture for shows the first.
    private static Weather Copy(Weather w, int pictures) => new()
    {
        weatherName = w.weatherName ?? "",
        weatherIconIndex = (uint)w.weatherIconIndex < (uint)pictures ? w.weatherIconIndex : 0,
        tempIncrease = w.tempIncrease,
        timeIncrease = w.timeIncrease,
        timeInterval = w.timeInterval,
        weight = w.weight,
        approachPercent = w.approachPercent,
    };
}
