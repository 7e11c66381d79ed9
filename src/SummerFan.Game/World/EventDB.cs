using SummerFan.Engine;

namespace SummerFan.World;

/// <summary>The authored event list in draw order; the last entry is the NONE placeholder.</summary>
public class EventDB : Component
{
    public static EventDB? instance;
    public EventInfo[] events = Array.Empty<EventInfo>();

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
        else Owner.Destroy();
    }

    /// <summary>The event at that position, or null when the list has none there.</summary>
    public EventInfo? At(int idx) => idx >= 0 && idx < events.Length ? events[idx] : null;

    /// <summary>The placeholder that stands for no pending event.</summary>
    public EventInfo None => events.Length > 0 ? events[^1] : new EventInfo();
}
