using SummerFan.Core;
using SummerFan.World;

namespace SummerFan.Bench;

/// <summary>How a bot plays: its tap rate and what it does once a second.</summary>
public abstract class Strategy
{
    public abstract string Name { get; }
    public abstract double TapsPerSecond { get; }

    public virtual void EverySecond(BotPlay p) { }

    /// <summary>Whether the bot taps at this moment; most players stop when the room feels cold.</summary>
    public virtual bool TapsNow(BotPlay p) => p.Player.temp > ColdAt;

    /// <summary>Whether the bot presses the advert button whenever an advert is ready.</summary>
    public virtual bool WatchesAdverts => false;

    /// <summary>Whether the bot swaps fans when the game warns that the active one is overworked.</summary>
    public virtual bool HeedsWarnings => true;

    /// <summary>The room temperature below which the bot stops tapping.</summary>
    protected virtual float ColdAt => 18;

    /// <summary>Whether to say yes to an event or an ending's question; most players say yes.</summary>
    public virtual bool Agrees(EventInfo asked, BotPlay p) => true;

    /// <summary>How much the bot wants an ending skill; it takes the three it wants most.</summary>
    public virtual double Worth(EndingPropertyStructure skill) =>
        skill.StartGold + 1000 * (skill.EndingGold + skill.EndingRotateGold) + 500 * (skill.EndingTemp + skill.EndingRotateTemp + skill.EndingHP);

    /// <summary>A new bot of the same kind, with no memory of earlier careers.</summary>
    public Strategy Fresh() => (Strategy)Activator.CreateInstance(GetType())!;

    /// <summary>The bots in the report, in its order.</summary>
    public static Strategy[] All() =>
        new Strategy[] { new IdleStrategy(), new SteadyTapper(), new GreedyBuyer(), new CarefulCooler(), new Collector(), new EndingHunter(),
            new AdvertWatcher(), new DiamondFarmer() };
}
