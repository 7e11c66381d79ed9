using SummerFan.Core;

namespace SummerFan.Data.Content;

/// <summary>One upgrade entry (upgrades.json): its kind, the row's texts, start level, cap, price and growth factors.</summary>
public sealed class UpgradeEntry
{
    public UpMenu alpha = UpMenu.none;
    public string title = "";
    public string info = "";
    public int nowUpgrade;
    public int maxUP = 10;
    public int price;
    public float clikcPricePer;
    public float hpPricePer;
    public float autoclickPricePer;
    public float autoclickCountPricePer;
}
