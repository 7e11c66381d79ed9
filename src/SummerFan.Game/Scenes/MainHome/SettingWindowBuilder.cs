using SummerFan.Engine;

namespace SummerFan;

/// <summary>
/// The settings window: the sound controls' area at the top, the account line, the in-game tutorial
/// and the restart. The settings window starts hidden.
/// </summary>
public static class SettingWindowBuilder
{
    /// <summary>The empty node that the sound settings fill with their sliders and the notice link.</summary>
    public const string SoundAreaName = "SoundArea";
    public const float SoundAreaWidth = 600, SoundAreaHeight = 330;

    private const float CardX = 20, CardW = 648, CardH = 176, Inset = 28;
    private static readonly Color Accent = Color.Hex("#9AA3AE");

    public static void Build(SceneObject windows, GameManager gm, Action? showTutorial)
    {
        gm.Setting = WindowFrame.Build(windows, "Setting", "설정", "ui/icon/setting", Accent, gm.SettingClose, out var body);
        Ui.Node(body, SoundAreaName, (WindowFrame.Width - SoundAreaWidth) / 2, 32, SoundAreaWidth, SoundAreaHeight);

        var account = Card(body, "AccountCard", 392, "계정");
        var state = account.AddComponent<SignInStateText>();
        state.label = Ui.Text(account, "SignInState", Inset, 76, CardW - 2 * Inset, 72, "", 26, TextAlign.Left);

        var tutorial = Card(body, "TutorialCard", 592, "게임 방법");
        Info(tutorial, "터치, 선풍기, 온도와 상점을 다시 알려 드려요.");
        Ui.Button(tutorial, "TutorialButton", CardW - Inset - 168, 60, 168, 76, "보기", Ui.Sky, showTutorial);

        var restart = Card(body, "RestartCard", 792, "처음부터 다시");
        Info(restart, "이번 여름을 접고 새 여름을 시작해요.\n엔딩 도감은 그대로 남아요.");
        Ui.Button(restart, "ReStartButton", CardW - Inset - 168, 60, 168, 76, "재시작", Ui.Coral, gm.ReStartClick);
        SaveTransferCardBuilder.Build(body);

        gm.Setting.SetActive(false);
    }

    private static SceneObject Card(SceneObject body, string name, float y, string title)
    {
        var card = WindowFrame.CardPanel(body, name, CardX, y, CardW, CardH).Owner;
        Ui.Text(card, "Title", Inset, 16, 400, 52, "<b>" + title + "</b>", 31, TextAlign.Left);
        return card;
    }

    private static void Info(SceneObject card, string text)
    {
        var info = Ui.Text(card, "Info", Inset, 72, CardW - 3 * Inset - 168, 88, text, 23, TextAlign.Left, WindowFrame.Muted);
        info.VerticalAlign = VerticalAlign.Top;
    }
}
