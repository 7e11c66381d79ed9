using SummerFan.Engine;

namespace SummerFan.Economy;

/// <summary>Marks the upgrade window.</summary>
public class Upgrade : Component
{
}
