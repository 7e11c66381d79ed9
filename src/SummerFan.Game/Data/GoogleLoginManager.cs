using SummerFan.Engine;

namespace SummerFan.Data;

/// <summary>
/// Signs the player in to the game-services account: automatically when the panel starts, or by its
/// login button; the logout button signs out. The signed-in state is the service's, never kept here.
/// </summary>
public class GoogleLoginManager : Component
{
    public const string AlreadySignedIn = "이미 로그인 되어있습니다.";

    public SceneObject? startGame;
    public SceneObject? loginBtn;
    public SceneObject? logoutBtn;

    private static ISignIn Service => GameRuntime.Current!.Platform.SignIn;

    protected override void Start() => AutoLogin();

    public void AutoLogin() => SignIn(nameof(AutoLogin));

    public void LoginBtnClick() => SignIn(nameof(LoginBtnClick));

    /// <summary>Signs out without waiting for the service; the panel goes back to its signed-out look.</summary>
    public void LogoutBtnClick()
    {
        Service.SignOut();
        loginBtn?.SetActive(true);
        logoutBtn?.SetActive(false);
        startGame?.SetActive(false);
        Log.Info("GoogleLoginManager : LogoutBtnClick() 성공");
    }

    private void SignIn(string operation)
    {
        var line = $"GoogleLoginManager : {operation}() ";
        if (Service.IsAuthenticated)
        {
            Log.Info(line + AlreadySignedIn);
            return;
        }
        Service.SignIn(ok =>
        {
            // The answer may come after the start screen was left.
            if (IsDestroyed) return;
            if (ok) ShowSignedIn();
            Log.Info(line + (ok ? "성공" : "실패"));
        });
    }

    private void ShowSignedIn()
    {
        loginBtn?.SetActive(false);
        logoutBtn?.SetActive(true);
        startGame?.SetActive(true);
    }
}
