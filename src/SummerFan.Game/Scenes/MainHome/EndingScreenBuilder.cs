using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.Scenes.MainHome;

/// <summary>
/// The ending screen every ending shares: a title card, the ending's picture large, its story and
/// the control that starts the next summer. The widgets sit where the endings look them up.
/// </summary>
public static class EndingScreenBuilder
{
    private static readonly Color Night = Color.Hex("#2E2148");
    private static readonly Color Ribbon = Color.Hex("#FF8A65");
    private static readonly string[] Confetti = { "#FFC43D", "#4FB3E8", "#3CC8A8", "#FF7A59", "#B58CFF" };

    public static SceneObject Build(SceneObject canvas, Action nextRun)
    {
        var root = Ui.Fill(canvas, "EndingScreen");
        Ui.Blocker(root, "Dim").Color = Night;
        var screen = Ui.Fill(root, "NormalEnding");
        Sprinkle(screen);

        var caption = Ui.Panel(screen, "Caption", 250, 70, 220, 48, Color.White.WithAlpha(0.16f), 24).Owner;
        Ui.Text(caption, "Text", 0, 0, 220, 48, "<b>★ 엔딩 달성 ★</b>", 24, TextAlign.Center, Ui.Sun);
        var title = Ui.Panel(screen, "end_name", 60, 132, 600, 104, Ribbon, 30);
        title.OutlineColor = Color.White;
        title.OutlineWidth = 5;
        var titleText = Ui.Text(title.Owner, "NameTxt", 16, 0, 568, 104, "", 50, TextAlign.Center, Color.White);
        titleText.ShadowColor = new Color(0, 0, 0, 0.3f);

        Ui.Panel(screen, "PictureFrame", 36, 264, 648, 492, Color.White, 34);
        var picture = WindowFrame.EmptyPicture(screen, "endingImage", 48, 276, 624, 468);
        picture.CornerRadius = 24;
        RecordToggle(screen, picture.Owner);

        // The story reads as a short centred passage: every line balanced round the middle of the card.
        var story = WindowFrame.CardPanel(screen, "Text_Box", 36, 784, 648, 216, 30);
        story.Color = Ui.Paper;
        var storyText = Ui.Text(story.Owner, "NameTxt", 28, 16, 592, 184, "", 30, TextAlign.Center);
        storyText.LineSpacing = 1.4f;
        storyText.BalanceLines = true;

        Ui.Button(screen, "NextRunButton", 120, 1040, 480, 112, "<b>다음 여름 시작하기 ▶</b>", Ui.Mint, nextRun, 36).KeyDefault();
        Ui.Text(screen, "Saved", 60, 1172, 600, 40, "이 엔딩은 엔딩 도감에 기록됐어요", 22, TextAlign.Center, Color.White.WithAlpha(0.7f));
        root.SetActive(false);
        return root;
    }

    /// <summary>A pill on the picture's corner that swaps the picture for the chart of the run just ended, and back.</summary>
    private static void RecordToggle(SceneObject screen, SceneObject picture)
    {
        var chart = RunChartBuilder.Build(screen, 48, 276, 624, 468);
        chart.Owner.SetActive(false);
        Button toggle = null!;
        toggle = Ui.Button(screen, "RecordToggle", 500, 286, 160, 52, "기록 보기", Ui.Sky, () =>
        {
            var showChart = !chart.Owner.ActiveSelf;
            if (showChart) chart.Show(RunHistory.instance?.UpToNow() ?? new RunHistoryData());
            chart.Owner.SetActive(showChart);
            picture.SetActive(!showChart);
            toggle.Owner.FindChild("Text")!.GetComponent<Label>()!.Text = Texts.Of(showChart ? "그림 보기" : "기록 보기");
        }, 24);
    }

    /// <summary>Confetti round the title card: small turned strips in the summer colours.</summary>
    private static void Sprinkle(SceneObject screen)
    {
        var rng = new Random(9);
        for (var i = 0; i < 26; i++)
        {
            var (x, y) = (rng.NextSingle() * 700, rng.NextSingle() * 250);
            var strip = Ui.Panel(screen, "Confetti_" + i, x, y, 12, 22, Color.Hex(Confetti[i % Confetti.Length]).WithAlpha(0.9f), 4);
            strip.Owner.Rotation = rng.NextSingle() * 180;
        }
    }
}
