/*
 * Checks the paged explanation sets shown over the main screen and over windows when explanations
 * are switched on. A test boots with the main-screen set already up, so most first send a back key
 * to clear it before they open a window. Next turns the pages and, on the last one, closes the
 * set; the tick offered there is stored in the preferences under the window's type name. Closing a
 * set must give back the pause that was there without it: running on the bare main screen, stopped
 * over a window or an event.
 */
using SummerFan.Core;
using SummerFan.Shell;
using SummerFan.Testing;
using SummerFan.World;
using Xunit;

namespace SummerFan.Tests.Shell;

public class ExplanationTests
{
    private static readonly HarnessOptions FirstTime = new() { Explanations = true };

    /// <summary>
    /// Reads the pages from the manager's own list, so click counts follow the real texts. A type
    /// missing from the list fails here with a null reference.
    /// </summary>
    private static string[] Pages(GameHarness h, ExplainType type) =>
        Array.Find(h.Get<ExplainManager>().explainList, i => i.type == type)!.explainText;

    /// <summary>Pages to the set's last page, ticks "don't show again" and closes it.</summary>
    private static void TickAndClose(GameHarness h, ExplainType type)
    {
        // A set of n pages takes n - 1 clicks to reach the last page: with three pages, i runs
        // over 1 and 2. The toggle is shown on that last page, so it can't be clicked earlier.
        for (var i = 1; i < Pages(h, type).Length; i++) h.Click("ExplainNextButton");
        h.Click("Toggle");
        h.Click("ExplainNextButton");
    }

    [Fact]
    public void TheMainScreenSetPausesAfterLoadingAndItsLastNextResumes()
    {
        using var h = GameHarness.Boot(FirstTime);
        var pages = Pages(h, ExplainType.MainHome);
        Assert.True(h.Get<GameManager>().IsSetUp);
        Assert.Equal(0, h.TimeScale);
        Assert.Equal(pages[0], h.TextOf("ExplainText"));

        for (var i = 1; i < pages.Length; i++)
        {
            // Checked before each click, so it covers the pages from the first to the last but
            // one.
            Assert.False(h.IsActive("Toggle"));
            h.Click("ExplainNextButton");
            Assert.Equal(pages[i], h.TextOf("ExplainText"));
        }
        Assert.True(h.IsActive("Toggle"));
        Assert.True(h.IsActive("ExplainToggleLabel"));
        Assert.Equal(0, h.TimeScale);

        h.Click("ExplainNextButton");
        Assert.False(h.IsActive("ExplainBox"));
        Assert.Equal(1, h.TimeScale);
        // The page index is back at the start on closing, ready for the next showing.
        Assert.Equal(0, h.Get<ExplainManager>().nowInfo.idx);
    }

    [Fact]
    public void AWindowSetPagesOverItsWindowAndClosingLeavesTheWindowPaused()
    {
        using var h = GameHarness.Boot(FirstTime);
        h.Back();
        h.Click("UpgradeButton");
        var pages = Pages(h, ExplainType.Upgrade);
        Assert.Equal(pages[0], h.TextOf("ExplainText"));
        // Runs once more than the page turns: n - 1 clicks turn pages and the nth closes the set.
        for (var i = 1; i <= pages.Length; i++) h.Click("ExplainNextButton");
        Assert.False(h.IsActive("ExplainBox"));
        Assert.True(h.IsActive("Upgrade"));
        Assert.Equal(0, h.TimeScale);
    }

    [Fact]
    public void TheTickIsRememberedPerWindowAcrossARelaunchAndUntickingBringsTheSetBack()
    {
        using var h = GameHarness.Boot(FirstTime);
        h.Back();
        h.Click("ShopButton");
        TickAndClose(h, ExplainType.Store);
        // The tick is stored as 1 under the plain type name, and no prefixed key is written beside
        // it.
        Assert.Equal(1, h.Platform.Preferences.GetInt("Store"));
        Assert.False(h.Platform.Preferences.HasKey("explainToggle:Store"));

        using var again = h.Relaunch();
        Assert.True(again.IsActive("ExplainBox"), "the main-screen set was never ticked");
        // The main-screen set shows again after the relaunch and has to go before the shop can be
        // opened.
        again.Back();
        again.Click("ShopButton");
        Assert.False(again.IsActive("ExplainBox"));
        again.Back();
        again.Click("InventoryButton");
        Assert.True(again.IsActive("ExplainBox"), "another window's set is still due");
        for (var i = 1; i < Pages(again, ExplainType.Inventory).Length; i++) again.Click("ExplainNextButton");
        // Ticked and unticked again, so the set closes with the tick off.
        again.Click("Toggle");
        again.Click("Toggle");
        again.Click("ExplainNextButton");
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, again.Platform.Preferences.GetInt("Inventory", -1));
        again.Back();
        again.Click("InventoryButton");
        Assert.True(again.IsActive("ExplainBox"));
    }

    [Fact]
    public void ASetLeftOnItsLastPageByTheBackKeyStartsAgainAtItsFirstPage()
    {
        using var h = GameHarness.Boot(FirstTime);
        h.Back();
        var pages = Pages(h, ExplainType.FanAlbum);
        h.Click("FanAlbumButton");
        for (var i = 1; i < pages.Length; i++) h.Click("ExplainNextButton");
        // The first back key closes the set on its last page, the second closes the album under
        // it.
        h.Back();
        h.Back();
        h.Click("FanAlbumButton");
        Assert.Equal(pages[0], h.TextOf("ExplainText"));
        Assert.False(h.IsActive("Toggle"));
    }

    [Fact]
    public void ATickOnOneWindowsSetIsNotCarriedIntoTheNextWindowsSet()
    {
        using var h = GameHarness.Boot(FirstTime);
        h.Back();
        h.Click("ShopButton");
        TickAndClose(h, ExplainType.Store);
        h.Back();

        h.Click("UpgradeButton");
        // The sets share one toggle object. It is read directly because the new set opens on its
        // first page, where the toggle isn't shown yet.
        Assert.False(h.Get<ExplainManager>().explainObject.FindChild("Toggle")!.GetComponent<SummerFan.Engine.Toggle>()!.IsOn);
        Assert.Equal(1, h.Platform.Preferences.GetInt("Store"));
    }

    [Fact]
    public void ClosingTheMainScreenHelpOverAnOpenEventLeavesTheEventsPause()
    {
        using var h = GameHarness.Boot(FirstTime);
        h.Get<EventUI>().ShowPanel("전기 요금이 나왔어요");
        // Starting at 0 gives as many clicks as pages, so the last click closes the set.
        for (var i = 0; i < Pages(h, ExplainType.MainHome).Length; i++) h.Click("ExplainNextButton");
        Assert.False(h.IsActive("ExplainBox"));
        Assert.Equal(0, h.TimeScale);

        // The set was never ticked, so it is back after the relaunch, and this time the back key
        // closes it instead of the last Next.
        using var again = h.Relaunch();
        again.Get<EventUI>().ShowPanel("전기 요금이 나왔어요");
        again.Back();
        Assert.False(again.IsActive("ExplainBox"));
        Assert.Equal(0, again.TimeScale);
    }
}
