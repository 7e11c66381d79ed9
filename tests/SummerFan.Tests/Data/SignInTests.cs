/*
 * Runs a GoogleLoginManager in a small scene on a fake platform and checks its log lines, the
 * visible buttons and the sign-in state. Panel builds the scene, sets how the automatic sign-in
 * will end and runs three frames, so a test starts with that attempt already finished. A later
 * login click gets its answer in the next frame, while a logout takes effect within the call. The
 * last test uses the signed-out panel only as a way to reach the platform's cloud.
 */
using SummerFan.Data;
using SummerFan.Engine;
using SummerFan.Tests.Engine;
using Xunit;

namespace SummerFan.Tests.Data;

public class SignInTests
{
    /// <summary>The sign-in panel as the start screen arranges it: login shown, logout and start hidden.</summary>
    private sealed class Panel : IDisposable
    {
        public readonly EngineFixture Fixture;
        public GoogleLoginManager Manager = null!;
        public SceneObject Login = null!, Logout = null!, Start = null!;

        public Panel(bool signedIn, bool failFirst)
        {
            Fixture = new EngineFixture(rt =>
            {
                var root = rt.CreateRoot("SignInPanel");
                Login = new SceneObject("LoginBtn", root);
                Logout = new SceneObject("LogoutBtn", root);
                Start = new SceneObject("StartGame", root);
                Logout.SetActive(false);
                Start.SetActive(false);
                Manager = root.AddComponent<GoogleLoginManager>();
                (Manager.loginBtn, Manager.logoutBtn, Manager.startGame) = (Login, Logout, Start);
            });
            // Both flags must be set before the frames below, because the automatic attempt runs
            // in those frames and takes its outcome from them.
            Fixture.Platform.SignIn.Authenticated = signedIn;
            Fixture.Platform.SignIn.FailNext = failFirst;
            Fixture.Frame(3);
        }

        public List<string> Log => Fixture.Platform.Log.Lines;
        public (bool, bool, bool) Shown => (Login.ActiveSelf, Logout.ActiveSelf, Start.ActiveSelf);

        public void Dispose() => Fixture.Dispose();
    }

    [Theory]
    [InlineData(false, false, "GoogleLoginManager : AutoLogin() 성공", false, true, true)]
    [InlineData(false, true, "GoogleLoginManager : AutoLogin() 실패", true, false, false)]
    // An already signed-in player keeps the scene's arrangement.
    [InlineData(true, false, "GoogleLoginManager : AutoLogin() 이미 로그인 되어있습니다.", true, false, false)]
    public void TheAutomaticSignInRunsOnceWhenThePanelStarts(bool signedIn, bool fails, string line, bool login, bool logout, bool start)
    {
        using var p = new Panel(signedIn, fails);
        // Comparing the whole filtered list, not just looking for the line, is what shows that
        // three frames produced a single attempt.
        Assert.Equal([line], p.Log.Where(l => l.StartsWith("GoogleLoginManager")));
        Assert.Equal((login, logout, start), p.Shown);
        // Holds for all three rows: the player ends up signed in unless the attempt was made to
        // fail, and the row that began signed in has fails set to false.
        Assert.Equal(!fails, p.Fixture.Platform.SignIn.IsAuthenticated);
    }

    [Fact]
    public void AfterAFailedAutomaticSignInTheButtonsSignInAndOut()
    {
        using var p = new Panel(signedIn: false, failFirst: true);
        p.Manager.LoginBtnClick();
        // The click alone changes nothing on screen; the buttons swap when the answer arrives in
        // the next frame.
        Assert.Equal((true, false, false), p.Shown);
        p.Fixture.Frame();
        Assert.Equal((false, true, true), p.Shown);
        Assert.Equal("GoogleLoginManager : LoginBtnClick() 성공", p.Log[^1]);

        p.Manager.LoginBtnClick();
        p.Fixture.Frame();
        Assert.Equal("GoogleLoginManager : LoginBtnClick() 이미 로그인 되어있습니다.", p.Log[^1]);
        Assert.Equal((false, true, true), p.Shown);

        p.Manager.LogoutBtnClick();
        Assert.Equal((true, false, false), p.Shown);
        Assert.False(p.Fixture.Platform.SignIn.IsAuthenticated);
        Assert.Equal("GoogleLoginManager : LogoutBtnClick() 성공", p.Log[^1]);

        p.Fixture.Platform.SignIn.FailNext = true;
        p.Manager.LoginBtnClick();
        p.Fixture.Frame();
        Assert.Equal("GoogleLoginManager : LoginBtnClick() 실패", p.Log[^1]);
        Assert.Equal((true, false, false), p.Shown);
    }

    [Fact]
    public void EveryCloudRequestFailsWhileSignedOut()
    {
        using var p = new Panel(signedIn: false, failFirst: true);
        var cloud = p.Fixture.Platform.Cloud;
        // Put straight into the store, so a record exists although nobody is signed in and a
        // refused load can be told from an empty one.
        cloud.Records["PayData"] = "{\"isSave\":true}";
        var answers = new List<string>();
        void Ask()
        {
            cloud.Load("PayData", (ok, text) => answers.Add($"load {ok} {text}"));
            cloud.Save("PlayerData_", "{\"isSave\":true}", ok => answers.Add($"save {ok}"));
            cloud.Delete("PayData", ok => answers.Add($"delete {ok}"));
            p.Fixture.Frame();
        }
        Ask();
        // A failed load hands over an empty text, which is why its line ends in a space.
        Assert.Equal(["load False ", "save False", "delete False"], answers);
        Assert.Equal(["PayData"], cloud.Records.Keys);

        answers.Clear();
        p.Fixture.Platform.SignIn.Authenticated = true;
        Ask();
        // The load is asked before the delete, so it still sees PayData; afterwards only the newly
        // saved record is left.
        Assert.Equal(["load True {\"isSave\":true}", "save True", "delete True"], answers);
        Assert.Equal(["PlayerData_"], cloud.Records.Keys);
    }
}
