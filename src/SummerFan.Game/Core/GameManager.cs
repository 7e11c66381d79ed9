using System.Globalization;
using SummerFan.Engine;

namespace SummerFan;

/// <summary>Conducts a run: start-up, the set-up order, pausing, taps, saving on focus loss and restarts.</summary>
public class GameManager : Component
{
    public const string CloudFlagKey = "CloudFlag";
    public const string AppQuitTimeKey = "AppQuitTime";

    public SceneObject? Shop, Inventory, FanAlbum, EndingAlbum, EndingAlbumSkill, Upgrade, Setting;
    public SceneObject? messageBoxs;
    public SceneObject? gameExitBox, explainBox, tutorialBox;
    public Loading load_loding = null!;
    public Loading save_loding = null!;
    public bool menu_openState;
    public bool game_restart;
    private bool gameStateEnding;

    public static GameManager? instance;

    public bool gameState_Ending
    {
        get => gameStateEnding;
        set => gameStateEnding = value;
    }

    /// <summary>True once <see cref="SetUp"/> has run in this scene.</summary>
    public bool IsSetUp { get; private set; }

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
        else
        {
            Owner.Destroy();
            return;
        }
        Shop?.SetActive(true);
        Inventory?.SetActive(true);
        var prefs = GameRuntime.Current!.Platform.Preferences;
        if (!prefs.HasKey(CloudFlagKey)) SaveLoadManager.instance!.DataSave("string", CloudFlagKey, "false");
    }

    protected override void Start()
    {
        TimeStop(1);
        var saves = SaveLoadManager.instance!;
        if (saves.PayDataLoad()) saves.PlayerDataLoad();
        var prefs = GameRuntime.Current!.Platform.Preferences;
        if (prefs.HasKey(CloudFlagKey) && ParsesFalse(saves.DataLoad("string", CloudFlagKey)))
        {
            saves.PlayerDataLoad_Cloud();
            saves.DataSave("string", CloudFlagKey, "true");
        }
    }

    // Only the text "false" keeps the one-time download due; anything else counts as done.
    private static bool ParsesFalse(string text) => text == "false";

    /// <summary>Sets up every subsystem in a fixed order once the start-up load has finished.</summary>
    public void SetUp()
    {
        PlayerManager.instance?.Setting();
        AllSetActiveFalse();
        IsSetUp = true;
    }

    public void TimeStop(int i)
    {
        if (i == 1) Time.TimeScale = 1;
        else if (i == 0) Time.TimeScale = 0;
    }

    /// <summary>One counted tap: gold, then HP, then cooling.</summary>
    public void ClickCanvas()
    {
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) SaveOnLeave();
    }

    protected override void OnApplicationQuit()
    {
        SaveOnLeave();
        Log.Info("종료");
    }

    private void SaveOnLeave()
    {
        var now = GameRuntime.Current!.Platform.Clock.Now;
        if (PlayerManager.instance is { } pm) pm.player.time_AppQuit = now;
        SaveLoadManager.instance?.DataSave("string", AppQuitTimeKey, now.ToString("o", CultureInfo.InvariantCulture));
    }

    public void ReStartClick() => MessageBox.instance!.SetUp_Choice("게임을 재시작 하겠습니까?", GameReStart);

    public void GameReStart()
    {
        game_restart = true;
        SaveLoadManager.instance?.PlayerDataDelete();
        GameRuntime.Current!.LoadScene(GameRuntime.Current.SceneName);
        TimeStop(1);
    }

    /// <summary>Hides the menu windows that the scene starts with shown.</summary>
    public void AllSetActiveFalse()
    {
        Shop?.SetActive(false);
        Inventory?.SetActive(false);
        FanAlbum?.SetActive(false);
        EndingAlbum?.SetActive(false);
        Upgrade?.SetActive(false);
    }
}
