/*
 * Buys fans, gold packs, remedies and cap raises through the shop's rows and checks prompts,
 * balances and effects. Buy on a row either shows a refusal or asks a question, and nothing is
 * charged until ChoiceOk answers it; a notice then waits for ConfirmOk. Tests set the player's
 * funds to the exact price or just beside it, so that a wrong comparison or a double charge shows.
 * Rows are found by fan or by item name, and an item's effect depends on that name.
 */
using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Economy;

public class ShopTests
{
    /// <summary>
    /// The first row fails all three checks and the second fails two, so the message proves their
    /// order. The last passes them all and gets the question.
    /// </summary>
    [Theory]
    // owned, unlocked, gold short of the price → the first failing check speaks
    [InlineData(true, false, true, "이미 보유중인 선풍기입니다.")]
    [InlineData(false, false, true, "구매 조건을 만족하지 않았습니다.")]
    [InlineData(false, true, true, "골드가 부족합니다.")]
    [InlineData(false, true, false, "해당 선풍기를 구매하시겠습니까?")]
    public void AFanPurchaseChecksOwnershipThenTheConditionThenTheGold(bool owned, bool unlocked, bool poor, string message)
    {
        using var h = GameHarness.Boot();
        var fan = h.Fan(FanName.HandFan);
        if (owned) h.Player().inventory.Add(fan);
        fan.buyCheck = unlocked;
        // One gold below the price, or exactly the price, to hold the boundary on both sides.
        h.Player().gold = poor ? fan.price - 1 : fan.price;
        var gold = h.Player().gold;

        h.Row(FanName.HandFan).Buy();

        // The question may carry a line about the fan under it.
        Assert.Equal(message, h.Prompt()!.Split('\n')[0]);
        // Neither a refusal nor the question itself takes any gold.
        Assert.Equal(gold, h.Player().gold);
    }

    [Fact]
    public void ExactGoldBuysTheFanWhichBecomesActiveOwnedAndCollected()
    {
        using var h = GameHarness.Boot();
        var fan = h.Fan(FanName.OneBladeFan);
        fan.buyCheck = true;
        h.Player().gold = fan.price;
        h.Get<GameManager>().ShopOpen();
        // The panel marks a row as owned: hidden before the purchase, shown after it.
        Assert.False(h.IsActive(h.Row(FanName.OneBladeFan).buyPanel!));

        h.Click("BuyButton_OneBladeFan");
        h.Click("ChoiceOk");

        Assert.Equal("구매가 완료되었습니다.", h.Prompt());
        Assert.Equal(0, h.Player().gold);
        // A balance of zero is shown as an empty text, not as "0".
        Assert.Equal("", h.TextOf("GoldText"));
        Assert.Same(fan, h.Player().inventory[^1]);
        // The new fan is appended behind the starting fan and put to use at once, so its slot is
        // 1.
        Assert.Equal(1, h.Get<TempFanChange>().number);
        Assert.Equal(nameof(FanName.OneBladeFan), h.Get<TempFanChange>().PlayerFan!.Tag);
        Assert.True(fan.albumCheck);
        Assert.True(h.IsActive(h.Row(FanName.OneBladeFan).buyPanel!));
        // A menu window paused the game; the confirmation leaves that pause alone.
        h.Click("ConfirmOk");
        Assert.Equal(0, h.TimeScale);
    }

    [Fact]
    public void RowsShowTheirPricesConditionsAndLocks()
    {
        using var h = GameHarness.Boot();
        var row = h.Row(FanName.OneBladeFan);
        Assert.Equal("12,000", row.priceText!.Text);
        Assert.StartsWith("구매조건:", row.conditionText!.Text);
        // The free fan shows an empty price; the next test checks the tag it has instead.
        Assert.Equal("", h.Row(FanName.BasicFan).priceText!.Text);
        Assert.False(row.lockIcon!.ActiveSelf);
        Assert.True(h.Row(FanName.MiniFan).lockIcon!.ActiveSelf);
        var pack = h.Row("골드 한 줌");
        Assert.StartsWith("설명: ", pack.infoText!.Text);
        Assert.Equal("ui/diamond", pack.coinImage!.Picture);
    }

    [Fact]
    public void RowsTellFreeFromPricedLockedFromOpenAndHintAtRowsBelow()
    {
        using var h = GameHarness.Boot();
        var free = h.Row(FanName.BasicFan);
        var priced = h.Row(FanName.OneBladeFan);
        Assert.True(free.freeTag!.ActiveSelf);
        Assert.False(free.coinImage!.Owner.ActiveSelf);
        Assert.False(priced.freeTag!.ActiveSelf);
        Assert.True(priced.coinImage!.Owner.ActiveSelf);

        var locked = h.Row(FanName.MiniFan);
        Assert.True(locked.lockIcon!.ActiveSelf);
        Assert.NotEqual(priced.conditionText!.Color, locked.conditionText!.Color);
        h.Get<GameManager>().ShopOpen();
        // Brings the locked row into view, so that the click by name can reach its button.
        h.Find("ShopPage_0")!.GetComponent<ScrollPage>()!.ScrollTo(new System.Numerics.Vector2(0, 900));
        h.Click(locked.payBtn[0].Name); // the grey lid lets the press through to tell why
        Assert.Equal("구매 조건을 만족하지 않았습니다.", h.Prompt());
        h.Click("ConfirmOk");

        // Lets the hint catch up with the page's content before its track is read; the same is
        // needed after the tab switch.
        h.Frame();
        bool Hinted(int page) => h.Find("ShopPage_" + page)!.GetComponent<ScrollHint>()!.track!.ActiveSelf;
        Assert.True(Hinted(0)); // twenty fans run past the view
        h.Click("ShopTab_1");
        h.Frame();
        Assert.False(Hinted(1)); // four gold packs fit
    }

    [Fact]
    public void DiamondPacksAndRemediesChargeExactFunds()
    {
        using var h = GameHarness.Boot();
        var pack = h.Row("골드 한 줌").iteminfo;
        h.Player().diamond = pack.price;
        var gold = h.Player().gold;
        h.Row("골드 한 줌").Buy();
        Assert.Equal("해당 골드를 구매하시겠습니까?", h.Prompt());
        h.Click("ChoiceOk");
        Assert.Equal(0, h.Player().diamond);
        Assert.Equal(gold + pack.reward_G, h.Player().gold);
        h.Click("ConfirmOk");

        // The first purchase left no diamonds, so the same pack is now refused.
        h.Row("골드 한 줌").Buy();
        Assert.Equal("다이아가 부족합니다.", h.Prompt());
        h.Click("ConfirmOk");

        var remedy = h.Row("상태 회복").iteminfo;
        h.Player().diamond = remedy.price;
        h.Player().playerstate = PlayerState.HeatStroke;
        // One timer in each array is set to a value other than zero, so that the check below can
        // tell they were cleared.
        h.Player().state_Timers[2] = 7;
        h.Player().temp_Timers[1] = 9;
        h.Row("상태 회복").Buy();
        h.Click("ChoiceOk");
        Assert.Equal(PlayerState.Normal, h.Player().playerstate);
        Assert.All(h.Player().state_Timers.Concat(h.Player().temp_Timers), t => Assert.Equal(0, t));
        Assert.Equal(0, h.Player().diamond);
    }

    [Fact]
    public void AnItemWithoutAKnownNameOnlyTakesTheDiamonds()
    {
        using var h = GameHarness.Boot();
        var row = h.Row("HP 전체회복");
        // The new name matches no known effect: the purchase goes through and takes the price,
        // leaving 5 diamonds, while HP stays at 40.
        row.iteminfo.item_name = "수박 한 통";
        h.Player().diamond = row.iteminfo.price + 5;
        h.Player().hp = 40;
        row.Buy();
        h.Click("ChoiceOk");
        Assert.Equal("구매가 완료되었습니다.", h.Prompt());
        Assert.Equal(5, h.Player().diamond);
        Assert.Equal(40, h.Player().hp);
    }

    /// <summary>
    /// The click and autoclick items raise a cap by 3 and may not pass 10: 7 becomes 10, but 8
    /// would become 11 and is refused. HP and fan raises add 10 without that limit, so 95 becomes
    /// 105. A raised value of -1 marks a refusal.
    /// </summary>
    [Theory]
    [InlineData("클릭횟수 업그레이드 증가", UpMenu.clickUpValue, 7, 10)]
    [InlineData("클릭횟수 업그레이드 증가", UpMenu.clickUpValue, 8, -1)]
    [InlineData("오토클릭 업그레이드", UpMenu.autoclickUpValue, 7, 10)]
    [InlineData("오토클릭횟수 업그레이드", UpMenu.autoclick_countUpValue, 8, -1)]
    [InlineData("HP 업그레이드 횟수 증가", UpMenu.hpdUpValue, 40, 50)]
    [InlineData("선풍기 업그레이드 횟수 증가", UpMenu.fanUpValue, 95, 105)]
    public void CapRaisesStopAtTenOnlyForTheSmallRaises(string item, UpMenu kind, int cap, int raised)
    {
        using var h = GameHarness.Boot();
        var entry = h.Get<ShopManager>().FindUpSlot(kind)!.GetComponent<UpgradeInfo>()!;
        entry.maxUP = cap;
        var row = h.Row(item);
        h.Player().diamond = row.iteminfo.price;

        row.Buy();

        // The refusal comes in place of the question, although the diamonds would suffice, so
        // there is nothing to confirm.
        if (raised < 0)
        {
            Assert.Equal("더 이상 구매가 불가능 합니다.", h.Prompt());
            Assert.Equal(cap, entry.maxUP);
            return;
        }
        Assert.Equal("해당 아이템을 구매하시겠습니까?", h.Prompt());
        h.Click("ChoiceOk");
        Assert.Equal(raised, entry.maxUP);
        Assert.Equal(0, h.Player().diamond);
    }

    [Fact]
    public void RaisingACappedRowsCapEnablesItsButtonAgain()
    {
        using var h = GameHarness.Boot();
        var entry = h.Get<ShopManager>().FindUpSlot(UpMenu.hpdUpValue)!.GetComponent<UpgradeInfo>()!;
        // Puts the upgrade at its cap and redraws the row, which disables the button; without the
        // redraw it would still show the earlier state.
        entry.nowUpgrade = entry.maxUP;
        entry.upUI!.UpRenewal(1);
        var button = entry.upUI.upButton!.GetComponent<SummerFan.Engine.Button>()!;
        Assert.False(button.Interactable);

        h.Player().diamond = 1000;
        h.Row("HP 업그레이드 횟수 증가").Buy();
        h.Click("ChoiceOk");

        // The purchase itself must redraw the upgrade row: button, cap text and price all change
        // without the upgrade window being opened.
        Assert.True(button.Interactable);
        Assert.Equal("MaxLevel:" + entry.maxUP, entry.upUI.MaxTxt!.Text);
        Assert.NotEqual("MAX", entry.upUI.priceObj!.GetComponent<SummerFan.Engine.Label>()!.Text);
    }
}
