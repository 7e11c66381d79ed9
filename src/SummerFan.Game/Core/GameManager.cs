using System.Globalization;
using SummerFan.Engine;

namespace SummerFan;

/// <summary>Conducts a run: start-up, the set-up order, pausing, taps, saving on focus loss and restarts.</summary>
public class GameManager : Component
{
    public const string CloudFlagKey = "CloudFlag";
    public const string AppQuitTimeKey = "AppQuitTime";

    public GoldManager gold = null!;
    public HPManager hp = null!;
    public TempManager temp = null!;
    public WeatherManager weather = null!;
    public EventManager eventManager = null!;
    public SceneObject? Shop, Inventory, FanAlbum, EndingAlbum, EndingAlbumSkill, Upgrade, Setting;
    public SceneObject? messageBoxs;
    public SceneObject? gameExitBox, explainBox, tutorialBox;
    public Loading load_loding = null!;
    public Loading save_loding = null!;
    public InventoryUI? inventoryUI;
    public FanAlbumUI? fanAlbumUI;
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
        gold = Find("Gold")!.GetComponent<GoldManager>()!;
        hp = Find("HP")!.GetComponent<HPManager>()!;
        temp = Find("Temp")!.GetComponent<TempManager>()!;
        inventoryUI?.Setting();
        fanAlbumUI?.Setting();
        ShopManager.instance?.Setting();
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
        // A second call would start every routine twice and grow the upgrade prices again.
        if (IsSetUp) return;
        PlayerManager.instance?.Setting();
        weather.Setting();
        temp.Setting();
        hp.Setting();
        TechTreeManager.instance?.Setting();
        TempFanChange.instance?.Increment_Setting();
        EndingManager.instance?.Setting();
        PlayerStateManager.instance?.Setting();
        UpManager.instance?.Setting();
        eventManager.EventManagerSetting();
        AllSetActiveFalse();
        RunHistory.instance?.Begin();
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
        RunHistory.instance?.Tap();
        gold.IncreaseGold();
        hp.GetHP();
        temp.DecreaseTemp();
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
        var saves = SaveLoadManager.instance;
        saves?.DataSave("string", AppQuitTimeKey, now.ToString("o", CultureInfo.InvariantCulture));
        // Nothing is saved before the stored progress has been read, or it would be overwritten.
        if (saves == null || load_loding.loding_Ani) return;
        saves.PlayerDataSave();
        saves.PayDataSave();
    }

    public void ReStartClick() => MessageBox.instance!.SetUp_Choice("게임을 재시작 하겠습니까?", GameReStart);

    public void GameReStart()
    {
        game_restart = true;
        SaveLoadManager.instance?.PlayerDataDelete();
        weather.ReStartSetting();
        GameRuntime.Current!.LoadScene(GameRuntime.Current.SceneName);
        TimeStop(1);
    }

    public void ShopOpen()
    {
        ShopManager.instance?.FanCategoryRenewal();
        OpenMenu(Shop);
    }

    public void InvetoryOpen()
    {
        OpenMenu(Inventory);
        if (inventoryUI == null) return;
        inventoryUI.number = TempFanChange.instance?.number ?? 0;
        inventoryUI.InventoryRenewal();
    }

    public void FanAlbumOpen()
    {
        OpenMenu(FanAlbum);
        fanAlbumUI?.AlbumRenewal();
    }

    public void UpgradeOpen() => OpenMenu(Upgrade);
    public void SettingOpen() => OpenMenu(Setting);

    public void ShopClose() => CloseMenu(Shop);
    public void InvetoryClose() => CloseMenu(Inventory);
    public void FanAlbumClose() => CloseMenu(FanAlbum);
    public void UpgradeClose() => CloseMenu(Upgrade);
    public void SettingClose() => CloseMenu(Setting);

    private void OpenMenu(SceneObject? window)
    {
        window?.SetActive(true);
        menu_openState = true;
        TimeStop(0);
    }

    private void CloseMenu(SceneObject? window)
    {
        window?.SetActive(false);
        menu_openState = false;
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
