/*
 * Reads the shop's fan rows as the player sees them and checks the comparison with the fan in use,
 * the shortfall on the buy button and the wording of the purchase question. The comparison counts
 * the upgrade levels of both fans, so the expected numbers move with levels and with the fan last
 * bought. Texts may carry colour markup, hence the searches for parts instead of whole strings.
 */
using SummerFan.Core;
using SummerFan.Data.Lookups;
using SummerFan.Engine;
using SummerFan.Scenes;
using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.Economy;

/// <summary>What the shop shows to choose by: each fan's figures against the active fan, and what is affordable.</summary>
public class ShopChoiceTests
{
    /// <summary>
    /// Joins gold, cooling and HP into one string, so a part is found whichever of the three
    /// columns it stands in.
    /// </summary>
    private static string Figures(GameHarness h, FanName name)
    {
        var row = h.Row(name);
        return string.Join(" | ", h.TextOf(row.goldYieldText!), h.TextOf(row.coolingYieldText!), h.TextOf(row.hpYieldText!));
    }

    [Theory]
    // fan, its gold / cooling per 100 taps / HP per tap, each against the starting fan (30, 0.80, 1)
    [InlineData(FanName.OneBladeFan, "+40", "▲10", "0.85°C", "▲0.05", "+1", "=")]
    [InlineData(FanName.HandFan, "+50", "▲20", "0.90°C", "▲0.10", "+2", "▲1")]
    [InlineData(FanName.BasicFan, "+30", "=", "0.80°C", "=", "+1", "=")]
    public void EachFanRowShowsItsTableRatesAgainstTheActiveFan(FanName name, string gold, string goldDelta,
        string cooling, string coolingDelta, string hp, string hpDelta)
    {
        using var h = GameHarness.Boot();
        var fan = h.Fan(name);
        var table = FanTextManager.instance!;
        // Makes sure the fan still holds its table rate before the shown text is judged against
        // it.
        Assert.Equal(table.GetGoldIncrement(fan.index), fan.gold_increment);
        h.Get<GameManager>().ShopOpen();

        var text = Figures(h, name);
        foreach (var part in new[] { gold, goldDelta, cooling, coolingDelta, hp, hpDelta }) Assert.Contains(part, text);
    }

    [Fact]
    public void TheComparisonFollowsTheActiveFanAndItsLevel()
    {
        using var h = GameHarness.Boot();
        // Three levels on the starting fan: gold 30 × 1.3, cooling and HP 3 % more.
        h.Fan(FanName.BasicFan).upLevel = 3;
        h.Get<GameManager>().ShopOpen();
        Assert.Contains("+39", Figures(h, FanName.BasicFan));
        var oneBlade = Figures(h, FanName.OneBladeFan);
        // Against 39 gold, 40 is one more; the < of the markup after it keeps ▲1 from matching
        // ▲10. Cooling is 0.85 − 0.80 × 1.03 = 0.026, shown as 0.03, and HP is 1 − 1.03 = −0.03.
        foreach (var part in new[] { "+40", "▲1<", "▲0.03", "▼0.03" }) Assert.Contains(part, oneBlade);

        // Bought and so active, the hand fan is the new measure.
        h.Get<GameManager>().ShopClose();
        h.BuyFan(FanName.HandFan);
        h.Get<GameManager>().ShopOpen();
        // The hand fan yields 50 gold: OneBladeFan's 40 is 10 less, and the starting fan, still at
        // level 3 with 39, is 11 less.
        Assert.Contains("▼10", Figures(h, FanName.OneBladeFan));
        Assert.Contains("▼11", Figures(h, FanName.BasicFan));
    }

    [Fact]
    public void TheBuyButtonGreysAndNamesTheShortfallWhileGoldIsShort()
    {
        using var h = GameHarness.Boot();
        var row = h.Row(FanName.OneBladeFan);
        var button = h.Find("BuyButton_OneBladeFan")!.GetComponent<Button>()!.TargetGraphic!;
        // The fan costs 12,000, so 1,200 are missing.
        h.Player().gold = 10800;
        h.Get<GameManager>().ShopOpen();
        Assert.NotEqual(Ui.Mint, button.Color);
        Assert.True(h.IsActive(row.shortfallText!));
        Assert.Equal("1,200골드\n부족해요", h.TextOf(row.shortfallText!));
        // Greyed, it still answers with the shop's reason.
        h.Click("BuyButton_OneBladeFan");
        Assert.Equal("골드가 부족합니다.", h.Prompt());
        h.Click("ConfirmOk");

        h.Player().gold = 12000;
        // The open shop picks up changed gold on the next frame. Exactly the price is enough, and
        // one gold less brings the shortfall back.
        h.Frame();
        Assert.Equal(Ui.Mint, button.Color);
        Assert.False(h.IsActive(row.shortfallText!));

        h.Player().gold = 11999;
        h.Frame();
        Assert.Equal("1골드\n부족해요", h.TextOf(row.shortfallText!));
    }

    [Fact]
    public void ThePurchaseQuestionNamesTheFanAndItsPrice()
    {
        using var h = GameHarness.Boot();
        h.Player().gold = 20000;
        h.Get<GameManager>().ShopOpen();
        h.Click("BuyButton_OneBladeFan");
        // The prompt's first line is the question, the second the fan's name and price.
        var lines = h.Prompt()!.Split('\n');
        Assert.Equal("해당 선풍기를 구매하시겠습니까?", lines[0]);
        Assert.Contains("외날개 선풍기", lines[1]);
        Assert.Contains("<sprite=1>12,000", lines[1]);
    }
}
