namespace SummerFan.Data.Content;

/// <summary>shop.json: page titles, the pictures of non-fan items and the rows in hierarchy order.</summary>
public sealed class ShopContent
{
    public List<string> pages = new();
    public List<string> item_icon = new();
    public List<ShopRow> rows = new();
}
