namespace SummerFan.World;

/// <summary>The messages of an event and the free-form effects of agreeing to an Other event.</summary>
[Serializable]
public class EventInfo_Plus
{
    public string agree_message = "";
    public string disagree_message = "";
    public float gold_Rate;
    public float hp_Rate;
    public float temp_Rate;
    public bool gold;
    public bool hp;
    public bool hp_increase;
    public bool temp;
    public bool temp_increase;

    public EventInfo_Plus Copy() => (EventInfo_Plus)MemberwiseClone();
}
