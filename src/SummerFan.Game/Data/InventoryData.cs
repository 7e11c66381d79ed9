using SummerFan.Core;

namespace SummerFan.Data;

/// <summary>One owned fan in a run save.</summary>
[Serializable]
public class InventoryData
{
    public FanName fanName;
    public int upLevel;
    public int upPrice;
}
