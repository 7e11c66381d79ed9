namespace SummerFan.Data.Content;

/// <summary>upgrades.json: the window's four entries in order, and the inventory's fan-upgrade entry.</summary>
public sealed class UpgradeContent
{
    public List<UpgradeRow> entries = new();
    public UpgradeRow fanUpgrade = new();
}
