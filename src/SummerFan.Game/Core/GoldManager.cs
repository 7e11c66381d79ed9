/*
 * Pays the gold for one counted tap. GameManager.ClickCanvas calls IncreaseGold, which stores the
 * player's state factor, adds the amount from IncreaseGoldCalc and redraws the text. The
 * calculation reads that stored factor, so it must be refreshed first; setUpValue and
 * EndingSetting supply the other bonuses.
 */
using SummerFan.Engine;

namespace SummerFan.Core;

/// <summary>Turns one counted tap into gold.</summary>
public class GoldManager : Component
{
    public double upValue;
    public int clickCount = 1;
    public float EndingGold;
    public float stateValueGold;

    protected override void Start() => PlayerManager.instance?.TextUpdate();

    public void IncreaseGold()
    {
        var pm = PlayerManager.instance!;
        stateValueGold = StateFactor(pm.player.playerstate);
        pm.player.gold = Saturating.Add(pm.player.gold, IncreaseGoldCalc());
        pm.TextUpdate();
    }

    public static float StateFactor(PlayerState state) => state switch
    {
        PlayerState.Cold => 0.8f,
        PlayerState.AirConditioner => 0.65f,
        PlayerState.satisfied => 1.5f,
        PlayerState.Heat => 0.8f,
        PlayerState.HeatStroke => 0.65f,
        _ => 1.0f,
    };

    /// <summary>The gold of one counted tap: never less than 1, even at 0 HP.</summary>
    public int IncreaseGoldCalc()
    {
        var player = PlayerManager.instance!.player;
        double g = PlayerManager.instance.increment!.GoldIncrease;
        double r = player.hp / player.maxhp;
        // With upValue 2, EndingGold 5, g 10, half HP and factor 1.5: 12.5 * 0.5 * 1.5 = 9.375.
        var x = ((upValue * 10 + EndingGold) * g / 100 + g) * r * stateValueGold;
        // Rounding before truncating lets 2.96 pay 3, not 2.
        x = Math.Round(x, 1, MidpointRounding.ToEven);
        var a = Saturating.Add(0, clickCount * Math.Truncate(x));
        return a > 1 ? a : 1;
    }

    public void EndingSetting(EndingPropertyStructure s) => EndingGold = s.EndingGold;

    public void setUpValue(UpMenu check, double value)
    {
        // Level 0 still pays one share per tap; level 3 pays four.
        if (check == UpMenu.clickUpValue) clickCount = (int)value + 1;
        else if (check == UpMenu.fanUpValue) upValue = value;
    }
}
