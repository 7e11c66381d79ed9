/*
 * Opens the fan album on a booted game and compares its counter, locks and detail panel with the
 * fan data behind them. Slots follow the order of the shop's rows, so a fan's slot is found
 * through its row.
 */
using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Economy;

public class FanAlbumTests
{
    [Fact]
    public void AFreshGameHasCollectedOnlyTheStartingFan()
    {
        using var h = GameHarness.Boot();
        h.Get<GameManager>().FanAlbumOpen();
        var album = h.Get<FanAlbumUI>();

        Assert.Equal("1", album.fanNowSlot!.Text);
        Assert.Equal(album.albumUIList.Count.ToString(), album.fanMaxSlot!.Text);
        Assert.Equal(h.Fan(FanName.BasicFan).kname, album.fanNameText!.Text);
        Assert.False(album.albumUIList[0].lockimg!.ActiveSelf);
        // Slot 0 is the starting fan; the slots after it carry no name until collected.
        Assert.All(album.albumUIList.Skip(1), s => Assert.Equal("", s.childText!.Text));
        Assert.False(album.star!.Owner.ActiveSelf);
    }

    [Fact]
    public void ABoughtModelIsCollectedAndStaysSoAfterItIsSold()
    {
        using var h = GameHarness.Boot();
        h.BuyFan(FanName.HandFan);
        var ui = h.Get<InventoryUI>();
        // The bought fan sits in inventory slot 1, behind the starting fan. Selling it before the
        // album opens shows that collection does not depend on ownership.
        ui.Click(1);
        ui.Sale();

        h.Get<GameManager>().FanAlbumOpen();
        var album = h.Get<FanAlbumUI>();
        var slot = album.albumUIList[h.Get<ShopManager>().itemUIList.IndexOf(h.Row(FanName.HandFan))];
        Assert.Equal("2", album.fanNowSlot!.Text);
        Assert.False(slot.lockimg!.ActiveSelf);

        slot.Click();
        var fan = h.Fan(FanName.HandFan);
        Assert.Equal(fan.kname, album.fanNameText!.Text);
        Assert.Equal(WindowText.Number(fan.albumSpeedMax), album.fanMaxSpeedText!.Text);
        Assert.Equal(slot.fanGetGoldText!.Text, album.fanGetGoldText!.Text);
        Assert.Equal(fan.condition, album.fanTechFunctionText!.Text);
        Assert.Equal(fan.level > 0, album.star!.Owner.ActiveSelf);
    }

    [Fact]
    public void TouchingAModelNotCollectedKeepsTheDetailPanel()
    {
        using var h = GameHarness.Boot();
        h.Get<GameManager>().FanAlbumOpen();
        h.Click("AlbumSlot_3");
        var album = h.Get<FanAlbumUI>();
        // The selection stays on slot 0, so the panel goes on describing the starting fan.
        Assert.Equal(0, album.number);
        Assert.Equal(h.Fan(FanName.BasicFan).kname, album.fanNameText!.Text);
    }
}
