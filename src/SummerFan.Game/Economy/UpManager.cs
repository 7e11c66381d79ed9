using SummerFan.Core;
using SummerFan.Engine;

namespace SummerFan.Economy;

/// <summary>
/// Holds the upgrade window's entries and turns a level into effects by pushing it to the managers
/// that use it; re-applies every level and derives the prices at set-up.
/// </summary>
public class UpManager : Component
{
    public SceneObject? temp;
    public SceneObject? gold;
    public SceneObject? hP;
    public AutoClick? autoClick;
    public InventoryUI? inven;
    public UpgradeInfo[] upArray = Array.Empty<UpgradeInfo>();
    public List<UpgradeInfo> upUIList = new();
    public SceneObject? upUIListObject;
    // The prices the scene gives at level 0, from which a level's price is derived.
    private int[] scenePrices = Array.Empty<int>();

    public static UpManager? instance;

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
        else
        {
            Owner.Destroy();
            return;
        }
        upArray = upUIListObject?.GetComponentsInChildren<UpgradeInfo>().ToArray() ?? Array.Empty<UpgradeInfo>();
        upUIList = new List<UpgradeInfo>(upArray);
        scenePrices = upArray.Select(e => e.price).ToArray();
    }

    public void SetUpValue(UpMenu check, double upValue)
    {
        switch (check)
        {
            case UpMenu.fanUpValue:
            case UpMenu.clickUpValue:
                temp?.GetComponent<TempManager>()?.setUpValue(check, (float)upValue);
                hP?.GetComponent<HPManager>()?.setUpValue(check, (float)upValue);
                gold?.GetComponent<GoldManager>()?.setUpValue(check, upValue);
                if (check == UpMenu.fanUpValue && inven != null) inven.upgradeLevel = (int)upValue;
                break;
            case UpMenu.hpdUpValue:
                hP?.GetComponent<HPManager>()?.setUpValue(check, (float)upValue);
                break;
            case UpMenu.autoclickUpValue:
            case UpMenu.autoclick_countUpValue:
                autoClick?.setUpValue(check, (int)upValue);
                break;
        }
    }

    public void Setting()
    {
        foreach (var entry in upArray) Apply(entry, entry.price);
    }

    private void Apply(UpgradeInfo entry, int levelZeroPrice)
    {
        SetUpValue(entry.alpha, entry.nowUpgrade);
        entry.price = levelZeroPrice;
        for (var i = 0; i < entry.nowUpgrade; i++) entry.price = UpgradeInfo.Grow(entry.price, entry.PriceGrowth);
        // Redraw every row: the loads and this derivation ran after the rows first drew themselves.
        entry.upUI?.UpRenewal(entry.nowUpgrade >= entry.maxUP ? 1 : 3);
    }

    /// <summary>
    /// Levels restored into a running game: pushed to the managers, each price derived from the
    /// scene's price, so that a price grown for the levels of the run it replaces is not grown on.
    /// </summary>
    public void ReapplyLevels()
    {
        for (var k = 0; k < upArray.Length; k++) Apply(upArray[k], scenePrices[k]);
    }

    /// <summary>Grants the chosen ending skills' upgrade levels, within each entry's cap.</summary>
    public void EndingUpgradeSetting(IReadOnlyList<EndingPropertyStructure> chosen)
    {
        foreach (var entry in upArray)
            foreach (var skill in chosen)
                foreach (var u in skill.Upgrade)
                {
                    if (u.type_ != entry.alpha) continue;
                    var before = entry.nowUpgrade;
                    entry.nowUpgrade = Math.Min(entry.nowUpgrade + u.level, entry.maxUP);
                    // Each granted level raises the price as buying it would; deriving it again from the
                    // already grown price would grow the levels reached before a second time.
                    for (var i = before; i < entry.nowUpgrade; i++) entry.price = UpgradeInfo.Grow(entry.price, entry.PriceGrowth);
                    SetUpValue(entry.alpha, entry.nowUpgrade);
                    entry.upUI?.UpRenewal(entry.nowUpgrade >= entry.maxUP ? 1 : 3);
                }
    }
}
