/*
 * Assembles the chart box back to front: a blocker, the card, the chart and a close button. It
 * starts hidden, and the chart is stored in gm.runChart.
 */
using SummerFan.Core;
using SummerFan.Engine;

namespace SummerFan.Scenes.MainHome;

/// <summary>The chart of the current run, opened from the settings window over everything else.</summary>
public static class RunChartBoxBuilder
{
    public static SceneObject Build(SceneObject canvas, GameManager gm)
    {
        var box = Ui.Fill(canvas, "RunChartBox");
        Ui.Blocker(box, "Dim");
        var card = WindowFrame.CardPanel(box, "Card", 20, 250, 680, 700, 30);
        card.Color = Ui.Paper;
        Ui.Text(card.Owner, "Title", 0, 18, 680, 56, "<b>이번 여름 기록</b>", 34);
        // The chart ends at 84 + 500 = 584, 20 above the button.
        var chart = RunChartBuilder.Build(card.Owner, 16, 84, 648, 500);
        Ui.Button(card.Owner, "RunChartClose", 220, 604, 240, 76, "닫기", Ui.Mint, gm.RunChartClose).KeyDefault();
        gm.runChart = chart;
        box.SetActive(false);
        return box;
    }
}
