using SummerFan.Core;
using SummerFan.Engine;

namespace SummerFan.Economy;

/// <summary>The thing one shop row sells: its kind, currency, name, price and reward.</summary>
public class ItemInfo : Component
{
    /// <summary>Currency icons: 0 gold, 1 diamond.</summary>
    public string[] coin_icon = { "ui/coin", "ui/diamond" };
    public string[] item_icon = Array.Empty<string>();
    public ItemType itemtype;
    public CoinType cointype;
    public string? item_name;
    public string? item_info;
    public int icon_idx;
    public int price;
    public int reward_G;
    public int reward_D;
    public FanState? fanState;

    protected override void Start()
    {
        if (itemtype == ItemType.Fan && fanState != null) price = fanState.price;
    }
}
