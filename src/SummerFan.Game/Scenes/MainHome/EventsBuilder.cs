using SummerFan.Engine;

namespace SummerFan;

/// <summary>The authored event list and the event manager.</summary>
public static class EventsBuilder
{
    public static EventManager Build(SceneObject managers, IReadOnlyList<EventEntry> entries)
    {
        var db = new SceneObject("EventDB", managers).AddComponent<EventDB>();
        db.events = entries.Select(ToInfo).ToArray();
        return new SceneObject("EventManager", managers).AddComponent<EventManager>();
    }

    private static EventInfo ToInfo(EventEntry e) => new()
    {
        type = e.type,
        name = e.name,
        eventContent = e.eventContent,
        idx = e.idx,
        percent = e.percent,
        info_plus = new EventInfo_Plus
        {
            agree_message = e.info_plus.agree_message,
            disagree_message = e.info_plus.disagree_message,
            gold_Rate = e.info_plus.gold_Rate,
            hp_Rate = e.info_plus.hp_Rate,
            temp_Rate = e.info_plus.temp_Rate,
            gold = e.info_plus.gold,
            hp = e.info_plus.hp,
            hp_increase = e.info_plus.hp_increase,
            temp = e.info_plus.temp,
            temp_increase = e.info_plus.temp_increase,
        },
    };
}
