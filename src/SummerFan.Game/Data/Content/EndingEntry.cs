using SummerFan.Core;

namespace SummerFan.Data.Content;

/// <summary>
/// One ending definition (endings.json): its position, class, condition list and the authored fields
/// of its class. Thresholds, texts and type are in the ending table's row at the same position.
/// </summary>
public sealed class EndingEntry
{
    public int index;
    public EndingKind kind;
    public List<EndingName> endingConditions = new();
    public int fanCount;
    public int breakCount;
    public int warnningCnt;
    public bool flag;
    public int billCount;
    public float speed;
    public int warningcnt;
    public int sellCount;
    public int day;
    /// <summary>The warning of FanFreedomEnding and OverloadEnding.</summary>
    public string message = "";
    /// <summary>The warnings of TheifEnding, one per step of the prevention cycle (its array field "message").</summary>
    public List<string> messages = new();
}
