/*
 * Checks that the notice waits for the game's confirm box to be free and then appears a single
 * time.
 */
using SummerFan.Desktop.Hosting;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Desktop;

public class UnwritableNoticeTests
{
    [Fact]
    public void ThePlayerIsToldOnceWhenTheGameMessageBoxIsFree()
    {
        using var h = GameHarness.Boot();
        var box = h.Get<MessageBox>();
        var notice = new UnwritableNotice();
        box.SetUp_Confirm("골드가 부족합니다.");
        // An offer made while the box is taken must not use up the notice, or the offer after the
        // click would show nothing.
        notice.Offer();
        Assert.Equal("골드가 부족합니다.", box.confirm_Text.Text); // the game's own message is not overwritten

        box.Confirm_OkClick();
        notice.Offer();
        Assert.True(h.IsActive(box.confirm_Box));
        Assert.Equal(UnwritableNotice.Text, box.confirm_Text.Text);

        box.Confirm_OkClick();
        h.Frame();
        notice.Offer();
        Assert.False(h.IsActive(box.confirm_Box));
    }
}
