using System.Globalization;
using SummerFan.Data;
using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.World;

namespace SummerFan.Core;

/// <summary>The player's state in this run, and the album flags that outlive runs.</summary>
public class Player : Component
{
    public float hp = 100;
    public float temp;
    public float maxhp = 100;
    public int gold = 10000;
    public int diamond = 500;
    public int billCount;
    public int breakCount;
    public int sellCount;
    public int preventionCount;
    public int preventWarningCount;
    public int fanClickCount;
    public int[] temp_Timers = new int[4];
    public int[] state_Timers = new int[4];
    public DateTime time_AppQuit;
    public PlayerState playerstate = PlayerState.Cold;
    public List<FanState> inventory = new();
    public List<bool> endingAlbum = new();
    public List<bool> endinghints = new();
    public EndingPropertyStructure endingLoadstructure = new();
    public EndingSkillChoice endingSkillChoice;

    /// <summary>Prepares the record for this run: restored, or a new run when no run record was loaded.</summary>
    public void Setting()
    {
        time_AppQuit = ReadAppQuitTime();
        FillAlbum();
        var saves = SaveLoadManager.instance;
        if (saves == null || !saves.saveData.isSave) StartNewRun();
        ApplyCarriedBonuses();
        if (endingAlbum.Contains(true)) GameManager.instance!.EndingAlbumSkillOpen();
        else GameManager.instance!.EndingAlbumSkill?.SetActive(false);
    }

    // One flag per ending; a record kept from a game with fewer endings is padded, never cut.
    private void FillAlbum()
    {
        var endings = EndingManager.instance?.endingList.Count ?? 0;
        while (endingAlbum.Count < endings) endingAlbum.Add(false);
        while (endinghints.Count < endings) endinghints.Add(false);
    }

    /// <summary>Copies the run's carried ending-skill bonuses into the taps and the fan's rotation.</summary>
    public void ApplyCarriedBonuses()
    {
        var gm = GameManager.instance!;
        gm.gold.EndingSetting(endingLoadstructure);
        gm.hp.EndingHP = endingLoadstructure.EndingHP;
        gm.temp.EndingSetting(endingLoadstructure);
        PlayerManager.instance!.increment?.fanRotate.EndingPropertySetting(endingLoadstructure);
    }

    private void StartNewRun()
    {
        ItemAdd(FanName.BasicFan);
        FanAdd(FanName.BasicFan);
        TempFanChange.instance?.FanChange(0);
        playerstate = PlayerState.Normal;
        endingSkillChoice = EndingSkillChoice.Due;
        SaveLoadManager.instance?.DataSave("int", GameManager.EndingSkillOpenKey, "0");
        Log.Info("게임 재시작");
    }

    /// <summary>Adds the shop's fan of that model and makes it the active fan.</summary>
    public void ItemAdd(FanName name)
    {
        var fan = ShopManager.instance?.FanStateOf(name);
        if (fan == null) return;
        inventory.Add(fan);
        TempFanChange.instance?.FanBuy(fan, fan.index);
    }

    public void ItemAdd(FanState fan) => inventory.Add(fan);

    /// <summary>Marks the shop's fan of that model as collected in the fan album.</summary>
    public void FanAdd(FanName name)
    {
        if (ShopManager.instance?.FanStateOf(name) is { } fan) fan.albumCheck = true;
    }

    /// <summary>Marks as collected every owned fan with the given fan's display name.</summary>
    public void FanOverlapCheck(FanState fan)
    {
        foreach (var owned in inventory)
            if (owned.kname == fan.kname) owned.albumCheck = true;
    }

    /// <summary>The stored quit time; a missing or unreadable text counts as now.</summary>
    private static DateTime ReadAppQuitTime()
    {
        var platform = GameRuntime.Current!.Platform;
        var now = platform.Clock.Now;
        if (!platform.Preferences.HasKey(GameManager.AppQuitTimeKey)) return now;
        var text = platform.Preferences.GetString(GameManager.AppQuitTimeKey);
        return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t) ? t : now;
    }
}
