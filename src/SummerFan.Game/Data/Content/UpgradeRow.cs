using SummerFan.Economy;

namespace SummerFan.Data.Content;

/// <summary>
/// One upgrade entry as authored (upgrades.json): the entry itself, read straight into its component,
/// with the texts its row shows beside it.
/// </summary>
public sealed class UpgradeRow : UpgradeInfo
{
    public string title = "";
    public string info = "";

    /// <summary>A fresh component for one scene; the content is shared by every run and never attached itself.</summary>
    public UpgradeInfo Copy() => (UpgradeInfo)MemberwiseClone();
}
