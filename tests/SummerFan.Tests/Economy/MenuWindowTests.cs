/*
 * Opens the menu windows by their buttons and checks what follows: the pause, the close and back
 * ways out, the page or slot shown first, and the layout. A window pauses the game by a time scale
 * of 0 and by the manager's open flag, and both must be undone on closing.
 */
using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Economy;

public class MenuWindowTests
{
    [Theory]
    [InlineData("ShopButton", "Shop")]
    [InlineData("InventoryButton", "Inventory")]
    [InlineData("UpgradeButton", "Upgrade")]
    [InlineData("FanAlbumButton", "FanAlbum")]
    [InlineData("EndingAlbumButton", "EndingAlbum")]
    [InlineData("SettingButton", "Setting")]
    public void AMenuButtonOpensItsWindowAndPausesAndTheCloseButtonOrBackResumes(string button, string window)
    {
        using var h = GameHarness.Boot();
        Assert.False(h.IsActive(window));

        h.Click(button);
        Assert.True(h.IsActive(window));
        Assert.Equal(0, h.TimeScale);
        Assert.True(h.Get<GameManager>().menu_openState);

        // Close buttons are named after their window, as in ShopCloseButton; a new window needs
        // the same naming to be added here.
        h.Click(window + "CloseButton");
        Assert.False(h.IsActive(window));
        Assert.Equal(1, h.TimeScale);
        Assert.False(h.Get<GameManager>().menu_openState);

        // The back key closes it the same way, and does not go on to ask about quitting.
        h.Click(button);
        h.Back();
        Assert.False(h.IsActive(window));
        Assert.False(h.IsActive("GameExitBox"));
        Assert.Equal(1, h.TimeScale);
        Assert.False(h.Get<GameManager>().menu_openState);
    }

    [Fact]
    public void EveryMenuWindowLeavesTheBalancesInView()
    {
        using var h = GameHarness.Boot();
        // Positions are centres and Y grows downwards, so the centre plus half the height is the
        // lower edge, and minus half the height the upper edge.
        float Bottom(string name) => h.Find(name)!.WorldPosition.Y + h.Find(name)!.Size.Y / 2;
        var balances = Math.Max(Bottom("GoldChip"), Bottom("DiamondChip"));
        var windows = h.Find("Windows")!.Children.Where(w => w.FindChild("Panel") != null).ToList();
        // Without this, a renamed Panel would leave the loop below empty and the test passing.
        Assert.NotEmpty(windows);
        foreach (var window in windows)
        {
            var panel = window.FindChild("Panel")!;
            Assert.True(panel.WorldPosition.Y - panel.Size.Y / 2 > balances, window.Name + " covers the gold or diamonds");
        }
    }

    [Fact]
    public void TheShopOpensOnItsFanPageAndTheTabsSwitchPages()
    {
        using var h = GameHarness.Boot();
        h.Click("ShopButton");
        Assert.True(h.IsActive("ShopPage_0"));
        Assert.False(h.IsActive("ShopPage_1"));

        h.Click("ShopTab_1");
        Assert.True(h.IsActive("ShopPage_1"));
        Assert.False(h.IsActive("ShopPage_0"));
        // This button belongs to the second page, so it shows that the page's content appears
        // along with it.
        Assert.True(h.IsActive("BuyButton_Gold0"));
    }

    [Fact]
    public void TheInventoryOpensOnTheFanInUse()
    {
        using var h = GameHarness.Boot();
        h.BuyFan(FanName.OneBladeFan);
        h.Click("InventoryButton");
        var ui = h.Get<InventoryUI>();
        // Buying a fan puts it to use, and it joins the list at slot 1 behind the starting fan.
        // Slot 2 is empty and hides its picture.
        Assert.Equal(1, ui.number);
        Assert.Equal(h.Fan(FanName.OneBladeFan).kname, ui.inventoryMainText!.Text);
        Assert.Equal(h.Fan(FanName.OneBladeFan).kname, ui.inventoryUIList[1].childText!.Text);
        Assert.False(ui.inventoryUIList[2].childImage!.Owner.ActiveSelf);
    }
}
