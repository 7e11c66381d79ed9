using SummerFan.Testing;

namespace SummerFan.Tests.World;

/// <summary>Steps the story tests share: the event panel, the endings and a run kept quiet for other tests.</summary>
internal static class Story
{
    /// <summary>No random events and no endings: for tests of the simulation that drive it far past any ending.</summary>
    public static void WithoutStory(this GameHarness h)
    {
        h.Get<EndingManager>().StopAllRoutines();
        h.Get<EventManager>().StopAllRoutines();
    }

    public static Player Player(this GameHarness h) => h.Get<PlayerManager>().player;

    public static EventManager Events(this GameHarness h) => h.Get<EventManager>();

    public static bool PanelShown(this GameHarness h) => h.Get<EventUI>().eventPanel.ActiveSelf;

    public static EventInfo EventOf(this GameHarness h, EventType type) => h.Get<EventDB>().events.First(e => e.type == type);

    public static EventInfo EventNamed(this GameHarness h, string name) => h.Get<EventDB>().events.First(e => e.name == name);

    /// <summary>Makes the event pending and offers it, as a draw that picked it would.</summary>
    public static void Offer(this GameHarness h, EventInfo e)
    {
        h.Events().select_event = e;
        h.Events().Event_On();
    }

    public static void Agree(this GameHarness h) => h.Click("EventAgree");

    public static void Decline(this GameHarness h) => h.Click("EventDecline");

    public static T Ending<T>(this GameHarness h) where T : Ending => h.Get<EndingManager>().endingList.OfType<T>().First();

    public static Ending EndingTitled(this GameHarness h, string title) =>
        h.Get<EndingManager>().endingList.First(e => e.endingStory == title);

    /// <summary>The endings that have played in this game, by position.</summary>
    public static int[] Played(this GameHarness h) =>
        h.Player().endingAlbum.Select((reached, i) => (reached, i)).Where(x => x.reached).Select(x => x.i).ToArray();

    /// <summary>The message in the confirm box, or null when it is hidden.</summary>
    public static string? Confirm(this GameHarness h)
    {
        var box = h.Get<MessageBox>();
        return box.confirm_Box.ActiveSelf ? box.confirm_Text.Text : null;
    }

    /// <summary>Every other ending gets a condition that never holds, so only this one can play.</summary>
    public static T Only<T>(this GameHarness h) where T : Ending
    {
        var keep = h.Ending<T>();
        foreach (var e in h.Get<EndingManager>().endingList)
            if (e != keep) e.endingConditions = new List<EndingName> { EndingName.none };
        return keep;
    }
}
