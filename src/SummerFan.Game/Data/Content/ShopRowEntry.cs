using SummerFan.Core;

namespace SummerFan.Data.Content;

/// <summary>One shop row (shop.json): the fan rows first, in catalogue order, then the diamond items.</summary>
public sealed class ShopRowEntry
{
    /// <summary>The shop page the row stands on (0 = fans).</summary>
    public int page;
    public ItemType itemtype;
    public CoinType cointype;
    public string item_name = "";
    public string item_info = "";
    public int icon_idx;
    public int price;
    public int reward_G;
    public int reward_D;
    /// <summary>The model of a fan row (its FanState's fanName); none for other rows.</summary>
    public FanName fanName = FanName.none;
}
