using System.Globalization;
using SummerFan.Data;
using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.Services;
using SummerFan.Shell;
using SummerFan.World;

namespace SummerFan.Core;

/// <summary>Conducts a run: start-up, the set-up order, pausing, taps, saving on focus loss and restarts.</summary>
public class GameManager : Component
{
    public const string CloudFlagKey = "CloudFlag";
    public const string AppQuitTimeKey = "AppQuitTime";
    public const string EndingSkillOpenKey = "EndingAlbumSkillOpen";

    public GoldManager gold = null!;
    public HPManager hp = null!;
    public TempManager temp = null!;
    public WeatherManager weather = null!;
    public EventManager eventManager = null!;
    public SceneObject? Shop, Inventory, FanAlbum, EndingAlbum, EndingAlbumSkill, Upgrade, Setting;
    public SceneObject? messageBoxs;
    public SceneObject? gameExitBox, explainBox, tutorialBox, runChartBox;
    public RunChart? runChart;
    public Loading load_loding = null!;
    public Loading save_loding = null!;
    public InventoryUI? inventoryUI;
    public FanAlbumUI? fanAlbumUI;
    public EndingSlotUI? endingSlotUI;
    public EndingSkillSlotUI? endingSkillSlotUI;
    public bool menu_openState;
    public bool game_restart;
    private bool gameStateEnding;
    private bool exitBoxPausedGame;

    public static GameManager? instance;

    public bool gameState_Ending
    {
        get => gameStateEnding;
        set => gameStateEnding = value;
    }

    /// <summary>An ending is playing or the ending-skill window is up: no help, tutorial or warning goes over it.</summary>
    public bool EndOfRunShown => gameState_Ending || Shown(EndingAlbumSkill) || Shown(EndingManager.instance?.noramlEnding);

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
        // Until set-up has run no tap, button or key may reach the half-built run.
        GameRuntime.Current!.InputHeld = true;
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
        endingSkillSlotUI?.Setting();
        inventoryUI?.Setting();
        fanAlbumUI?.Setting();
        endingSlotUI?.Setting();
        ShopManager.instance?.Setting();
        ExplainManager.instance?.SetExplain();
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
        // The summer after an ending goes on disk at once, so its next save already keeps a backup.
        if (Shown(EndingAlbumSkill)) SaveLoadManager.instance?.NewRunSave();
        IsSetUp = true;
        GameRuntime.Current!.InputHeld = false;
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

    /// <summary>What a restart takes and what it leaves, under the question itself.</summary>
    public const string ReStartCaption =
        "<size=24>이번 여름의 골드, 선풍기, 강화는 사라져요.\n다이아, 강화 한도, 선풍기·엔딩 도감은 그대로 남아요.</size>";

    public const string NoSkillQuestion =
        "스킬 없이 이번 여름을 시작할까요?\n<size=24>고른 스킬이 없어요. 엔딩을 눌러 스킬을 골라 봐요.</size>";

    public void ReStartClick() => MessageBox.instance!.SetUp_Choice(Texts.Of("게임을 재시작 하겠습니까?") + "\n" + Texts.Of(ReStartCaption), GameReStart);

    /// <summary>Speaks another language at once: the run is saved as on leaving, and the scene rebuilt in the new language.</summary>
    public void ChangeLanguage(Language language)
    {
        if (language == Texts.Current) return;
        var runtime = GameRuntime.Current!;
        Texts.Choose(language, runtime.Platform.Preferences);
        SaveOnLeave();
        runtime.LoadScene(runtime.SceneName);
        TimeStop(1);
    }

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
        OpenMenu(Shop, ExplainType.Store);
    }

    public void InvetoryOpen()
    {
        OpenMenu(Inventory, ExplainType.Inventory);
        if (inventoryUI == null) return;
        inventoryUI.number = TempFanChange.instance?.number ?? 0;
        inventoryUI.InventoryRenewal();
    }

    public void FanAlbumOpen()
    {
        OpenMenu(FanAlbum, ExplainType.FanAlbum);
        fanAlbumUI?.AlbumRenewal();
    }

    public void EndingAlbumOpen()
    {
        OpenMenu(EndingAlbum, ExplainType.EndingAlbum);
        endingSlotUI?.EndingAlbumRenewal();
    }

    public void UpgradeOpen() => OpenMenu(Upgrade, ExplainType.Upgrade);
    public void SettingOpen() => OpenMenu(Setting, ExplainType.none);

    /// <summary>
    /// At the start of a run that follows an ending: the skill window, unless this run's skills were
    /// chosen already, in which case only the inventory's shown bonuses are rebuilt from the carried record.
    /// </summary>
    public void EndingAlbumSkillOpen()
    {
        // A resumed run keeps the weather its record restored; only a new run draws afresh.
        if (!SaveLoadManager.instance!.saveData.isSave) weather.ReStartSetting();
        var player = PlayerManager.instance!.player;
        if (SkillsChosen(player))
        {
            inventoryUI?.LoadEndingProperty(new[] { player.endingLoadstructure });
            return;
        }
        ClearHelp();
        EndingAlbumSkill?.SetActive(true);
        ExplainManager.instance?.WindowExplain(ExplainType.EndingSkill);
        endingSkillSlotUI?.EndingAlbumRenewal();
        TimeStop(0);
    }

    /// <summary>
    /// The skill window's close and start controls: with skills to choose and none chosen, asks before
    /// the summer starts without them.
    /// </summary>
    public void EndingAlbumSkillCloseClick()
    {
        if (endingSkillSlotUI is { NothingChosen: true, AnyChoosable: true })
            MessageBox.instance!.SetUp_Choice(NoSkillQuestion, EndingAlbumSkillClose);
        else EndingAlbumSkillClose();
    }

    /// <summary>Applies the chosen skills to the new run, each bonus once, and starts play.</summary>
    public void EndingAlbumSkillClose()
    {
        EndingAlbumSkill?.SetActive(false);
        var chosen = endingSkillSlotUI?.ChosenProperties ?? Array.Empty<EndingPropertyStructure>();
        var fans = TempFanChange.instance!;
        fans.fanRotating.EndingPropertySetting(chosen);
        fans.Increment_Setting(chosen);
        UpManager.instance?.EndingUpgradeSetting(chosen);
        weather.EndingWeatherWeightSetting(chosen);
        endingSkillSlotUI?.EndingSkillSave();
        PlayerManager.instance!.player.ApplyCarriedBonuses();
        weather.ReStartSetting();
        PlayerManager.instance!.player.endingSkillChoice = EndingSkillChoice.Chosen;
        SaveLoadManager.instance!.DataSave("int", EndingSkillOpenKey, "1");
        TimeManager.instance?.InitTime();
        gameState_Ending = false;
        inventoryUI?.EndingPropertyUpValueSetting(chosen);
        TimeStop(1);
    }

    /// <summary>
    /// The run record says whether this run's skills were chosen; only a record too old to say
    /// leaves it to the preference, and the answer is then kept with the run. A lost or damaged
    /// preferences file can so never offer the same run its skills twice.
    /// </summary>
    private static bool SkillsChosen(Player player)
    {
        if (player.endingSkillChoice == EndingSkillChoice.Unknown)
            player.endingSkillChoice = SaveLoadManager.instance!.DataLoad("int", EndingSkillOpenKey) == "1"
                ? EndingSkillChoice.Chosen
                : EndingSkillChoice.Due;
        return player.endingSkillChoice == EndingSkillChoice.Chosen;
    }

    public void ShopClose() => CloseMenu(Shop);
    public void InvetoryClose() => CloseMenu(Inventory);
    public void FanAlbumClose() => CloseMenu(FanAlbum);
    public void EndingAlbumClose() => CloseMenu(EndingAlbum);
    public void UpgradeClose() => CloseMenu(Upgrade);
    public void SettingClose() => CloseMenu(Setting);

    /// <summary>The chart of this run so far, over the settings window.</summary>
    public void RunChartOpen()
    {
        runChart?.Show(RunHistory.instance?.UpToNow() ?? new RunHistoryData());
        runChartBox?.SetActive(true);
    }

    public void RunChartClose() => runChartBox?.SetActive(false);

    /// <summary>Shows a menu window, pauses, and gives its explanation (none for <see cref="ExplainType.none"/>).</summary>
    private void OpenMenu(SceneObject? window, ExplainType explain)
    {
        window?.SetActive(true);
        if (explain != ExplainType.none) ExplainManager.instance?.WindowExplain(explain);
        menu_openState = true;
        TimeStop(0);
    }

    private void CloseMenu(SceneObject? window)
    {
        window?.SetActive(false);
        menu_openState = false;
        TimeStop(1);
    }

    public void GameExitBoxOpen()
    {
        exitBoxPausedGame = Time.TimeScale == 0;
        TimeStop(0);
        gameExitBox?.SetActive(true);
        menu_openState = true;
    }

    // The prompt gives back the time scale it found: over a paused overlay (the ending-skill window,
    // an event, the ending screen) cancelling must not set the run going underneath.
    public void GameExitBoxClose()
    {
        TimeStop(exitBoxPausedGame ? 0 : 1);
        gameExitBox?.SetActive(false);
        menu_openState = false;
    }

    /// <summary>Quits through the host, so the quit saves run before the window closes.</summary>
    public void GameExit() => GameRuntime.Current!.Platform.Application.Quit();

    protected override void Update()
    {
        // No back key arrives before set-up: the runtime holds input until then (see Awake).
        if (Input.BackReleased) CloseWindow();
    }

    /// <summary>The back key: closes what is on top, in a fixed order; on the bare main screen asks to quit.</summary>
    public void CloseWindow()
    {
        var box = MessageBox.instance;
        if (box != null && Shown(box.choice_Box)) box.Choice_CancelClick();
        else if (Shown(gameExitBox)) GameExitBoxClose();
        // The confirm box and every other alert: the topmost one shown is answered as its OK would.
        else if (Alert.Topmost() is { } alert) alert.answer();
        else if (Shown(explainBox)) HideExplain();
        else if (Shown(tutorialBox)) tutorialBox!.SetActive(false);
        else if (Shown(runChartBox)) RunChartClose();
        else if (Shown(Shop)) ShopClose();
        else if (Shown(Inventory)) InvetoryClose();
        else if (Shown(FanAlbum)) FanAlbumClose();
        else if (Shown(EndingAlbum)) EndingAlbumClose();
        else if (Shown(Upgrade)) UpgradeClose();
        else if (Shown(Setting)) SettingClose();
        else GameExitBoxOpen();
    }

    private static bool Shown(SceneObject? o) => o is { ActiveInHierarchy: true };

    /// <summary>Takes the help and the tutorial away as an ending screen or the skill window comes up.</summary>
    public void ClearHelp()
    {
        explainBox?.SetActive(false);
        tutorialBox?.SetActive(false);
    }

    private void HideExplain()
    {
        explainBox!.SetActive(false);
        ExplainClosed();
    }

    /// <summary>Resumes once the help is gone, unless a window or another pausing panel is still open.</summary>
    public void ExplainClosed()
    {
        if (Time.TimeScale == 0 && !menu_openState && !PausedByPanel) TimeStop(1);
    }

    // These pause without counting as menus, and only their own close lets play go on.
    private bool PausedByPanel =>
        Shown(EndingAlbumSkill) || Shown(eventManager?.eventUI?.eventPanel) || Shown(EndingManager.instance?.noramlEnding);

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
