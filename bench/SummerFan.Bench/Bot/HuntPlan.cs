using SummerFan.Core;
using SummerFan.World;

namespace SummerFan.Bench;

/// <summary>
/// How the ending hunter plays a run aimed at one ending, read from that ending's conditions: the
/// fan it needs, the temperature to hold, what to do with gold and HP, and which questions to refuse.
/// </summary>
public sealed class HuntPlan
{
    public HuntPlan(Ending target, IReadOnlyList<Ending> missing)
    {
        Target = target;
        this.missing = missing;
        var has = target.endingConditions.Contains;
        Fan = has(EndingName.fan) ? target.fanName : FanName.none;
        if (has(EndingName.temp_low)) TapAbove = target.temper - 2;
        if (has(EndingName.temp_high)) TapAbove = target.temper + 1;
        if (has(EndingName.playerstate)) TapAbove = StateTemperature(target.playerstate, TapAbove);
        Hoards = has(EndingName.gold_high);
        Spends = has(EndingName.gold_low);
        // Taps heal, so a player out to be worn down takes the hard jobs and then leaves the fan alone.
        WearsDown = has(EndingName.hp_low);
        if (WearsDown) HpAim = target.hp;
        // A nap needs the room still bearable; otherwise only the sauna is to be kept away.
        if (has(EndingName.playerstate) && target.playerstate == PlayerState.Normal) Ceiling = 29.5f;
        Special(target);
        // Gold comes fastest from the best fans, tapped hard in the pleasant band where taps earn most.
        if (Hoards && Fan == FanName.none) BuysAll = true;
        if ((Hoards || BuysAll) && !has(EndingName.temp_low) && !has(EndingName.temp_high) && !has(EndingName.playerstate)) TapAbove = 19;
        // Otherwise a fan that heals keeps the player on their feet.
        if (Fan == FanName.none && !WearsDown && !Sells && !BuysAll) Fan = FanName.HandFan;
    }

    private readonly IReadOnlyList<Ending> missing;

    public Ending Target { get; }
    public FanName Fan { get; private set; }

    /// <summary>
    /// Taps to hold the room; once a job has worn the player down it taps only to keep the room
    /// below <see cref="Ceiling"/>, since every tap heals.
    /// </summary>
    public bool TapsAt(Player player) => player.temp > (Worn(player) ? Ceiling : TapAbove);

    private bool Worn(Player player) => WearsDown && player.hp < HpAim + WornMargin;

    // A parcel job takes 45 HP; below this the player has had one and lets the heat do the rest.
    private const float WornMargin = 50;

    /// <summary>The HP the target asks to be at or below; none unless it wants the player worn down.</summary>
    public float HpAim { get; } = float.NegativeInfinity;
    public float Ceiling { get; } = 42;

    /// <summary>The bot taps while the room is warmer than this.</summary>
    public float TapAbove { get; private set; } = 26;
    public bool Hoards { get; }
    public bool Spends { get; }
    public bool WearsDown { get; private set; }
    public bool BuysAll { get; private set; }
    public bool Sells { get; private set; }
    public bool GoesAway { get; private set; }
    public bool HeedsWarnings { get; private set; } = true;
    public double TapsPerSecond { get; private set; } = 6;
    /// <summary>Buys no upgrades.</summary>
    public bool Plain { get; private set; }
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
            // Every tap that counts cools, so the room allows the most taps on the gentlest fan, never
            // upgraded: the starting fan, drummed fast and without rest in the pleasant band.
            case FanFreedomEnding: HeedsWarnings = false; Fan = FanName.BasicFan; TapAbove = 20; TapsPerSecond = 10; Plain = true; break;
            case CollectorEnding: BuysAll = true; break;
            case SaleManEnding: Sells = true; break;
            case ThereisNothingEnding: GoesAway = true; break;
            case MoldEnding: WearsDown = true; break;
        }
    }

    /// <summary>
    /// Yes to its target's question and to what does not spoil the plan; no to other endings. A
    /// warning whose refusal ends the summer in an ending not yet seen is refused whatever the plan.
    /// </summary>
    public bool Agrees(EventInfo asked)
    {
        if (asked.type == EventType.Ending) return asked.name == Target.endingStory;
        if (asked.type == Refuses || RefusalEnds(asked.type)) return false;
        if (asked.type == EventType.Meteor) return Wishes || missing.Any(e => e is MeteorEnding);
        var costsHp = asked.type == EventType.Other && asked.info_plus.hp && !asked.info_plus.hp_increase;
        return !costsHp || WearsDown;
    }

    private bool RefusalEnds(EventType type) => missing.Any(e => type switch
    {
        EventType.Flooding => e is FloodEnding,
        EventType.ElectricTax => e is FoodPoisonEnding,
        EventType.FanBreak => e is FanBreakEnding,
        _ => false,
    });
}
