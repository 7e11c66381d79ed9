using SummerFan.Engine;

namespace SummerFan;

/// <summary>Draws random events on a timer and remembers the pending one.</summary>
public class EventManager : Component
{
    public int ending_idx;
    public bool normalEndingCheck;
    public EventInfo select_event = new();

    protected override void Awake()
    {
        if (EventDB.instance is { } db) select_event = db.None;
    }
}
