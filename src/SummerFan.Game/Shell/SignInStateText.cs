using SummerFan.Engine;

namespace SummerFan;

/// <summary>A line saying whether the player is signed in, so saves also go to the cloud account.</summary>
public class SignInStateText : Component
{
    public const string SignedIn = "<color=#2BA58B><b>로그인됨</b></color>  진행 상황이 클라우드에도 저장돼요.";
    public const string SignedOut = "<color=#E0664A><b>로그인 안 됨</b></color>  진행 상황은 이 기기에만 저장돼요.";

    public Label label = null!;
    private bool shownSignedIn;

    protected override void OnEnable() => Renewal();

    // The sign-in answers later, so the line follows the service while it is on screen.
    protected override void Update()
    {
        if (SignedInNow != shownSignedIn) Renewal();
    }

    public void Renewal()
    {
        shownSignedIn = SignedInNow;
        label.Text = shownSignedIn ? SignedIn : SignedOut;
    }

    private static bool SignedInNow => GameRuntime.Current?.Platform.SignIn.IsAuthenticated ?? false;
}
