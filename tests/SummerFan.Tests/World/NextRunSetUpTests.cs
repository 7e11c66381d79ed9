using SummerFan.Core;
using SummerFan.Testing;
using SummerFan.Tests.Economy;
using Xunit;

namespace SummerFan.Tests.World;

public class NextRunSetUpTests
{
    // On the room, clear of every widget; and in the bar left of the letterboxed canvas, where the
    // loading screen's dim does not reach.
    private const float RoomX = 360, RoomY = 800, BarX = -30;

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // on a phone set-up waits for the cloud's answer, so more frames go by first
    public void InputInTheFramesBeforeTheNextRunIsSetUpReachesNothing(bool mobile)
    {
        using var h = GameHarness.Boot(new HarnessOptions { Mobile = mobile, SignedIn = true });
        h.PlayEnding(4);
        // The ending screen shows once the album is stored (on a phone, in the cloud).
        for (var i = 0; i < 600 && !h.IsActive("NextRunButton"); i++) h.Frame();
        // The scene reloads at the end of the release frame; its set-up runs in a later frame.
        h.Click("NextRunButton");
        var gm = GameManager.instance!;
        Assert.False(gm.IsSetUp);

        var inputs = new Action[]
        {
            () => h.Press(BarX, RoomY), h.Back, () => h.Press(RoomX, RoomY), () => h.Click("ShopButton"),
        };
        for (var i = 0; i < 600 && !gm.IsSetUp; i++) inputs[i % inputs.Length]();

        Assert.True(gm.IsSetUp);
        Assert.Equal(0, h.Player().fanClickCount);
        Assert.False(gm.menu_openState);
        Assert.False(h.IsActive("GameExitBox"));
        // The new run's skill window is what the player meets, paused; once it is closed taps count.
        Assert.True(h.IsActive("EndingAlbumSkill"));
        Assert.Equal(0, h.TimeScale);
        h.Click("EndingSkillSlot_4");
        h.Click("EndingSkillStart");
        h.Press(RoomX, RoomY);
        Assert.Equal(1, h.Player().fanClickCount);
    }
}
