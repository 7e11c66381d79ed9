namespace SummerFan;

/// <summary>The persistent record: what outlives a run.</summary>
[Serializable]
public class SaveData_Pay
{
    /// <summary>True when this record was restored from a save.</summary>
    public bool isSave;
}
