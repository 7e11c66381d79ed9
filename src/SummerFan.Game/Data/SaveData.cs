namespace SummerFan;

/// <summary>The run record.</summary>
[Serializable]
public class SaveData
{
    /// <summary>True when this record was restored from a save.</summary>
    public bool isSave;
}
