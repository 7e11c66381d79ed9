using System.Numerics;
using System.Runtime.CompilerServices;
using SummerFan.Engine;
using SummerFan.Testing;

namespace SummerFan.Drills;

/// <summary>
/// A player who does anything, through the real pointer path: taps the room, presses any button on
/// screen (those not pressed yet, four times in five), drags sliders, scrolls pages, presses back
/// when stuck, watches adverts to the end or closes them early, leaves the window and comes back,
/// and moves the computer's clock forward and back. Seeded, so a run replays exactly.
/// </summary>
public sealed class MonkeyPlayer
{
    private const double BackChance = 1.0 / 600;
    private const double FocusChance = 1.0 / 7200;
    private const double ClockChance = 1.0 / 14400;

    private readonly Random random;
    private readonly double tapChance;
    private readonly double widgetChance;
    private readonly double framesPerSecond;
    private int awayFrames;
    private int advertFrames;

    /// <param name="tapsPerSecond">mean rate of taps on the room</param>
    /// <param name="buttonsPerSecond">mean rate of presses on a random button, slider or page</param>
    public MonkeyPlayer(int seed, double tapsPerSecond = 3, double buttonsPerSecond = 0.5, double framesPerSecond = 60)
    {
        random = new Random(seed);
        this.framesPerSecond = framesPerSecond;
        tapChance = tapsPerSecond / framesPerSecond;
        widgetChance = buttonsPerSecond / framesPerSecond;
    }

    /// <summary>Names of buttons never pressed, such as the one that quits the program.</summary>
    public HashSet<string> Avoid { get; } = new(StringComparer.Ordinal);
    /// <summary>Buttons seen on screen and pressable at least once: the ones a player can reach.</summary>
    public HashSet<string> Reachable { get; } = new(StringComparer.Ordinal);
    /// <summary>Buttons whose click reached the game (not merely pressed at: a press can land on a window above).</summary>
    public HashSet<string> Pressed { get; } = new(StringComparer.Ordinal);
    // Each button heard, with its listener count once heard: the game may rewire a button's listeners.
    private readonly ConditionalWeakTable<Button, StrongBox<int>> heard = new();

    public int Taps { get; private set; }
    public int Backs { get; private set; }
    public int Presses { get; private set; }
    public int Drags { get; private set; }
    public int Scrolls { get; private set; }
    public int FocusLosses { get; private set; }
    public int ClockMoves { get; private set; }
    public int Adverts { get; private set; }

    /// <summary>One frame of play (a press, a drag or a scroll takes the frames it needs).</summary>
    public void Step(GameHarness h)
    {
        if (Away(h) || WatchingAdvert(h)) return;
        var roll = random.NextDouble();
        if (roll < widgetChance && UseWidget(h)) return;
        roll -= widgetChance;
        if (roll < tapChance)
        {
            Taps++;
            h.Press(random.Next(40, 680), random.Next(500, 1050));
        }
        // A player stuck in a window or a question now and then presses back.
        else if (h.TimeScale == 0 && roll < tapChance + BackChance)
        {
            Backs++;
            h.Back();
        }
        else if (roll < tapChance + BackChance + FocusChance) LeaveWindow(h);
        else if (roll < tapChance + BackChance + FocusChance + ClockChance) MoveClock(h);
        else h.Frame();
    }

    /// <summary>While away the game runs without focus; coming back regains it.</summary>
    private bool Away(GameHarness h)
    {
        if (awayFrames == 0) return false;
        if (--awayFrames == 0) h.GainFocus();
        else h.Frame();
        return true;
    }

    private void LeaveWindow(GameHarness h)
    {
        FocusLosses++;
        awayFrames = (int)(framesPerSecond * random.Next(1, 120));
        h.LoseFocus();
    }

    /// <summary>The computer's clock set forward or back by up to two days, as a traveller or a fixed clock would.</summary>
    private void MoveClock(GameHarness h)
    {
        ClockMoves++;
        h.Platform.Clock.Now += TimeSpan.FromMinutes(random.Next(-48 * 60, 48 * 60));
        h.Frame();
    }

    /// <summary>A showing advert is watched for a while, then mostly to the end, sometimes closed early.</summary>
    private bool WatchingAdvert(GameHarness h)
    {
        if (!h.Platform.Adverts.Showing) return false;
        if (advertFrames == 0) advertFrames = (int)(framesPerSecond * random.Next(2, 30));
        if (--advertFrames > 0)
        {
            h.Frame();
            return true;
        }
        Adverts++;
        if (random.Next(4) == 0) h.Platform.Adverts.CloseEarly();
        else h.Platform.Adverts.WatchToEnd();
        h.Frame();
        return true;
    }

    private bool UseWidget(GameHarness h)
    {
        var buttons = Buttons(h);
        var sliders = h.Runtime.ActiveComponents<Slider>().Where(s => s.Interactable).ToList();
        var pages = h.Runtime.ActiveComponents<ScrollPage>().ToList();
        var total = buttons.Count + sliders.Count + pages.Count;
        if (total == 0) return false;
        var pick = random.Next(total);
        if (pick < buttons.Count) Press(h, buttons);
        else if (pick < buttons.Count + sliders.Count) DragAcross(h, sliders[pick - buttons.Count].Owner);
        else Scroll(h, pages[pick - buttons.Count - sliders.Count].Owner);
        return true;
    }

    private List<Button> Buttons(GameHarness h)
    {
        var buttons = h.Runtime.ActiveComponents<Button>().Where(b => b.Interactable && !Avoid.Contains(b.Owner.Name)).ToList();
        foreach (var b in buttons) Hear(b);
        return buttons;
    }

    private void Hear(Button button)
    {
        var name = button.Owner.Name;
        Reachable.Add(name);
        if (heard.TryGetValue(button, out var count) && count.Value == button.OnClick.Count) return;
        button.OnClick.AddListener(() => Pressed.Add(name));
        heard.AddOrUpdate(button, new StrongBox<int>(button.OnClick.Count));
    }

    private void Press(GameHarness h, List<Button> buttons)
    {
        var fresh = buttons.Where(b => !Pressed.Contains(b.Owner.Name)).ToList();
        var from = fresh.Count > 0 && random.Next(5) > 0 ? fresh : buttons;
        var button = from[random.Next(from.Count)];
        Presses++;
        BringIntoView(button.Owner);
        var at = button.Owner.WorldPosition;
        h.Press(at.X, at.Y);
    }

    /// <summary>A row of a scrolled list is scrolled to first, as a player scrolls to what they want.</summary>
    private static void BringIntoView(SceneObject target)
    {
        for (var o = target.Parent; o != null; o = o.Parent)
        {
            if (o.GetComponent<ScrollPage>() is not { } page) continue;
            var miss = target.WorldPosition - o.WorldPosition;
            page.ScrollBy(miss);
            if ((target.WorldPosition - o.WorldPosition).LengthSquared() > miss.LengthSquared()) page.ScrollBy(-2 * miss);
            return;
        }
    }

    private void DragAcross(GameHarness h, SceneObject slider)
    {
        Drags++;
        var centre = slider.WorldPosition;
        var half = slider.Size.X / 2;
        h.Drag(new Vector2(centre.X + Across(half), centre.Y), new Vector2(centre.X + Across(half), centre.Y));
    }

    private void Scroll(GameHarness h, SceneObject page)
    {
        Scrolls++;
        var centre = page.WorldPosition;
        if (random.Next(2) == 0) h.Scroll(centre.X, centre.Y, random.Next(-3, 4));
        else h.Drag(centre, centre + new Vector2(0, Across(page.Size.Y / 2)));
    }

    private float Across(float half) => (float)(random.NextDouble() * 2 - 1) * half;
}
