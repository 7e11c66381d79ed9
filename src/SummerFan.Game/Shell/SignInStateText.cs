using SummerFan.Engine;

namespace SummerFan;

/// <summary>The settings window's account line: whether saves also go to the cloud account.</summary>
public class SignInStateText : Component
{
    public const string SignedIn = "<color=#2BA58B><b>로그인됨</b></color>  진행 상황이 클라우드에도 저장돼요.";
    public const string SignedOut = "<color=#E0664A><b>로그인 안 됨</b></color>  진행 상황은 이 기기에만 저장돼요.";

    public Label label = null!;

    // The sign-in can change on the start screen, so the line is read whenever the window shows.
    protected override void OnEnable() => Renewal();

    public void Renewal()
    {
        var signIn = GameRuntime.Current?.Platform.SignIn;
        label.Text = signIn is { IsAuthenticated: true } ? SignedIn : SignedOut;
    }
}
