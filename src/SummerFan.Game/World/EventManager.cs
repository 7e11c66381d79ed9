using System.Collections;
using System.Globalization;
using SummerFan.Core;
using SummerFan.Engine;

namespace SummerFan.World;

/// <summary>Draws random events on a timer and remembers the pending one.</summary>
public class EventManager : Component
{
    public const string FloodWeather = "폭우";
    public const float MeteorMaxTemp = 44;
    public const float MeteorMaxHp = 444;

    private int randomInterval;
    public int ending_idx;
    public bool normalEndingCheck;
    public EventInfo select_event = new();
    public EventUI eventUI = null!;

    private static IRandomSource Random => GameRuntime.Current!.Platform.Random;

    /// <summary>Seconds between two draws, fixed for the run.</summary>
    public int RandomInterval => randomInterval;

    protected override void Awake()
    {
        if (EventDB.instance is { } db) select_event = db.None;
    }

    public void EventManagerSetting()
    {
        CreateRandom();
        if (select_event.type != EventType.NONE)
        {
            Log.Info("이벤트 로드");
            Event_On();
        }
        StartRoutine("EventRoutine");
    }

    // The upper end is exclusive: 30 to 90 seconds inclusive.
    public void CreateRandom() => randomInterval = Random.Range(30, 91);

    private IEnumerator EventRoutine()
    {
        while (true)
        {
            yield return Waits.Seconds(randomInterval);
            var roll = float.Parse(Random.Range(0f, 100f).ToString("F1", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
            Log.Info("test -- " + roll.ToString(CultureInfo.InvariantCulture));
            Draw(roll);
        }
    }

    /// <summary>One draw with that roll: the entry whose share of the running sum holds it becomes pending and is offered.</summary>
    public void Draw(float roll)
    {
        var b = 0f;
        foreach (var e in EventDB.instance!.events)
        {
            if (b < roll && roll <= b + e.percent)
            {
                select_event = e;
                break;
            }
            b += e.percent;
        }
        if (select_event.type != EventType.NONE) Event_On();
    }

    /// <summary>Offers the pending event when its showing condition holds.</summary>
    public void Event_On()
    {
        var player = PlayerManager.instance!.player;
        switch (select_event.type)
        {
            case EventType.Flooding when GameManager.instance!.weather.nowWeather.weatherName != FloodWeather:
            case EventType.Meteor when !(player.temp <= MeteorMaxTemp && player.hp <= MeteorMaxHp):
                return;
        }
        eventUI.ShowPanel(select_event.eventContent, select_event);
    }

    /// <summary>The first event of that name becomes pending; none of that name leaves the pending one.</summary>
    public void EndingEventSet(string name)
    {
        foreach (var e in EventDB.instance!.events)
        {
            if (!string.Equals(e.name, name, StringComparison.Ordinal)) continue;
            select_event = e;
            return;
        }
    }
}
