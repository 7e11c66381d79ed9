namespace SummerFan.Economy;

/// <summary>
/// What one tap of a fan gives at its own upgrade level, at full HP in a normal mood and before ending
/// skills, as the shop compares fans: the bonuses left out act the same on every fan.
/// </summary>
public readonly record struct FanYield(int Gold, float Cooling, float Hp)
{
    public static FanYield Of(FanState fan)
    {
        var level = fan.upLevel;
        // Ten points of gold per level, rounded as a tap rounds it; one point of cooling and HP per level.
        double g = fan.gold_increment;
        var gold = (int)Math.Truncate(Math.Round(level * 10 * g / 100 + g, 1, MidpointRounding.ToEven));
        return new FanYield(Math.Max(gold, 1), fan.temp_decrement * (1 + level * 0.01f), fan.hp_increment * (1 + level * 0.01f));
    }
}
