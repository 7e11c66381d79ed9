/*
 * Carries the values that outlive a run between the live managers and a serializable record.
 * SaveValueSetting overwrites the record from the player, the upgrade entries and the shop rows;
 * LoadValueSetting writes it back, but only if isSave is set. Both need those managers to exist
 * already, and upgrade caps are matched by position, so the order of upUIList is part of the saved
 * data.
 */
using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Engine;

namespace SummerFan.Data;

/// <summary>The persistent record: diamonds, upgrade caps and the albums, which outlive a run.</summary>
[Serializable]
public class SaveData_Pay
{
    public bool isSave;
    public int diamond;
    public int fan_maxUp;
    public List<int> maxUp = new();
    public List<bool> endingAlbum = new();
    public List<bool> endinghints = new();
    public List<bool> fanAlbum = new();

    private static Player Player => PlayerManager.instance!.player;
    /// <summary>
    /// Null when a link of the chain is missing: saving then records a cap of 0, and loading leaves
    /// the scene's cap alone.
    /// </summary>
    private static UpgradeInfo? FanEntry => UpManager.instance?.inven?.fanUpBtn?.GetComponent<UpgradeInfo>();

    public void SaveValueSetting()
    {
        var p = Player;
        diamond = p.diamond;
        fan_maxUp = FanEntry?.maxUP ?? 0;
        endingAlbum = new List<bool>(p.endingAlbum);
        endinghints = new List<bool>(p.endinghints);

        maxUp.Clear();
        foreach (var entry in UpManager.instance!.upUIList) maxUp.Add(entry.maxUP);

        fanAlbum.Clear();
        foreach (var row in ShopManager.instance!.itemUIList)
            if (SoldFan(row) is { } fan) fanAlbum.Add(fan.albumCheck);

        // Set last, so if gathering throws on a fresh record, LoadValueSetting still refuses it.
        isSave = true;
        Log.Info("SaveData_Pay : SaveValueSetting() 성공");
    }

    public void LoadValueSetting()
    {
        if (!isSave)
        {
            Log.Info("SaveData_Pay : LoadValueSetting() 실패");
            return;
        }
        var p = Player;
        p.diamond = diamond;
        if (FanEntry is { } fanEntry) fanEntry.maxUP = fan_maxUp;
        p.endingAlbum = new List<bool>(endingAlbum);
        p.endinghints = new List<bool>(endinghints);

        var upgrades = UpManager.instance!.upUIList;
        // The shorter list sets the limit: with 3 saved caps and 4 entries, the fourth entry keeps
        // its own cap.
        for (var k = 0; k < Math.Min(maxUp.Count, upgrades.Count); k++) upgrades[k].maxUP = maxUp[k];

        // The flags only ever add marks: one already set in this game stays.
        var rows = ShopManager.instance!.itemUIList;
        for (var k = 0; k < Math.Min(fanAlbum.Count, rows.Count); k++)
            if (fanAlbum[k] && SoldFan(rows[k]) is { } fan) fan.albumCheck = true;
        Log.Info("SaveData_Pay : LoadValueSetting() 성공");
    }

    private static FanState? SoldFan(ItemUI row) => row.iteminfo.itemtype == ItemType.Fan ? row.iteminfo.fanState : null;
}
