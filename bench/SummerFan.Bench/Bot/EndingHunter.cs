namespace SummerFan.Bench;

/// <summary>
/// Chases endings it has not seen: each run it plays one habit to the extreme — letting the room
/// cook, hoarding gold, selling fans, buying everything — taking turns from run to run.
/// </summary>
public sealed class EndingHunter : Strategy
{
    private static readonly string[] Habits = { "cook", "decline", "hoard", "sell", "buy all", "swap" };

    public override string Name => "ending hunter";
    public override double TapsPerSecond => habit == "cook" ? 0.5 : 5;

    private string habit = Habits[0];
    private int runs = -1;

    public override void EverySecond(BotPlay p)
    {
        if (p.Current.Number != runs)
        {
            runs = p.Current.Number;
            habit = Habits[runs % Habits.Length];
        }
        switch (habit)
        {
            case "sell" when p.Player.inventory.Count > 1: p.Sell(p.Player.inventory.Count - 1); break;
            case "sell":
            case "buy all":
                if (p.AffordableNewFans().OrderBy(f => f.price).FirstOrDefault() is { } fan) p.Buy(fan);
                break;
            case "swap" when p.Player.inventory.Count > 1: p.Use(p.Random.Next(p.Player.inventory.Count)); break;
            case "swap":
            case "decline":
                if (p.AffordableNewFans().FirstOrDefault() is { } first) p.Buy(first);
                break;
        }
    }

    // Saying no arms the endings of unpaid bills, broken fans, floods and thieves.
    public override bool Agrees(EventInfo asked, BotPlay p) => habit != "decline" || asked.type == EventType.Ending;
}
