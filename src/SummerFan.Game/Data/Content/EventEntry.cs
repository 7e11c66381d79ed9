using SummerFan.Core;
using SummerFan.World;

namespace SummerFan.Data.Content;

/// <summary>One authored random event (events.json), in draw order; the last one is the NONE placeholder.</summary>
public sealed class EventEntry
{
    public EventType type;
    public string name = "";
    public string eventContent = "";
    public int idx;
    public float percent;
    public EventInfo_Plus info_plus = new();
    /// <summary>The picture on the event panel.</summary>
    public string picture = "";
}
