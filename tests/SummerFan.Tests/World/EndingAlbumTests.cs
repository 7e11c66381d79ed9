/*
 * Tests the ending album: how its slots show reached, hinted and locked endings, what touching a
 * slot opens, and what buying a hint costs. The tests set the player's record first and open the
 * album afterwards, then compare its slots with the ending list and the sprites, which share one
 * index. The hint purchase is followed from the question to the balance, the stored hint, the
 * slot's icons and the diamond label.
 */
using SummerFan.Core;
using SummerFan.Testing;
using SummerFan.Tests.Economy;
using SummerFan.World;
using Xunit;

namespace SummerFan.Tests.World;

public class EndingAlbumTests
{
    [Fact]
    public void TheMenuButtonOpensTheAlbumWithReachedHintedAndLockedSlots()
    {
        using var h = GameHarness.Boot();
        h.Reach(0, 5);
        h.Player().endinghints[2] = true;
        var manager = h.Endings();

        h.Click("EndingAlbumButton");

        var album = h.Get<EndingSlotUI>();
        Assert.True(h.IsActive("EndingAlbum"));
        Assert.Equal(0, h.TimeScale);
        Assert.Equal(manager.endingList.Count, album.endingSlotUIList.Count);
        // Only the two reached endings count here; the hinted one does not.
        Assert.Equal($"2/{album.endingSlotUIList.Count}", album.nowUnlockSlotPercent!.Text);
        // Opening the album selects no slot, which -1 stands for, as 0 is already the first
        // ending.
        Assert.Equal(-1, album.number);
        for (var n = 0; n < album.endingSlotUIList.Count; n++)
        {
            var slot = album.endingSlotUIList[n];
            // Exactly one of three pictures shows per slot: the ending itself for 0 and 5, the
            // question mark for 2, the lock for the rest.
            var reached = n is 0 or 5;
            Assert.Equal(reached, h.IsActive(slot.childImage!));
            Assert.Equal(n == 2, h.IsActive(slot.questionIcon!));
            Assert.Equal(!reached && n != 2, h.IsActive(slot.lockImage!));
            if (reached)
            {
                Assert.Equal(manager.sprites[n], slot.childImage!.Picture);
                Assert.Equal(manager.endingList[n].endingStory, slot.ending_name!.Text);
            }
        }

        h.Click("EndingAlbumCloseButton");
        Assert.False(h.IsActive("EndingAlbum"));
        Assert.Equal(1, h.TimeScale);
    }

    [Fact]
    public void TouchingAReachedEndingOpensItsDetailAndAHintedOneShowsTheHintFree()
    {
        using var h = GameHarness.Boot();
        h.Reach(3);
        h.Player().endinghints[4] = true;
        var ending = h.Endings().endingList[3];
        h.Get<GameManager>().EndingAlbumOpen();
        var album = h.Get<EndingSlotUI>();

        h.Click("EndingSlot_3");
        Assert.True(h.IsActive(album.endingInfo_Box!));
        Assert.Equal(ending.endingName, album.ending_nameTxt!.Text);
        Assert.Equal(ending.endingStory, album.ending_infoTxt!.Text);
        Assert.Equal(h.Endings().sprites[3], album.ending_img!.Picture);
        h.Click("EndingInfoClose");
        Assert.False(h.IsActive(album.endingInfo_Box!));

        var diamonds = h.Player().diamond;
        h.Click("EndingSlot_4");
        Assert.Equal(h.Endings().endingList[4].hint, h.Prompt());
        // The hint is already owned, so touching the slot shows its text at once and takes no
        // diamonds.
        Assert.Equal(diamonds, h.Player().diamond);
    }

    /// <summary>
    /// The price itself is enough and one diamond less is not; 250 leaves 150, so only the price is
    /// taken and not the whole balance.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(250, true)]
    [InlineData(99, false)]
    public void AHintCostsAHundredDiamonds(int diamonds, bool bought)
    {
        using var h = GameHarness.Boot();
        h.Endings();
        h.Player().diamond = diamonds;
        // The balance was written straight to the player, so the label is refreshed by hand; after
        // a purchase it has to follow without this call.
        h.Get<PlayerManager>().TextUpdate();
        h.Get<GameManager>().EndingAlbumOpen();
        var slot = h.Get<EndingSlotUI>().endingSlotUIList[6];

        h.Click("EndingSlot_6");
        Assert.Equal(EndingSlotUI.HintOffer, h.Prompt());
        h.Click("ChoiceOk");

        Assert.Equal(bought ? "엔딩힌트 해금이 완료되었습니다." : "다이아가 부족합니다.", h.Prompt());
        Assert.Equal(bought ? diamonds - 100 : diamonds, h.Player().diamond);
        Assert.Equal(bought, h.Player().endinghints[6]);
        // The album stays open throughout, so the slot must swap its lock for the question mark on
        // the spot.
        Assert.Equal(bought, h.IsActive(slot.questionIcon!));
        Assert.Equal(!bought, h.IsActive(slot.lockImage!));
        Assert.Equal((diamonds - (bought ? 100 : 0)).ToString(), h.TextOf("DiamondText"));
    }
}
