/*
 * Checks the prices, caps and effects of upgrades, both the shop's entries, found by kind through
 * Entry, and the per-fan upgrade in the inventory. Tests set price, factor, level and cap on the
 * live objects, then either click the real buttons or call UpManager directly. They compare the
 * stored level and price with the text shown and with the value passed on to the managers that use
 * it. Gold is often set to the exact sum needed, so a wrong price at any step leaves a remainder
 * or blocks a purchase.
 */
using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Economy;

public class UpgradeTests
{
    /// <summary>
    /// First throws when no entry has the kind, so a missing entry fails the test here rather than
    /// in a later assertion.
    /// </summary>
    private static UpgradeInfo Entry(GameHarness h, UpMenu kind) =>
        h.Get<UpManager>().upArray.First(e => e.alpha == kind);

    private static string PriceText(UpgradeInfo e) => e.upUI!.priceObj!.GetComponent<Label>()!.Text;

    [Fact]
    public void EachLevelBoughtCostsMoreByItsKindsFactor()
    {
        using var h = GameHarness.Boot();
        var entry = Entry(h, UpMenu.hpdUpValue);
        entry.price = 100;
        entry.hpPricePer = 0.5f;
        entry.maxUP = 10;
        // The exact cost of four levels at factor 0.5. Each price is the last one times 1.5 with
        // the fraction dropped: 100, 150, 225, then 337 from 337.5.
        h.Player().gold = 100 + 150 + 225 + 337;
        h.Get<GameManager>().UpgradeOpen();

        var paid = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            paid.Add(entry.price);
            h.Click("UpBuyButton_hpdUpValue");
        }

        Assert.Equal(new[] { 100, 150, 225, 337 }, paid);
        Assert.Equal(0, h.Player().gold);
        Assert.Equal(4, entry.nowUpgrade);
        Assert.Equal(4f, h.Get<HPManager>().hpdUpValue);
        Assert.Equal("Level:4", entry.upUI!.levelTxt!.Text);
        // The next price grows from the truncated 337, giving 505.5 and so 505. Compounding 100
        // four times without truncating would give 506.
        Assert.Equal("505", PriceText(entry));

        // No gold is left, so the fifth click must only show the message and leave the level at 4.
        h.Click("UpBuyButton_hpdUpValue");
        Assert.Equal("골드가 부족합니다.", h.Prompt());
        Assert.Equal(4, entry.nowUpgrade);
    }

    [Fact]
    public void TheLastLevelBeforeTheCapShowsMaxDisablesTheButtonAndPushesTheLevel()
    {
        using var h = GameHarness.Boot();
        var entry = Entry(h, UpMenu.clickUpValue);
        // One level below the cap, so a single purchase reaches it and triggers every change the
        // cap brings.
        entry.nowUpgrade = entry.maxUP - 1;
        h.Player().gold = entry.price;
        h.Get<GameManager>().UpgradeOpen();

        h.Click("UpBuyButton_clickUpValue");

        Assert.Equal(entry.maxUP, entry.nowUpgrade);
        Assert.Equal("MAX", PriceText(entry));
        Assert.False(entry.upUI!.coinIcon!.ActiveSelf);
        Assert.False(entry.upUI.upButton!.GetComponent<Button>()!.Interactable);
        // The click count is the level plus one, so an entry at level 0 still counts one per
        // click. Both managers must receive it.
        Assert.Equal(entry.maxUP + 1, h.Get<GoldManager>().clickCount);
        Assert.Equal(entry.maxUP + 1, h.Get<HPManager>().clickCount);
    }

    /// <summary>
    /// Setting grows the scene price once per saved level. With factor 1.5 and level 2, 100 becomes
    /// 250 and then 625; with factor 1 and level 3, 1500 doubles three times to 12000. The 505 case
    /// needs the fraction dropped at each level, as buying does.
    /// </summary>
    [Theory]
    // factor, scene price, saved level → the price set-up derives, the same as buying reached
    [InlineData(1.5f, 100, 2, 625)]
    [InlineData(0.5f, 100, 4, 505)]
    [InlineData(1.0f, 1500, 3, 12000)]
    public void SetUpDerivesThePriceThatBuyingReached(float factor, int price, int level, int derived)
    {
        using var h = GameHarness.Boot();
        var entry = Entry(h, UpMenu.clickUpValue);
        entry.clikcPricePer = factor;
        entry.price = price;
        entry.nowUpgrade = level;
        entry.maxUP = 10;

        h.Get<UpManager>().Setting();

        Assert.Equal(derived, entry.price);
        Assert.Equal(Formats.Gold(derived), PriceText(entry));
        Assert.Equal(level + 1, h.Get<GoldManager>().clickCount);
    }

    [Fact]
    public void AFanUpgradeCostsHalfAgainEachTimeAndAsksTheMaxFormAtTheLastLevel()
    {
        using var h = GameHarness.Boot();
        var fan = h.Fan(FanName.BasicFan);
        // The cap for fan upgrades is held by the UpgradeInfo on the upgrade button, not by the
        // fan.
        var cap = h.Get<InventoryUI>().fanUpBtn!.GetComponent<UpgradeInfo>()!;
        cap.maxUP = 4;
        fan.upPrice = 200;
        // Four upgrades from 200, each half as dear again as the last: 300, 450 and 675, or 1625
        // in all.
        h.Player().gold = 200 + 300 + 450 + 675;
        h.Get<GameManager>().InvetoryOpen();

        var questions = new List<string?>();
        for (var i = 0; i < 4; i++)
        {
            h.Click("FanUpButton");
            // The question must be read while the choice box is up, before OK answers it.
            questions.Add(h.Prompt());
            h.Click("ChoiceOk");
        }

        Assert.Equal("LV2->LV3\n업그레이드 하시겠습니까?", questions[2]);
        Assert.Equal("LV3->LV MAX\n업그레이드 하시겠습니까?", questions[3]);
        Assert.Equal(0, h.Player().gold);
        Assert.Equal(4, fan.upLevel);
        Assert.Equal(4, h.Get<GoldManager>().upValue);
        Assert.Equal("업그레이드 \n MAX", h.Get<InventoryUI>().fanUpBtnText!.Text);
        Assert.Equal("LV: 4", h.Get<InventoryUI>().inventoryFanUpLevelText!.Text);

        // With gold to spare, only the cap can be what refuses this upgrade.
        h.Player().gold = 1_000_000;
        h.Click("FanUpButton");
        Assert.Equal("현제 업그레이드 수치가 MAX입니다!\n 상점에서 최대치를 증가 시킬 수 있습니다.", h.Prompt());
    }

    [Fact]
    public void UpgradingAFanNotInUseLeavesTheBonusOfTheFanInUse()
    {
        using var h = GameHarness.Boot();
        h.BuyFan(FanName.OneBladeFan);
        // Puts the first fan back in use, while Click(1) below selects the bought one. The upgrade
        // then raises the selected fan's level, and upValue stays 0 because it follows the fan in
        // use.
        h.Get<TempFanChange>().FanChange(0);
        h.Get<GameManager>().InvetoryOpen();
        var ui = h.Get<InventoryUI>();
        ui.Click(1);
        h.Player().gold = 1_000_000;

        h.Click("FanUpButton");
        h.Click("ChoiceOk");

        Assert.Equal(1, h.Fan(FanName.OneBladeFan).upLevel);
        Assert.Equal(0, h.Get<GoldManager>().upValue);
        Assert.Equal("LV: 1", ui.inventoryFanUpLevelText!.Text);
    }

    [Fact]
    public void EndingSkillLevelsStopAtTheCap()
    {
        using var h = GameHarness.Boot();
        var entry = Entry(h, UpMenu.autoclickUpValue);
        entry.maxUP = 10;
        // Five granted levels on top of 8 would make 13, so the result has to be cut to the cap of
        // 10.
        entry.nowUpgrade = 8;
        var skill = new EndingPropertyStructure();
        skill.Upgrade[0] = new upgrade_ { type_ = UpMenu.autoclickUpValue, level = 5 };

        h.Get<UpManager>().EndingUpgradeSetting(new[] { skill });

        Assert.Equal(10, entry.nowUpgrade);
        Assert.Equal("MAX", PriceText(entry));
        Assert.Equal(10, h.Get<AutoClick>().upValue);
    }

    [Fact]
    public void AFanUpgradePriceStopsAtTheLargestAmountInsteadOfTurningNegative()
    {
        using var h = GameHarness.Boot();
        var fan = h.Fan(FanName.BasicFan);
        var ui = h.Get<InventoryUI>();
        ui.fanUpBtn!.GetComponent<UpgradeInfo>()!.maxUP = 100;
        (fan.upLevel, fan.upPrice) = (34, 1_500_000_000);
        h.Player().gold = 1_500_000_000;
        h.Get<GameManager>().InvetoryOpen();
        h.Click("FanUpButton");
        h.Click("ChoiceOk");
        Assert.Equal(int.MaxValue, fan.upPrice);
        var before = h.Player().gold;
        // A price that had wrapped below zero would count as affordable and change the balance, so
        // the gold must stay as it was.
        h.Click("FanUpButton");
        Assert.Equal(before, h.Player().gold);
    }

    [Fact]
    public void LevelsGrantedByAnEndingSkillGrowThePriceOncePerLevel()
    {
        using var h = GameHarness.Boot();
        var up = h.Get<UpManager>();
        var e = Entry(h, UpMenu.clickUpValue);
        (e.clikcPricePer, e.price, e.nowUpgrade, e.maxUP) = (1f, 100, 2, 10);
        up.Setting();
        // Two saved levels at factor 1 double the price twice: 100, 200, 400.
        Assert.Equal(400, e.price);
        up.EndingUpgradeSetting(new[]
        {
            new EndingPropertyStructure { Upgrade = new[] { new upgrade_ { type_ = UpMenu.clickUpValue, level = 1 } } },
        });
        Assert.Equal(3, e.nowUpgrade);
        // One granted level doubles 400 once. Applying all three levels to the already grown price
        // would give 3200.
        Assert.Equal(800, e.price);
        Assert.Equal(3, h.Get<GoldManager>().clickCount - 1);
    }
}
