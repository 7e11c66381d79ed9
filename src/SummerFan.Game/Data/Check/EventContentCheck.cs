/*
 * Run checks the event list as a whole first, for its closing placeholder, the sum of the chances
 * and an event of each type, and then each event on its own. CheckLink compares an event's name
 * with the ending titles in the table, so renaming just one side breaks the tie and is reported.
 * CheckMessages looks at the answer texts. Faults go to the shared context and do not stop the
 * walk.
 */
using SummerFan.Core;
using SummerFan.Data.Content;
using SummerFan.Data.Tables;
using SummerFan.World;

namespace SummerFan.Data.Check;

/// <summary>The random events: positions, chances, the placeholder, and the names that tie events to endings.</summary>
public static class EventContentCheck
{
    private const string F = SceneContent.EventsFile;

    public static void Run(ContentCheckContext c)
    {
        var events = c.Scene.Events;
        if (events.Count == 0 || events[^1].type != EventType.NONE)
            c.Fault(F, "$", "the list must end with the NONE placeholder");
        // A sum below 100 passes: chances of 60 and 30 give 90, while 60 and 50 give 110 and a
        // fault.
        var sum = events.Sum(e => e.percent);
        if (sum > 100) c.Fault(F, "$", $"the chances add up to {sum} percent, more than 100");
        foreach (var type in Enum.GetValues<EventType>())
            if (events.All(e => e.type != type)) c.Fault(F, "$", $"no event of the type {type}");
        var names = new HashSet<string>();
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            var path = $"$[{i}]";
            if (e.idx != i) c.Fault(F, path + ".idx", $"idx {e.idx} at position {i}; saves find the pending event by it");
            if (e.percent < 0) c.Fault(F, path + ".percent", "a chance cannot be negative");
            // The placeholder has its position and chance checked, but no name, text or picture.
            if (e.type == EventType.NONE) continue;
            // Add returns false for a name already met, so the fault lands on the later event, not
            // the first.
            if (!names.Add(e.name)) c.Fault(F, path + ".name", $"the name \"{e.name}\" is taken; endings find the first event of a name");
            if (e.eventContent.Length == 0) c.Fault(F, path + ".eventContent", "the panel text is empty");
            if (!ContentCheckContext.HasPicture(e.picture)) c.Fault(F, path + ".picture", $"no picture \"{e.picture}\" for the panel");
            CheckLink(c, e, path);
            CheckMessages(c, e, path);
        }
    }

    /// <summary>Events that name an ending must name one of the right kind.</summary>
    private static void CheckLink(ContentCheckContext c, EventInfo e, string path)
    {
        // The title and the fitting test must hold for the same ending; endings without a table
        // row cannot match.
        bool Ending(Func<EndingEntry, EndingSheet.Data, bool> fits) =>
            c.EndingsWithRows().Any(x => x.Row != null && x.Row.endingStory == e.name && fits(x.Entry, x.Row));
        switch (e.type)
        {
            case EventType.Ending:
                if (!Ending((_, row) => row.endingType == nameof(EndingType.select)))
                    c.Fault(F, path + ".name", $"no asking ending is titled \"{e.name}\"");
                if (e.percent != 0) c.Fault(F, path + ".percent", "an ending's question drawn at random would arm that ending; its chance must be 0");
                break;
            case EventType.Meteor:
                if (!Ending((entry, _) => entry.kind == EndingKind.MeteorEnding)) c.Fault(F, path + ".name", $"no meteor ending is titled \"{e.name}\"");
                break;
            case EventType.Prevention:
                if (!Ending((entry, _) => entry.kind == EndingKind.TheifEnding)) c.Fault(F, path + ".name", $"no theft ending is titled \"{e.name}\"");
                break;
            case EventType.Flooding:
                // The name is sought among the authored weathers, or the default ones when none
                // were read.
                if (!c.WeatherNames.Contains("폭우")) c.Fault(F, path + ".type", "a flood is shown only in \"폭우\", which is no weather");
                break;
        }
    }

    private static void CheckMessages(ContentCheckContext c, EventInfo e, string path)
    {
        // Other needs the texts of both answers, Meteor just the declining one.
        if (e.type == EventType.Other && e.info_plus.agree_message.Length == 0)
            c.Fault(F, path + ".info_plus.agree_message", "agreeing shows this message; it is empty");
        if ((e.type is EventType.Other or EventType.Meteor) && e.info_plus.disagree_message.Length == 0)
            c.Fault(F, path + ".info_plus.disagree_message", "declining shows this message; it is empty");
    }
}
