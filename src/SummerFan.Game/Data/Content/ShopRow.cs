using SummerFan.Core;
using SummerFan.Economy;

namespace SummerFan.Data.Content;

/// <summary>
/// One shop row as authored (shop.json): the thing for sale, read straight into its component, with
/// the page it stands on and, for a fan row, its model. The fan rows come first, in catalogue order.
/// </summary>
public sealed class ShopRow : ItemInfo
{
    /// <summary>The shop page the row stands on (0 = fans).</summary>
    public int page;
    /// <summary>The model of a fan row (its FanState's fanName); none for other rows.</summary>
    public FanName fanName = FanName.none;

    /// <summary>A fresh component for one scene; the content is shared by every run and never attached itself.</summary>
    public ItemInfo Copy() => (ItemInfo)MemberwiseClone();
}
