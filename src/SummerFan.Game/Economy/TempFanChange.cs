using SummerFan.Engine;

namespace SummerFan;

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

    /// <summary>Hands the active fan's rates on: the rate record takes gold, cooling, HP; the rotation gold, HP, cooling.</summary>
    public void Increment_Setting()
    {
        var b = PlayerBlade;
        if (b == null) return;
        increment.Setting(b.GoldIncrease, b.TempDecrease, b.HPIncrease);
        fanRotating.Setting(b.GoldIncrease, b.HPIncrease, b.TempDecrease);
    }
}
