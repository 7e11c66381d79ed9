namespace SummerFan.World;

/// <summary>Owning a given number of fans at once.</summary>
public class CollectorEnding : Ending
{
    public int fanCount;

    public override bool ConditionCheck() => Player.inventory.Count == fanCount;
}
