namespace SummerFan.Bench;

/// <summary>
/// How the ending hunter plays a run aimed at one ending, read from that ending's conditions: the
/// fan it needs, the temperature to hold, what to do with gold and HP, and which questions to refuse.
/// </summary>
public sealed class HuntPlan
{
    public HuntPlan(Ending target)
    {
        Target = target;
        var has = target.endingConditions.Contains;
        Fan = has(EndingName.fan) ? target.fanName : FanName.none;
        if (has(EndingName.temp_low)) TapAbove = target.temper - 2;
        if (has(EndingName.temp_high)) TapAbove = target.temper + 1;
        if (has(EndingName.playerstate)) TapAbove = StateTemperature(target.playerstate, TapAbove);
        Hoards = has(EndingName.gold_high);
        Spends = has(EndingName.gold_low);
        // The starting fan heals nothing, so staying with it lets the heat wear the player down.
        WearsDown = has(EndingName.hp_low);
        Special(target);
        // Otherwise a fan that heals keeps the player on their feet.
        if (Fan == FanName.none && !WearsDown && !Sells) Fan = FanName.HandFan;
    }

    public Ending Target { get; }
    public FanName Fan { get; private set; }
    /// <summary>A player out to lose both gold and HP stops tapping, which earns gold, once worn down.</summary>
    public bool TapsAt(Player player) => player.temp > TapAbove && !(Spends && WearsDown && player.hp <= 20);

    /// <summary>The bot taps while the room is warmer than this.</summary>
    public float TapAbove { get; private set; } = 26;
    public bool Hoards { get; }
    public bool Spends { get; }
    public bool WearsDown { get; private set; }
    public bool BuysAll { get; private set; }
    public bool Sells { get; private set; }
    public bool GoesAway { get; private set; }
    public bool HeedsWarnings { get; private set; } = true;
    public bool Wishes { get; private set; }
    /// <summary>The event type whose question it refuses, to arm the ending that follows.</summary>
    public EventType? Refuses { get; private set; }

    private static float StateTemperature(PlayerState state, float hold) => state switch
    {
        PlayerState.satisfied => 19,
        PlayerState.Cold or PlayerState.AirConditioner => Math.Min(hold, 10),
        PlayerState.Heat or PlayerState.HeatStroke => Math.Max(hold, 39),
        _ => hold,
    };

    private void Special(Ending target)
    {
        switch (target)
        {
            case FoodPoisonEnding: Refuses = EventType.ElectricTax; break;
            case FanBreakEnding: Refuses = EventType.FanBreak; break;
            case FloodEnding: Refuses = EventType.Flooding; break;
            case TheifEnding: Refuses = EventType.Prevention; Fan = FanName.NoBladeFan; TapAbove = 17; break;
            case OverloadEnding: Fan = FanName.SpeedOfSoundFan; TapAbove = 17; HeedsWarnings = false; break;
            case MeteorEnding: Wishes = true; break;
            // A fan that heals but cools gently, tapped without rest just above the cold band.
            case FanFreedomEnding: HeedsWarnings = false; Fan = FanName.LowSpeedFan; TapAbove = 17; break;
            case CollectorEnding: BuysAll = true; break;
            case SaleManEnding: Sells = true; break;
            case ThereisNothingEnding: GoesAway = true; break;
            case MoldEnding: WearsDown = true; break;
        }
    }

    /// <summary>Yes to its target's question and to what does not spoil the plan; no to other endings.</summary>
    public bool Agrees(EventInfo asked)
    {
        if (asked.type == EventType.Ending) return asked.name == Target.endingStory;
        if (asked.type == Refuses) return false;
        if (asked.type == EventType.Meteor) return Wishes;
        var costsHp = asked.type == EventType.Other && asked.info_plus.hp && !asked.info_plus.hp_increase;
        return !costsHp || WearsDown;
    }
}
