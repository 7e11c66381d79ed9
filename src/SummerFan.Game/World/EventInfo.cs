namespace SummerFan;

/// <summary>One random event; <see cref="idx"/> is its position in <see cref="EventDB.events"/>.</summary>
[Serializable]
public class EventInfo
{
    public EventType type = EventType.NONE;
    public string name = "";
    public string eventContent = "";
    public int idx;
    public float percent;
    public EventInfo_Plus info_plus = new();
}
