using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Engine;
using SummerFan.Services;
using SummerFan.Shell;

namespace SummerFan.Economy;

/// <summary>
/// One upgrade entry: a row of the upgrade window, or the inventory's fan upgrade button, whose cap
/// all fans share.
/// </summary>
public class UpgradeInfo : Component
{
    public const string NoGold = "골드가 부족합니다.";
    // A fan's next upgrade costs half as much again as the last.
    private const float FanPriceGrowth = 0.5f;

    public UpMenu alpha;
    public UpUI? upUI;
    public SceneObject? upManager;
    public int nowUpgrade;
    public int maxUP = 10;
    public float clikcPricePer;
    public float hpPricePer;
    public float autoclickPricePer;
    public float autoclickCountPricePer;
    public int price;
    /// <summary>1 when the last purchase attempt found the entry at its cap.</summary>
    public int enable;

    private static Player Player => PlayerManager.instance!.player;
    private UpManager Manager => upManager!.GetComponent<UpManager>()!;

    /// <summary>The price growth of one level of this entry's kind.</summary>
    public float PriceGrowth => alpha switch
    {
        UpMenu.clickUpValue => clikcPricePer,
        UpMenu.hpdUpValue => hpPricePer,
        UpMenu.autoclickUpValue => autoclickPricePer,
        UpMenu.autoclick_countUpValue => autoclickCountPricePer,
        _ => 0f,
    };

    /// <summary>
    /// The price after one more level: growth × price is added, rounded down. It stops at the
    /// largest gold amount, so a long-raised cap never wraps the price negative.
    /// </summary>
    public static int Grow(int price, float growth) => (int)Math.Min(int.MaxValue, price + (long)(growth * price));

    /// <summary>A fan's upgrade price after one more level.</summary>
    public static int GrowFanPrice(int upPrice) => Grow(upPrice, FanPriceGrowth);

    public void clickUpBtn()
    {
        if (GetComponent<UpStructure>() is { } structure) alpha = structure.structure;
        if (Player.gold < price)
        {
            MessageBox.instance!.SetUp_Confirm(NoGold);
            return;
        }
        if (!ComparisonLevel()) return;
        Manager.SetUpValue(alpha, nowUpgrade);
        SaveLoadManager.instance?.PlayerDataSave();
    }

    public bool ComparisonLevel()
    {
        if (nowUpgrade >= maxUP)
        {
            enable = 1;
            upUI?.UpRenewal(1);
            return false;
        }
        if (Player.gold < price || alpha == UpMenu.fanUpValue) return false;
        Player.gold -= price;
        nowUpgrade += 1;
        price = Grow(price, PriceGrowth);
        enable = nowUpgrade >= maxUP ? 1 : 0;
        upUI?.UpRenewal(enable);
        PlayerManager.instance!.TextUpdate();
        if (nowUpgrade < maxUP) upUI?.UpRenewal(0, nowUpgrade, price);
        return true;
    }

    public void FanUpBtn()
    {
        var fan = SelectedFan;
        if (fan == null) return;
        if (Player.gold < fan.upPrice)
        {
            MessageBox.instance!.SetUp_Confirm(NoGold);
            return;
        }
        if (fan.upLevel >= maxUP)
        {
            MessageBox.instance!.SetUp_Confirm("현제 업그레이드 수치가 MAX입니다!\n 상점에서 최대치를 증가 시킬 수 있습니다.");
            return;
        }
        var next = fan.upLevel + 1 < maxUP ? "LV" + (fan.upLevel + 1) : "LV MAX";
        MessageBox.instance!.SetUp_Choice("LV" + fan.upLevel + "->" + next + "\n" + Texts.Of("업그레이드 하시겠습니까?"), FanUPConfirm);
    }

    public void FanUPConfirm()
    {
        var fan = SelectedFan!;
        var inven = Manager.inven!;
        Player.gold -= fan.upPrice;
        PlayerManager.instance!.TextUpdate();
        fan.upLevel += 1;
        fan.upPrice = GrowFanPrice(fan.upPrice);
        if (inven.fanUpBtnText != null)
            inven.fanUpBtnText.Text = fan.upLevel < maxUP ? InventoryUI.UpgradeCaption(fan.upPrice) : Texts.Of(InventoryUI.UpgradeMax);
        // The fan-level bonus follows the fan in use, so only its own upgrade is pushed.
        if (inven.number == TempFanChange.instance?.number) Manager.SetUpValue(UpMenu.fanUpValue, fan.upLevel);
        inven.UpTextSet();
        SaveLoadManager.instance?.PlayerDataSave();
    }

    public void SetMaxUP(int upmax) => maxUP += upmax;

    private FanState? SelectedFan
    {
        get
        {
            var inventory = Player.inventory;
            var n = Manager.inven?.number ?? -1;
            return (uint)n < (uint)inventory.Count ? inventory[n] : null;
        }
    }
}
