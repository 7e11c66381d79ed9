namespace SummerFan.Core;

/// <summary>The bonus of one ending skill, or the total carried by a run.</summary>
[Serializable]
public class EndingPropertyStructure
{
    public float EndingGold;
    public float EndingHP;
    public float EndingTemp;
    public float EndingRotateGold;
    public float EndingRotateHP;
    public float EndingRotateTemp;
    public int StartGold;
    public upgrade_[] Upgrade = new upgrade_[2];
    public weather_ Weather;
}
