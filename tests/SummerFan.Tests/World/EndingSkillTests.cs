/*
 * Drives the window in which a new run picks up to three skills from endings already reached, from
 * the first click to the bonuses at work in play. OpenWindow marks endings in the album and then
 * opens the window, and the tests click slots and start or close it. Starting sums the chosen
 * skills into the player's endingLoadstructure and hands the totals to the gold, temperature, fan
 * and inventory objects. Tests that need exact sums replace a slot's property after opening and
 * before the start click, since that is when it is applied. The remaining tests cover the question
 * asked when no skill is chosen, and later starts of the same run, which must not apply the
 * bonuses again.
 */
using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Data.Lookups;
using SummerFan.Economy;
using SummerFan.Testing;
using SummerFan.Tests.Economy;
using SummerFan.World;
using Xunit;

namespace SummerFan.Tests.World;

public class EndingSkillTests
{
    /// <summary>
    /// The album is marked before the window opens, so the slots already find their endings
    /// reached. Passing no positions is valid and leaves the slots locked.
    /// </summary>
    internal static EndingSkillSlotUI OpenWindow(GameHarness h, params int[] reached)
    {
        h.Reach(reached);
        h.Get<GameManager>().EndingAlbumSkillOpen();
        return h.Get<EndingSkillSlotUI>();
    }

    /// <summary>
    /// Reads the indicators in their list order and skips the hidden ones, so the result is the
    /// order of choosing, not the order of the album.
    /// </summary>
    private static int[] Shown(EndingSkillSlotUI ui) =>
        ui.endingSelectSlots.Where(s => s.Owner.ActiveSelf).Select(s => s.number).ToArray();

    [Fact]
    public void SkillsToggleUpToThreeAndTheIndicatorsMoveUp()
    {
        using var h = GameHarness.Boot();
        var ui = OpenWindow(h, 1, 4, 7, 9);
        Assert.True(h.IsActive("EndingAlbumSkill"));
        Assert.Equal(0, h.TimeScale);
        Assert.False(h.Get<GameManager>().menu_openState);

        // Chosen out of numeric order on purpose: a result of 1, 4, 7 would reveal sorting.
        foreach (var n in new[] { 4, 1, 7 }) h.Click("EndingSkillSlot_" + n);
        Assert.Equal(new[] { 4, 1, 7 }, Shown(ui));
        Assert.Equal(h.Endings().sprites[7], ui.endingSelectSlots[2].childImage!.Picture);

        // With three chosen, a fourth is refused, yet the touch still counts as a look: the name,
        // the description and the highlight move to slot 9.
        h.Click("EndingSkillSlot_9");
        Assert.Equal(new[] { 4, 1, 7 }, Shown(ui));
        Assert.Equal(h.Get<FanTextManager>().GetEndingStory(9), ui.endingMainname!.Text);
        Assert.Equal(ui.endingSlotUIList[9].propertystr, ui.endingMainText!.Text);
        Assert.True(h.IsActive(ui.endingSlotUIList[9].clickeffect!));
        Assert.False(h.IsActive(ui.endingSlotUIList[7].clickeffect!));

        // A second touch takes the skill out. Removing 1 from 4, 1, 7 moves 7 from indicator 2 to
        // indicator 1, and its picture must move with it.
        h.Click("EndingSkillSlot_1");
        Assert.Equal(new[] { 4, 7 }, Shown(ui));
        Assert.Equal(h.Endings().sprites[7], ui.endingSelectSlots[1].childImage!.Picture);

        // An ending not reached shows its lock, which takes the touch.
        h.Click("EndingSkillSlot_2");
        Assert.Equal(new[] { 4, 7 }, Shown(ui));
        Assert.True(h.IsActive(ui.endingSlotUIList[2].Owner.FindChild(EndingAlbumSkillSlot.PlaceholderName)!));
        Assert.False(h.IsActive(ui.endingSlotUIList[2].childImage!));
    }

    /// <summary>
    /// Pairs a skill with the text expected for it. Each bonus line ends in a newline except the
    /// weather line, which comes last without one. An upgrade or weather entry whose check_ is
    /// false adds nothing: the clickUpValue upgrade is missing from its text, and the unchecked
    /// weather of weight 6 gives an empty string.
    /// </summary>
    public static TheoryData<EndingPropertyStructure, string> Descriptions() => new()
    {
        { new() { EndingGold = 10, StartGold = 500 }, "클릭시 골드증가+10%\n시작골드 500 골드 추가\n" },
        { new() { EndingHP = 20, EndingTemp = 15, EndingRotateGold = 2.5f, EndingRotateHP = 0.2f, EndingRotateTemp = 0.02f },
            "클릭시 체력회복량증가+20%\n클릭시 온도감소량증가+15%\n회전시 골드증가+2.5 골드\n회전시 체력회복량증가+0.2 HP\n회전시 온도감소량증가+0.02°C\n" },
        { new() { Upgrade = new[] { new upgrade_ { type_ = UpMenu.hpdUpValue, level = 2, check_ = true }, new upgrade_ { type_ = UpMenu.clickUpValue, level = 1 } } },
            "HP감소량 하락 업그레이드+2 레벨\n" },
        { new() { Weather = new weather_ { name_ = "폭우", weight_ = -4, check_ = true } }, "폭우 등장확률 상당히 하락" },
        { new() { Weather = new weather_ { name_ = "폭우", weight_ = 6 } }, "" },
    };

    [Theory]
    [MemberData(nameof(Descriptions))]
    public void EachSkillDescribesTheBonusesItCarries(EndingPropertyStructure skill, string expected)
    {
        using var h = GameHarness.Boot();
        // Opening the window has already described the shipped skill, so the property is swapped
        // and the text emptied before the description is built again.
        var slot = OpenWindow(h, 0).endingSlotUIList[0];
        slot.property = skill;
        slot.propertystr = "";
        slot.PropertyViewSetting();
        Assert.Equal(expected, slot.propertystr);
    }

    [Fact]
    public void AShippedSkillIsDescribedWhenTheWindowFirstShows()
    {
        using var h = GameHarness.Boot();
        var ui = OpenWindow(h, 0);
        Assert.Equal("시작골드 50000 골드 추가\n폭염 등장확률 상당히 하락", ui.endingSlotUIList[0].propertystr);
    }

    [Fact]
    public void ClosingAppliesEveryChosenSkillOnceAndStartsPlay()
    {
        using var h = GameHarness.Boot();
        var ui = OpenWindow(h, 0, 1);
        var up = h.Get<UpManager>().upArray.First(e => e.alpha == UpMenu.hpdUpValue);
        var weather = h.Get<GameManager>().weather.weather.First(w => w.weatherName == "폭우");
        var weight = weather.weight;
        // The two skills overlap so that summing shows. The upgrade levels ask for maxUP - 1 plus
        // 4, three above the maximum, and must stop at maxUP; the weather weights -3 and 5 must
        // net to +2.
        ui.endingSlotUIList[0].property = new EndingPropertyStructure
        {
            StartGold = 500, EndingGold = 10, EndingRotateGold = 2,
            Upgrade = new[] { new upgrade_ { type_ = UpMenu.hpdUpValue, level = up.maxUP - 1 } },
            Weather = new weather_ { name_ = "폭우", weight_ = -3 },
        };
        ui.endingSlotUIList[1].property = new EndingPropertyStructure
        {
            StartGold = 300, EndingGold = 5, EndingTemp = 15, EndingRotateGold = 1,
            Upgrade = new[] { new upgrade_ { type_ = UpMenu.hpdUpValue, level = 4 } },
            Weather = new weather_ { name_ = "폭우", weight_ = 5 },
        };
        var gold = h.Player().gold;
        var price = up.price;
        // Works out the expected price by growing the current one maxUP times, once per level
        // really gained. The levels cut off at the maximum must not raise the price further.
        for (var i = 0; i < up.maxUP; i++) price = UpgradeInfo.Grow(price, up.PriceGrowth);
        h.Advance(3);
        // Read before the start click, because the carried bonus is added on top of this base
        // value.
        var rotateGold = h.Get<FanRotating>().rotateGold;
        h.Click("EndingSkillSlot_0");
        h.Click("EndingSkillSlot_1");

        h.Click("EndingSkillStart");

        Assert.False(h.IsActive("EndingAlbumSkill"));
        Assert.Equal(1, h.TimeScale);
        // 500 from the first skill and 300 from the second.
        Assert.Equal(gold + 800, h.Player().gold);
        Assert.Equal(up.maxUP, up.nowUpgrade);
        Assert.Equal(price, up.price);
        Assert.Equal(weight + 2, weather.weight);
        Assert.Equal(0, h.Get<TimeManager>().time);
        Assert.Equal("1", h.Get<SaveLoadManager>().DataLoad("int", GameManager.EndingSkillOpenKey));
        Assert.False(h.Get<GameManager>().gameState_Ending);
        var carried = h.Player().endingLoadstructure;
        // Sums field by field: gold 10 + 5, temperature 0 + 15, rotation gold 2 + 1. A field that
        // one skill leaves unset counts as zero.
        Assert.Equal((15f, 15f, 3f), (carried.EndingGold, carried.EndingTemp, carried.EndingRotateGold));
        Assert.Equal(15f, h.Get<GoldManager>().EndingGold);
        Assert.Equal(15f, h.Get<TempManager>().EndingTemp);
        Assert.Equal(rotateGold + 3, h.Get<FanRotating>().rotateGold);
        var inventory = h.Get<InventoryUI>();
        Assert.Equal((15, 15), (inventory.goldEndingUpValue, inventory.tempEndingUpvalue));
    }

    [Fact]
    public void AChosenClickBonusActsOnTheTaps()
    {
        using var h = GameHarness.Boot();
        var ui = OpenWindow(h, 0);
        var gm = h.Get<GameManager>();
        var gold = h.Player().gold;
        // Measures an unboosted tap first, as the baseline for the comparison below.
        gm.ClickCanvas();
        var plain = h.Player().gold - gold;
        ui.endingSlotUIList[0].property = new EndingPropertyStructure { EndingGold = 100 };
        h.Click("EndingSkillSlot_0");

        h.Click("EndingSkillStart");
        // Taken again after the start click, so that whatever starting did to the gold stays out
        // of the measured tap.
        gold = h.Player().gold;
        gm.ClickCanvas();

        // A bonus of 100 percent doubles the tap. Gold is a whole number, so one either way is
        // allowed for rounding: a plain tap of 10 may give 19 to 21.
        Assert.InRange(h.Player().gold - gold, plain * 2 - 1, plain * 2 + 1);
    }

    [Fact]
    public void ALaterStartOfTheSameRunKeepsTheWindowShutAndShowsTheCarriedBonuses()
    {
        using var h = GameHarness.Boot();
        // With an ending reached there is a skill to offer, so a shut window is down to the stored
        // choice and not to an empty album.
        h.Reach(2);
        h.Player().endingLoadstructure = new EndingPropertyStructure { EndingGold = 20, EndingHP = 30 };
        // A run record too old to say whether the skills were chosen leaves it to the preference.
        h.Player().endingSkillChoice = EndingSkillChoice.Unknown;
        // Values go through DataSave as text together with a type name, hence the quoted number.
        h.Get<SaveLoadManager>().DataSave("int", GameManager.EndingSkillOpenKey, "1");

        h.Get<GameManager>().EndingAlbumSkillOpen();

        Assert.False(h.IsActive("EndingAlbumSkill"));
        Assert.Equal(1, h.TimeScale);
        var inventory = h.Get<InventoryUI>();
        Assert.Equal((20, 30), (inventory.goldEndingUpValue, inventory.hpEndingUpvalue));
    }

    [Fact]
    public void TheChosenSkillsOutliveARelaunchOfTheSameRun()
    {
        var h = GameHarness.Boot();
        OpenWindow(h, 1, 4);
        h.Click("EndingSkillSlot_1");
        h.Click("EndingSkillSlot_4");
        h.Click("EndingSkillStart");
        var gold = h.Player().gold;

        using var again = h.Relaunch();

        Assert.False(again.IsActive("EndingAlbumSkill"));
        Assert.Equal(1, again.TimeScale);
        // Leaves room for gold earned since the relaunch, but not for the 20000 start gold of
        // ending 4 being paid again.
        Assert.InRange(again.Player().gold, gold, gold + 1000);
        // Still 15: adding the skill again at the relaunch would give 30.
        Assert.Equal(15f, again.Player().endingLoadstructure.EndingTemp);
        Assert.Equal(15f, again.Get<TempManager>().EndingTemp);
        Assert.Equal(15, again.Get<InventoryUI>().tempEndingUpvalue);
    }

    [Fact]
    public void StartingWithoutASkillWhileOneCouldBeChosenAsksFirst()
    {
        using var h = GameHarness.Boot();
        OpenWindow(h, 4);
        h.Click("EndingAlbumSkillCloseButton");
        Assert.True(h.IsActive("ChoiceBox"));
        Assert.StartsWith("스킬 없이", h.TextOf("ChoiceBox"));
        Assert.True(h.IsActive("EndingAlbumSkill"));

        // Back dismisses the question alone. The skill window stays open and the game stays
        // paused, so the player can still choose.
        h.Back();
        Assert.False(h.IsActive("ChoiceBox"));
        Assert.True(h.IsActive("EndingAlbumSkill"));
        Assert.Equal(0, h.TimeScale);

        // The start button asks the same question as the close button, and here the player
        // confirms it. Choosing nothing is recorded as a made choice too, so the flag still
        // becomes 1.
        h.Click("EndingSkillStart");
        h.Click("ChoiceOk");
        Assert.False(h.IsActive("EndingAlbumSkill"));
        Assert.Equal(1, h.TimeScale);
        Assert.Equal("1", h.Get<SaveLoadManager>().DataLoad("int", GameManager.EndingSkillOpenKey));
    }

    /// <summary>With a skill chosen, or with every slot still locked, there is nothing to ask.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCloseControlStartsAtOnceWhenThereIsNothingToAsk(bool chooseOne)
    {
        using var h = GameHarness.Boot();
        if (chooseOne)
        {
            OpenWindow(h, 4);
            h.Click("EndingSkillSlot_4");
        }
        else OpenWindow(h);
        h.Click("EndingAlbumSkillCloseButton");
        Assert.False(h.IsActive("ChoiceBox"));
        Assert.False(h.IsActive("EndingAlbumSkill"));
        Assert.Equal(1, h.TimeScale);
    }
}
