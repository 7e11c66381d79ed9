using System.Globalization;
using SummerFan.Data;
using SummerFan.Engine;
using SummerFan.Scenes.MainHome;
using SummerFan.Scenes.Tutorial;

namespace SummerFan.Shell;

/// <summary>The start screen: a tap anywhere but on its controls opens the tutorial, or the game once the tutorial is off.</summary>
public class StartManager : Component
{
    public const string TutorialKey = "tutorial";

    public int tutorial;
    public SceneObject? startText;
    public SceneObject? exitBox;

    protected override void Awake() => SetTutorial();

    public void SetTutorial()
    {
        var text = SaveLoadManager.instance!.DataLoad("int", TutorialKey);
        tutorial = text == "" ? 0 : int.Parse(text, CultureInfo.InvariantCulture);
    }

    protected override void Start() => startText?.SetActive(true);

    protected override void OnEnable() => startText?.SetActive(true);

    protected override void OnDisable() => startText?.SetActive(false);

    protected override void Update()
    {
        if (Input.BackReleased) ExitBoxToggle();
        // In phone mode the first touch is the primary pointer, so one test serves both.
        if (!Input.PointerPressed) return;
        if (GameRuntime.Current!.PointerOverUi)
        {
            Log.Info("캐릭터 또는 UI가 클릭됨");
            return;
        }
        StartClick();
    }

    /// <summary>The back key asks whether to quit, and a second press takes the question back.</summary>
    public void ExitBoxToggle() => exitBox?.SetActive(!exitBox.ActiveSelf);

    public void ExitBoxClose() => exitBox?.SetActive(false);

    /// <summary>Quits through the host, as the main screen's prompt does.</summary>
    public void GameExit() => GameRuntime.Current!.Platform.Application.Quit();

    public void StartClick() => GameRuntime.Current!.LoadScene(tutorial == 1 ? MainHomeScene.Name : TutorialScene.Name);
}
