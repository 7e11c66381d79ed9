using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.Services;
using SummerFan.Shell;

namespace SummerFan.Scenes.MainHome;

/// <summary>
/// The settings window: the sound controls' area at the top, the account line, the in-game tutorial,
/// the restart, the save transfer and the game's version. The settings window starts hidden.
/// </summary>
public static class SettingWindowBuilder
{
    /// <summary>The empty node that the sound settings fill with their sliders and the notice link.</summary>
    public const string SoundAreaName = "SoundArea";
    public const float SoundAreaWidth = 600, SoundAreaHeight = 330;

    // Slim enough to leave a line's room under the language row at the window's foot.
    private const float CardX = 20, CardW = 648, CardH = 148, Gap = 14, Inset = 28, ButtonW = 128, ButtonY = 56;
    private const float AccountY = 386, TutorialY = AccountY + CardH + Gap, RestartY = TutorialY + CardH + Gap;
    private static readonly Color Accent = Color.Hex("#9AA3AE");

    public static void Build(SceneObject windows, GameManager gm, Action? showTutorial)
    {
        gm.Setting = WindowFrame.Build(windows, "Setting", "설정", "ui/icon/setting", Accent, gm.SettingClose, out var body);
        Ui.Node(body, SoundAreaName, (WindowFrame.Width - SoundAreaWidth) / 2, 32, SoundAreaWidth, SoundAreaHeight);

        var account = Card(body, "AccountCard", AccountY, "계정");
        var state = account.AddComponent<SignInStateText>();
        state.label = Ui.Text(account, "SignInState", Inset, 76, CardW - 2 * Inset, 72, "", 26, TextAlign.Left);
        // The version sits quietly in the account card's title row, where the window has room for it.
        Ui.Text(account, "Version", CardW - Inset - 300, 22, 300, 40, Texts.Format("버전 {0}", GameVersion.Text), 20, TextAlign.Right, WindowFrame.Muted);

        var tutorial = Card(body, "TutorialCard", TutorialY, "게임 방법과 기록");
        Info(tutorial, "게임 방법을 다시 보거나\n이번 여름의 기록을 봐요.", ButtonW * 2 + 12);
        Ui.Button(tutorial, "TutorialButton", CardW - Inset - 2 * ButtonW - 12, ButtonY, ButtonW, 76, "방법", Ui.Sky, showTutorial);
        Ui.Button(tutorial, "RunChartButton", CardW - Inset - ButtonW, ButtonY, ButtonW, 76, "기록", Ui.Sun, gm.RunChartOpen);

        var restart = Card(body, "RestartCard", RestartY, "처음부터 다시");
        Info(restart, "이번 여름을 접고 새 여름을 시작해요.\n엔딩 도감은 그대로 남아요.");
        Ui.Button(restart, "ReStartButton", CardW - Inset - 168, ButtonY, 168, 76, "재시작", Ui.Coral, gm.ReStartClick);
        SaveTransferCardBuilder.Build(body, RestartY + CardH + Gap);
        LanguageCardBuilder.Build(body, RestartY + CardH + Gap + SaveTransferCardBuilder.Height + 12, gm);

        gm.Setting.SetActive(false);
    }

    private static SceneObject Card(SceneObject body, string name, float y, string title)
    {
        var card = WindowFrame.CardPanel(body, name, CardX, y, CardW, CardH).Owner;
        Ui.Text(card, "Title", Inset, 16, 400, 52, "<b>" + Texts.Of(title) + "</b>", 31, TextAlign.Left);
        return card;
    }

    private static void Info(SceneObject card, string text, float buttons = 168)
    {
        var info = Ui.Text(card, "Info", Inset, 70, CardW - 3 * Inset - buttons, CardH - 78, text, 23, TextAlign.Left, WindowFrame.Muted);
        info.VerticalAlign = VerticalAlign.Top;
    }
}
