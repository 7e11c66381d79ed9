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
    public Increment? increment;
    public Player player = null!;

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
        else Owner.Destroy();
    }

    public void Setting() => player.Setting();

    // The labels are refreshed a hundred times a second; text is made only when a value changed.
    private int shownDiamond = int.MinValue;
    private int shownGold = int.MinValue;
    private float shownTemp = float.NaN;

    public void TextUpdate()
    {
        if (DiamondText != null && player.diamond != shownDiamond)
        {
            shownDiamond = player.diamond;
            DiamondText.Text = player.diamond.ToString(Formats.Culture);
        }
        if (GoldText != null && player.gold != shownGold)
        {
            shownGold = player.gold;
            GoldText.Text = Formats.Gold(player.gold);
        }
        if (increment == null) return;
        if (WeatherText != null) WeatherText.Text = increment.Get_weather();
        if (TempText != null && !player.temp.Equals(shownTemp))
        {
            shownTemp = player.temp;
            TempText.Text = Formats.F1(player.temp) + increment.TempSymbol;
        }
    }
}
