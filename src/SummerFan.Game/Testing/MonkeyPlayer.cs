using SummerFan.Engine;

namespace SummerFan.Testing;

/// <summary>
/// A player who does anything: taps the room at random moments and now and then presses any button
/// on screen, through the real pointer path. Seeded, so a run replays exactly.
/// </summary>
public sealed class MonkeyPlayer
{
    private readonly Random random;
    private readonly double tapChance;
    private readonly double buttonChance;

    /// <param name="tapsPerSecond">mean rate of taps on the room</param>
    /// <param name="buttonsPerSecond">mean rate of presses on a random button</param>
    public MonkeyPlayer(int seed, double tapsPerSecond = 3, double buttonsPerSecond = 0.5, double framesPerSecond = 60)
    {
        random = new Random(seed);
        tapChance = tapsPerSecond / framesPerSecond;
        buttonChance = buttonsPerSecond / framesPerSecond;
    }

    /// <summary>Names of buttons never pressed, such as the one that quits the program.</summary>
    public HashSet<string> Avoid { get; } = new(StringComparer.Ordinal);

    private const double BackChance = 1.0 / 120;

    public int Taps { get; private set; }
    public int Backs { get; private set; }
    public int Presses { get; private set; }

    /// <summary>One frame of play.</summary>
    public void Step(GameHarness h)
    {
        var roll = random.NextDouble();
        if (roll < buttonChance && PickButton(h) is { } button)
        {
            Presses++;
            var at = button.Owner.WorldPosition;
            h.Press(at.X, at.Y);
        }
        else if (roll < buttonChance + tapChance)
        {
            Taps++;
            h.Press(random.Next(40, 680), random.Next(500, 1050));
        }
        // A player stuck in a window or a question now and then presses back.
        else if (h.TimeScale == 0 && roll < buttonChance + tapChance + BackChance)
        {
            Backs++;
            h.Back();
        }
        else h.Frame();
    }

    private Button? PickButton(GameHarness h)
    {
        var buttons = h.Runtime.ActiveComponents<Button>().Where(b => b.Interactable && !Avoid.Contains(b.Owner.Name)).ToList();
        return buttons.Count == 0 ? null : buttons[random.Next(buttons.Count)];
    }
}
