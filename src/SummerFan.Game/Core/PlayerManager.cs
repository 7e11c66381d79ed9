using SummerFan.Engine;

namespace SummerFan;

/// <summary>Owns the player record and the head-up display.</summary>
public class PlayerManager : Component
{
    public static PlayerManager? instance;

    public Label? WeatherText;
    public Label? TempText;
    public Label? GoldText;
    public Label? DiamondText;
    public Image? HP;
    public Image? Temp;
    public Animator? Character;
    public Player player = null!;

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
        else Owner.Destroy();
    }

    public void Setting() => player.Setting();

    public void TextUpdate()
    {
        if (DiamondText != null) DiamondText.Text = player.diamond.ToString(Formats.Culture);
        if (GoldText != null) GoldText.Text = Formats.Gold(player.gold);
    }
}
