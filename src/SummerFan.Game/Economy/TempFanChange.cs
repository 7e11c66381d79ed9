using SummerFan.Core;
using SummerFan.Engine;

namespace SummerFan.Economy;

/// <summary>Switches the on-screen fan and hands its blade and rates to the taps and the rotation income.</summary>
public class TempFanChange : Component
{
    public static TempFanChange? instance;

    public FanRotating fanRotating = null!;
    public SceneObject FanList = null!;
    public SceneObject? PlayerFan;
    private ClickManager clickManager = null!;
    private Increment increment = null!;
    public int number;
    public bool firstCheck;

    private SceneObject? bladeOwner;
    private FanBlade? blade;

    /// <summary>The blade of the active fan, looked up again only when the active fan changes.</summary>
    public FanBlade? PlayerBlade
    {
        get
        {
            if (PlayerFan != bladeOwner)
            {
                bladeOwner = PlayerFan;
                blade = PlayerFan?.GetComponentInChildren<FanBlade>(true);
            }
            return blade;
        }
    }

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
        else
        {
            Owner.Destroy();
            return;
        }
        FanList = Find("FanList")!;
        clickManager = Find(ClickManager.ObjectName)!.GetComponent<ClickManager>()!;
        increment = Find("GameManagerObject")!.FindChild(Increment.ObjectName)!.GetComponent<Increment>()!;
        number = 0;
    }

    private static Player Player => PlayerManager.instance!.player;

    /// <summary>Shows the model at that fan-table position as the active fan, the last inventory slot active.</summary>
    public void FanBuy(FanState fanState, int index)
    {
        number = Player.inventory.Count - 1;
        foreach (var child in FanList.Children)
            if (child.ActiveSelf) child.SetActive(false);
        var template = FanManager.instance!.GetFanTemplate(index);
        var shown = FindByTag(template.Tag);
        if (shown != null)
        {
            Log.Info(shown.Name);
            shown.SetActive(true);
            Activate(shown, startBlade: true);
        }
        // A new on-screen fan starts its own blade when it starts.
        else if (FanList.Children.Count > 0) Activate(SceneObject.Instantiate(template, FanList), startBlade: false);
    }

    /// <summary>
    /// Makes inventory slot num the active fan; a fan swapped in starts at rest. A slot that does not
    /// exist (from a damaged or foreign save) falls back to the first fan.
    /// </summary>
    public void FanChange(int num)
    {
        var inventory = Player.inventory;
        if (inventory.Count == 0)
        {
            Log.Error("TempFanChange : FanChange() no fan in the inventory");
            return;
        }
        if ((uint)num >= (uint)inventory.Count)
        {
            Log.Error($"TempFanChange : FanChange() no fan in slot {num}; slot 0 instead");
            num = 0;
        }
        number = num;
        if (PlayerFan != null)
        {
            PlayerBlade?.StopAnimation();
            PlayerFan.SetActive(false);
            Log.Info("인벤토리 에러 체크 FanChange 교체된 선풍기 :" + PlayerFan.Tag);
        }
        var shown = FindByTag(inventory[num].fanTemplate!.Tag);
        if (shown == null) return;
        shown.SetActive(true);
        PlayerFan = shown;
        clickManager.fan = PlayerBlade;
        PlayerBlade!.speed = 0;
        PlayerBlade.StartAnimation();
        Increment_Setting();
    }

    public void FanSellChange() => FanChange(Player.inventory.Count - 1);

    private SceneObject? FindByTag(string tag)
    {
        foreach (var child in FanList.Children)
            if (!child.IsDestroyed && child.Tag == tag) return child;
        return null;
    }

    private void Activate(SceneObject fan, bool startBlade)
    {
        PlayerFan = fan;
        clickManager.fan = PlayerBlade;
        if (startBlade) PlayerBlade?.StartAnimation();
        Increment_Setting();
    }

    /// <summary>
    /// Hands the active fan's rates on: the rate record takes gold, cooling, HP; the rotation gold, HP,
    /// cooling. The fan's own upgrade level goes with it to the gold, cooling and HP managers.
    /// </summary>
    public void Increment_Setting()
    {
        var b = PlayerBlade;
        if (b == null) return;
        increment.Setting(b.GoldIncrease, b.TempDecrease, b.HPIncrease);
        fanRotating.Setting(b.GoldIncrease, b.HPIncrease, b.TempDecrease);
        PushFanLevel();
    }

    private void PushFanLevel()
    {
        var inventory = Player.inventory;
        var level = number >= 0 && number < inventory.Count ? inventory[number].upLevel : 0;
        var gm = GameManager.instance!;
        gm.gold.setUpValue(UpMenu.fanUpValue, level);
        gm.temp.setUpValue(UpMenu.fanUpValue, level);
        gm.hp.setUpValue(UpMenu.fanUpValue, level);
    }

    /// <summary>Adds the chosen ending skills' bonuses to the rate record's totals.</summary>
    public void Increment_Setting(IReadOnlyList<EndingPropertyStructure> skillslot)
    {
        increment.EndingSetting(skillslot);
        increment.EndingClickSetting(skillslot);
    }
}
