using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.Core;

/// <summary>Owns the player record and the head-up display.</summary>
public class PlayerManager : Component
{
    public static PlayerManager? instance;

    public Label? WeatherText;
    public Label? TempText;
    public Label? GoldText;
    public Label? DiamondText;
    /// <summary>HP as a number beside its bar, as the temperature has its value.</summary>
    public Label? HPText;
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

    // The labels are refreshed a hundred times a second; text is written only when a value changed,
    // into the labels' own letters, so no string is made for it.
    private int shownDiamond = int.MinValue;
    private int shownGold = int.MinValue;
    private float shownTemp = float.NaN;
    private int shownHp = int.MinValue;
    private int shownMaxHp = int.MinValue;
    private string? shownWeather;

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
            GoldText.SetText(Formats.Gold(player.gold, stackalloc char[Formats.NumberLetters]));
        }
        HPTextUpdate();
        if (increment == null) return;
        var weather = increment.Get_weather();
        if (WeatherText != null && weather != shownWeather)
        {
            shownWeather = weather;
            WeatherText.Text = Texts.Of(weather);
        }
        if (TempText != null && !player.temp.Equals(shownTemp))
        {
            shownTemp = player.temp;
            Span<char> letters = stackalloc char[Formats.NumberLetters + increment.TempSymbol.Length];
            TempText.SetText(Formats.Write(letters, Formats.Culture, $"{player.temp:F1}{increment.TempSymbol}"));
        }
    }

    /// <summary>
    /// HP in whole points, rounded up so that 0 shows only when nothing is left, and read like the
    /// bar: rotation may carry HP past the maximum until the next tap, the bar and number stay full.
    /// </summary>
    public void HPTextUpdate()
    {
        if (HPText == null) return;
        var hp = (int)Math.Clamp(MathF.Ceiling(Math.Min(player.hp, player.maxhp)), int.MinValue, int.MaxValue);
        var max = (int)Math.Clamp(MathF.Ceiling(player.maxhp), int.MinValue, int.MaxValue);
        if (hp == shownHp && max == shownMaxHp) return;
        (shownHp, shownMaxHp) = (hp, max);
        HPText.SetText(Formats.Write(stackalloc char[2 * Formats.NumberLetters], Formats.Culture, $"{hp}/{max}"));
    }
}
