using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.Shell;

/// <summary>
/// A line saying whether the player is signed in and where the progress is kept: on a phone the
/// account's cloud saves follow the sign-in; on a computer the saves stay on this computer either way.
/// </summary>
public class SignInStateText : Component
{
    private const string SignedInMark = "<color=#2BA58B><b>로그인됨</b></color>  ";
    private const string SignedOutMark = "<color=#E0664A><b>로그인 안 됨</b></color>  ";
    private const string OnThisComputer = "진행 상황은 이 컴퓨터에 저장돼요.\n백업도 남고, 저장 옮기기로 다른 컴퓨터에 옮겨요.";

    private const string InTheCloud = "진행 상황이 클라우드에도 저장돼요.";
    private const string OnThisDevice = "진행 상황은 이 기기에만 저장돼요.";

    public const string SignedIn = SignedInMark + InTheCloud;
    public const string SignedOut = SignedOutMark + OnThisDevice;
    public const string DesktopSignedIn = SignedInMark + OnThisComputer;
    public const string DesktopSignedOut = SignedOutMark + OnThisComputer;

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
        label.Text = Text(shownSignedIn, GameRuntime.Current?.Platform.Application.IsMobilePlatform ?? false);
    }

    public static string Text(bool signedIn, bool phone) =>
        Texts.Of(signedIn ? SignedInMark : SignedOutMark) + Texts.Of(phone ? signedIn ? InTheCloud : OnThisDevice : OnThisComputer);

    private static bool SignedInNow => GameRuntime.Current?.Platform.SignIn.IsAuthenticated ?? false;
}
