using SummerFan.Engine;

namespace SummerFan.Economy;

/// <summary>Marks one of the shop's category controls; the page it shows is bound with the scene.</summary>
public class StoreCategoryChange : Component
{
}
