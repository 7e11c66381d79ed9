/*
 * Drives the inventory window through selling, swapping and upgrading fans, and checks the
 * player's gold, the fan in use and the texts shown. Tests either press the named buttons and
 * answer the prompts, or call the window's Sale and Trade directly, which skips the question. Slot
 * numbers are positions in the player's inventory list, so a sale shifts the fans behind the sold
 * one. The window's selected slot and the fan in use are separate numbers, and several tests
 * depend on the difference.
 */
using SummerFan.Core;
using SummerFan.Data.Lookups;
using SummerFan.Economy;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Economy;

public class InventoryTests
{
    private static readonly FanName[] Three = { FanName.BasicFan, FanName.OneBladeFan, FanName.HandFan };

    /// <summary>A run holding BasicFan, OneBladeFan and HandFan, with the given slot active and the window open.</summary>
    private static GameHarness WithThreeFans(int active)
    {
        var h = GameHarness.Boot();
        h.BuyFan(FanName.OneBladeFan);
        h.BuyFan(FanName.HandFan);
        // The fan in use is set before the window opens, because the window opens on that fan's
        // slot.
        h.Get<TempFanChange>().FanChange(active);
        h.Get<GameManager>().InvetoryOpen();
        return h;
    }

    /// <summary>
    /// Half of 1000 is 500 and four fifths of 250 is 200, together 700. The second row pins the
    /// rounding: 999 gives 499 and 1 gives 0, each part cut to a whole number before adding; adding
    /// 499.5 and 0.8 first would give 500.
    /// </summary>
    [Theory]
    [InlineData(1000, 250, 700, "700")]
    [InlineData(999, 1, 499, "499")]
    [InlineData(12000, 3000, 8400, "8,400")]
    public void ASaleRefundsHalfThePriceAndFourFifthsOfTheUpgradePrice(int price, int upPrice, int refund, string shown)
    {
        using var h = WithThreeFans(0);
        var fan = h.Fan(FanName.HandFan);
        fan.price = price;
        fan.upPrice = upPrice;
        fan.upLevel = 4;
        var ui = h.Get<InventoryUI>();
        ui.Click(2);
        // Read after the purchases of the setup, so that the difference is the refund alone.
        var gold = h.Player().gold;

        h.Click("SellButton");
        Assert.EndsWith("판매 가격:<sprite=1>" + shown, h.Prompt());
        h.Click("ChoiceOk");

        Assert.Equal(gold + refund, h.Player().gold);
        // A sale also wipes the upgrades and puts the upgrade price back to its table value, so a
        // fan bought again starts afresh.
        Assert.Equal(0, fan.upLevel);
        Assert.Equal(FanTextManager.instance!.GetFanUpPrice(fan.index), fan.upPrice);
        Assert.Equal(1, h.Player().sellCount);
        Assert.DoesNotContain(fan, h.Player().inventory);
    }

    /// <summary>
    /// With slots Basic, OneBlade, Hand: selling 0 while Hand is in use at 2 keeps Hand, now at
    /// slot 1. Selling the fan in use passes to the last one left, so selling 1 gives Hand and
    /// selling 2 gives OneBlade, both at slot 1.
    /// </summary>
    [Theory]
    // active slot, sold slot → the active fan afterwards and its slot
    [InlineData(1, 1, FanName.HandFan, 1)]
    [InlineData(2, 0, FanName.HandFan, 1)]
    [InlineData(0, 2, FanName.BasicFan, 0)]
    [InlineData(2, 2, FanName.OneBladeFan, 1)]
    public void AfterASaleTheActiveFanStaysOrTheLastFanTakesOver(int active, int sold, FanName after, int slot)
    {
        using var h = WithThreeFans(active);
        var ui = h.Get<InventoryUI>();
        ui.Click(sold);
        ui.Sale();

        var change = h.Get<TempFanChange>();
        Assert.Equal(slot, change.number);
        Assert.Equal(after, h.Player().inventory[change.number].fanName);
        Assert.Equal(after.ToString(), change.PlayerFan!.Tag);
        // One fan object may be showing; the fan replaced has to be switched off.
        Assert.Single(change.FanList.Children, c => c.ActiveSelf);
        Assert.Equal(slot, ui.number);
        // Two fans remain, so the third slot must have been cleared and not keep its old name.
        Assert.Equal("", ui.inventoryUIList[2].childText!.Text);
    }

    [Fact]
    public void TheOnlyFanCannotBeSoldAndTheFanInUseCannotBeSwappedIn()
    {
        using var h = GameHarness.Boot();
        h.Get<GameManager>().InvetoryOpen();
        // Refused at once: no question about a sale that cannot happen.
        h.Click("SellButton");
        Assert.False(h.IsActive("ChoiceBox"));
        Assert.Equal("더 이상 선풍기를 팔 수 없습니다.", h.Prompt());
        h.Click("ConfirmOk");
        // Called directly, past the button, the sale must refuse on its own account too.
        h.Get<InventoryUI>().Sale();
        Assert.Equal("더 이상 선풍기를 팔 수 없습니다.", h.Prompt());
        Assert.Single(h.Player().inventory);
        h.Click("ConfirmOk");

        h.Click("UseButton");
        Assert.Equal("이미 사용중인 선풍기 입니다.", h.Prompt());
    }

    [Fact]
    public void SwappingAsksFirstThenResetsTheTapCountAndTheBlade()
    {
        using var h = WithThreeFans(2);
        // Any value but zero will do; it makes the reset visible.
        h.Player().fanClickCount = 33;
        h.Click("InventorySlot_0");
        h.Click("UseButton");
        Assert.Equal("해당 선풍기로 교체하시겠습니까?", h.Prompt());
        h.Click("ChoiceOk");

        var change = h.Get<TempFanChange>();
        Assert.Equal(0, change.number);
        Assert.Equal(nameof(FanName.BasicFan), change.PlayerFan!.Tag);
        Assert.Equal(0, change.PlayerBlade!.speed);
        Assert.Equal(0, h.Player().fanClickCount);
    }

    [Fact]
    public void TheDetailPanelShowsYieldsWithTheirBonusPointsAndTheCap()
    {
        using var h = GameHarness.Boot();
        var fan = h.Fan(FanName.BasicFan);
        fan.gold_increment = 5;
        fan.upLevel = 3;
        var ui = h.Get<InventoryUI>();
        // Adds to the gold bonus alone: 3 levels × 10 + 2 = 32, while the health bonus stays at 3.
        ui.goldEndingUpValue = 2;
        h.Get<GameManager>().InvetoryOpen();

        // Gold counts ten points per fan level, cooling and HP one.
        Assert.Equal("5+<#20B2AA>(32)%</color>", ui.inventoryGetGoldText!.Text);
        Assert.Equal(WindowText.Number(fan.hp_increment) + "+<#20B2AA>(3)%</color>", ui.inventoryGetHealthText!.Text);
        Assert.Equal("LV: 3", ui.inventoryFanUpLevelText!.Text);
        Assert.Equal("MaxLevel:" + ui.fanUpBtn!.GetComponent<UpgradeInfo>()!.maxUP, ui.inventoryFanUPMaxLevelText!.Text);
        Assert.Equal(InventoryUI.UpgradeCaption(fan.upPrice), ui.fanUpBtnText!.Text);
        Assert.False(ui.star!.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)] // above the cap, as a run saved under a higher cap can be
    public void AFanAtOrAboveTheCapShowsMaxOnADisabledButton(int aboveCap)
    {
        using var h = WithThreeFans(1);
        var ui = h.Get<InventoryUI>();
        h.Fan(FanName.BasicFan).upLevel = ui.fanUpBtn!.GetComponent<UpgradeInfo>()!.maxUP + aboveCap;
        // Slot 1 is selected, so changing the fan in slot 0 has not touched the button yet. The
        // click below redraws it from the capped fan.
        Assert.Equal(InventoryUI.UpgradeCaption(h.Fan(FanName.OneBladeFan).upPrice), ui.fanUpBtnText!.Text);
        h.Click("InventorySlot_0");

        var button = ui.fanUpBtn.GetComponent<SummerFan.Engine.Button>()!;
        Assert.Equal("업그레이드 \n MAX", ui.fanUpBtnText!.Text);
        Assert.False(button.Interactable);
        Assert.True(button.CurrentTint.A < 1, "a capped button looks disabled");
    }

    [Fact]
    public void TheFanLevelBonusFollowsTheFanInUse()
    {
        using var h = WithThreeFans(0);
        h.Fan(FanName.HandFan).upLevel = 4;
        var gold = h.Get<GoldManager>();
        Assert.Equal(0, gold.upValue);

        var ui = h.Get<InventoryUI>();
        ui.Click(2);
        ui.Trade();
        // The bonus is the level of the fan in use, 4 here. Selling that fan hands over to
        // OneBladeFan, which has no upgrades, so it falls to 0.
        Assert.Equal(4, gold.upValue);

        ui.Sale();
        Assert.Equal(0, gold.upValue);
    }

    [Theory]
    // The free starting fan, and a bought one, each with a few upgrades per round trip.
    [InlineData(FanName.BasicFan, 0)]
    [InlineData(FanName.BasicFan, 1)]
    [InlineData(FanName.BasicFan, 3)]
    [InlineData(FanName.HandFan, 0)]
    [InlineData(FanName.HandFan, 1)]
    [InlineData(FanName.HandFan, 4)]
    public void BuyingUpgradingAndSellingAFanAgainMintsNoGold(FanName name, int upgrades)
    {
        using var h = GameHarness.Boot();
        var fan = h.Fan(name);
        // Opens the purchase condition, which would otherwise refuse buying the fan back.
        fan.buyCheck = true;
        h.BuyFan(FanName.OneBladeFan); // a second fan, so that either can be sold
        var ui = h.Get<InventoryUI>();
        h.Get<GameManager>().InvetoryOpen();
        h.Player().gold = 1_000_000;
        // Later rounds start from the state a sale left behind, so a level or upgrade price that
        // was not reset would show up as a gain.
        for (var round = 0; round < 3; round++)
        {
            var before = h.Player().gold;
            // BasicFan is already held in the first round; after its sale it is bought like any
            // other.
            if (!h.Player().inventory.Contains(fan))
            {
                h.Row(name).Buy();
                h.Click("ChoiceOk");
                h.Click("ConfirmOk");
            }
            // The slot is looked up anew: BasicFan starts at 0, but once sold and bought back it
            // stands behind OneBladeFan at 1.
            ui.Click(h.Player().inventory.IndexOf(fan));
            for (var u = 0; u < upgrades; u++)
            {
                h.Click("FanUpButton");
                h.Click("ChoiceOk");
            }
            var paid = fan.Paid();
            var beforeSale = h.Player().gold;
            h.Click("SellButton");
            h.Click("ChoiceOk");
            Assert.True(h.Player().gold <= before, $"round {round}: the sale paid back more than the fan cost");
            // A free fan without upgrades cost nothing and must sell for nothing; once something
            // was paid, the sale must return some of it.
            Assert.Equal(paid > 0, h.Player().gold > beforeSale);
        }
    }
}
