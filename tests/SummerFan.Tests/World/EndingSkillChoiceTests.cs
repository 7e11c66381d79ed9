using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Economy;
using SummerFan.Testing;
using SummerFan.Tests.Economy;
using Xunit;

namespace SummerFan.Tests.World;

/// <summary>Whether a run's ending skills were chosen belongs with the run, not with the preferences.</summary>
public class EndingSkillChoiceTests
{
    // The sauna's skill: 15 more cooling per tap.
    private static GameHarness ChooseSauna()
    {
        var h = GameHarness.Boot();
        EndingSkillTests.OpenWindow(h, 1);
        h.Click("EndingSkillSlot_1");
        h.Click("EndingSkillStart");
        return h;
    }

    private static void AssertCarriesTheSaunaOnce(GameHarness h)
    {
        Assert.Equal(15f, h.Player().endingLoadstructure.EndingTemp);
        Assert.Equal(15f, h.Get<TempManager>().EndingTemp);
        Assert.Equal(15, h.Get<InventoryUI>().tempEndingUpvalue);
    }

    [Theory]
    [InlineData(true)]  // the preferences file lost, or unreadable and so read as empty
    [InlineData(false)] // the flag alone reads "not chosen"
    public void BrokenPreferencesDoNotOfferTheSameRunItsSkillsAgain(bool allLost)
    {
        var h = ChooseSauna();
        if (allLost) h.Platform.Preferences.DeleteAll();
        else h.Get<SaveLoadManager>().DataSave("int", GameManager.EndingSkillOpenKey, "0");

        using var again = h.Relaunch();

        Assert.False(again.IsActive("EndingAlbumSkill"));
        AssertCarriesTheSaunaOnce(again);
    }

    [Fact]
    public void ASecondOfferToARunReplacesTheCarriedBonusesInsteadOfAddingToThem()
    {
        var h = ChooseSauna();
        // A record from before the run kept its choice, with the flag lost: the skills are offered again.
        h.Player().endingSkillChoice = EndingSkillChoice.Unknown;
        h.Get<SaveLoadManager>().DataSave("int", GameManager.EndingSkillOpenKey, "0");
        var again = h.Relaunch();
        Assert.True(again.IsActive("EndingAlbumSkill"));

        again.Click("EndingSkillSlot_1");
        again.Click("EndingSkillStart");

        AssertCarriesTheSaunaOnce(again);
        using var third = again.Relaunch();
        Assert.False(third.IsActive("EndingAlbumSkill"));
        AssertCarriesTheSaunaOnce(third);
    }
}
