using SummerFan.Engine;

namespace SummerFan;

/// <summary>Marks the upgrade window.</summary>
public class Upgrade : Component
{
}
