using SummerFan.Data;
using SummerFan.Engine;
using SummerFan.Scenes.MainHome;
using SummerFan.Shell;

namespace SummerFan.Scenes.Start;

/// <summary>The sign-in panel along the bottom of the start screen.</summary>
public static class SignInPanelBuilder
{
    public static void Build(SceneObject canvas, bool signedIn, Action start)
    {
        // The panel swallows presses, so a tap on it never starts the game.
        var panel = WindowFrame.CardPanel(canvas, "SignInPanel", 30, 1068, 660, 184, 32);
        panel.HitTarget = true;
        var login = panel.Owner.AddComponent<GoogleLoginManager>();
        var state = panel.Owner.AddComponent<SignInStateText>();
        state.label = Ui.Text(panel.Owner, "SignInState", 28, 8, 604, 72, "", 22, TextAlign.Center);

        // The login button only ever shows alone, so it sits in the middle; logout and start share the row.
        login.loginBtn = Ui.Button(panel.Owner, "LoginBtn", (660 - 292) / 2f, 86, 292, 80, "로그인", Ui.Sky, login.LoginBtnClick).Owner;
        login.logoutBtn = Ui.Button(panel.Owner, "LogoutBtn", 28, 86, 292, 80, "로그아웃", Color.Hex("#B8AFA6"), login.LogoutBtnClick).Owner;
        var startButton = Ui.Button(panel.Owner, "StartGame", 340, 86, 292, 80, "게임 시작", Ui.Mint, start);
        login.startGame = startButton.Owner;
        // From the keyboard, Enter starts the game and Tab reaches the sign-in buttons.
        panel.Owner.AddComponent<KeyScope>().Default = startButton;
        // A player who is still signed in from last time sees the signed-in arrangement straight away.
        login.loginBtn.SetActive(!signedIn);
        login.logoutBtn.SetActive(signedIn);
        login.startGame.SetActive(signedIn);
    }
}
