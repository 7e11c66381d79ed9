/*
 * CheckRows splits the shop's rows by position: the first ones must match the fan catalogue model
 * by model, and the rest are items, checked by their type. Item names are compared with the fixed
 * lists here, so a name changed in the shop file must be changed here too. CheckUpgrades then
 * compares the upgrade entries with the window order and their limits, and takes the fan entry,
 * which is stored apart, by itself. Each broken rule adds a fault and the walk goes on.
 */
using SummerFan.Core;
using SummerFan.Data.Content;
using SummerFan.Economy;

namespace SummerFan.Data.Check;

/// <summary>The shop rows and the upgrade entries the shop's cap raises reach into.</summary>
public static class ShopContentCheck
{
    private const string F = SceneContent.ShopFile;
    private const string U = SceneContent.UpgradesFile;

    public static readonly string[] UpgradeItems =
        { "HP 업그레이드 횟수 증가", "클릭횟수 업그레이드 증가", "선풍기 업그레이드 횟수 증가", "오토클릭 업그레이드", "오토클릭횟수 업그레이드" };

    public static readonly string[] OtherItems = { "상태 회복", "HP 전체회복" };

    /// <summary>
    /// The position in this array is the one each kind must have in the entries; fanUpValue is
    /// absent because it is checked as fanUpgrade.
    /// </summary>
    private static readonly UpMenu[] WindowOrder =
        { UpMenu.clickUpValue, UpMenu.hpdUpValue, UpMenu.autoclickUpValue, UpMenu.autoclick_countUpValue };

    public static void Run(ContentCheckContext c)
    {
        CheckRows(c);
        CheckUpgrades(c);
    }

    private static void CheckRows(ContentCheckContext c)
    {
        var shop = c.Scene.Shop;
        var models = FanModels.All;
        if (shop.pages.Count != 3) c.Fault(F, "$.pages", "the shop shows its first page and hides the second and third: it needs three pages");
        for (var i = 0; i < shop.item_icon.Count; i++)
            if (!ContentCheckContext.HasPicture(shop.item_icon[i])) c.Fault(F, $"$.item_icon[{i}]", $"no picture \"{shop.item_icon[i]}\"");
        for (var i = 0; i < shop.rows.Count; i++)
        {
            var r = shop.rows[i];
            var path = $"$.rows[{i}]";
            // As unsigned, a page of -1 becomes 4294967295, so the one comparison refuses both
            // negative and too large pages.
            if ((uint)r.page >= (uint)shop.pages.Count) c.Fault(F, path + ".page", $"page {r.page} is out of range");
            // If the catalogue had 8 models, rows 0 to 7 would be fans and row 8 the first item.
            if (i < models.Count) CheckFanRow(c, r, models[i], path);
            else CheckItemRow(c, r, path);
        }
        if (shop.rows.Count < models.Count) c.Fault(F, "$.rows", $"{shop.rows.Count} rows; the {models.Count} fan rows come first");
    }

    private static void CheckFanRow(ContentCheckContext c, ShopRow r, FanName model, string path)
    {
        if (r.itemtype != ItemType.Fan || r.fanName != model) c.Fault(F, path, $"row of the catalogue's {model} expected here");
        if (r.cointype != CoinType.Gold) c.Fault(F, path + ".cointype", "fans are sold for gold");
        if (r.page != 0) c.Fault(F, path + ".page", "fans stand on the first page");
    }

    private static void CheckItemRow(ContentCheckContext c, ShopRow r, string path)
    {
        if (r.itemtype is ItemType.Fan or ItemType.Diamond) c.Fault(F, path + ".itemtype", $"a {r.itemtype} row here is never sold");
        if (r.cointype != CoinType.Diamond) c.Fault(F, path + ".cointype", "items are sold for diamonds");
        if ((uint)r.icon_idx >= (uint)c.Scene.Shop.item_icon.Count) c.Fault(F, path + ".icon_idx", $"picture {r.icon_idx} is out of range");
        if (r.price <= 0) c.Fault(F, path + ".price", "the price must be positive");
        if (string.IsNullOrEmpty(r.item_name) || string.IsNullOrEmpty(r.item_info)) c.Fault(F, path, "an item needs a name and a description");
        // Each of the rules from here on applies to one item type, so an upgrade row, say, may
        // leave reward_G at 0.
        if (r.itemtype == ItemType.Gold && r.reward_G <= 0) c.Fault(F, path + ".reward_G", "a gold pack gives no gold");
        if (r.itemtype == ItemType.Upgrade && !UpgradeItems.Contains(r.item_name))
            c.Fault(F, path + ".item_name", $"\"{r.item_name}\" is no upgrade the shop knows; it would take diamonds for nothing");
        if (r.itemtype == ItemType.Other && !OtherItems.Contains(r.item_name))
            c.Fault(F, path + ".item_name", $"\"{r.item_name}\" is no remedy the shop knows; it would take diamonds for nothing");
    }

    private static void CheckUpgrades(ContentCheckContext c)
    {
        var entries = c.Scene.Upgrades.entries;
        if (entries.Count != WindowOrder.Length) c.Fault(U, "$.entries", $"{entries.Count} entries; the window holds {WindowOrder.Length}");
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var path = $"$.entries[{i}]";
            // An entry past the window's length has no expected kind; its other fields are still
            // checked.
            if (i < WindowOrder.Length && e.alpha != WindowOrder[i]) c.Fault(U, path + ".alpha", $"position {i} holds {WindowOrder[i]}");
            if (e.price <= 0) c.Fault(U, path + ".price", "the price must be positive");
            if (e.PriceGrowth <= 0) c.Fault(U, path, $"the price of {e.alpha} needs a growth factor above 0");
            // Level 0 of cap 1 passes, and so does a level equal to its cap; level 6 of cap 5 does
            // not.
            if (e.maxUP < 1 || e.nowUpgrade < 0 || e.nowUpgrade > e.maxUP) c.Fault(U, path + ".maxUP", "the level must lie between 0 and a cap of at least 1");
            // The limit of 7 leaves out hpdUpValue, whose cap may be higher.
            if (e.alpha != UpMenu.hpdUpValue && e.maxUP > 7) c.Fault(U, path + ".maxUP", "above 7 the shop's cap raise is never offered");
            if (e.title.Length == 0) c.Fault(U, path + ".title", "the row needs a title");
        }
        var fan = c.Scene.Upgrades.fanUpgrade;
        // Of the fan entry just the kind and the cap are checked, and both share one fault.
        if (fan.alpha != UpMenu.fanUpValue || fan.maxUP < 1) c.Fault(U, "$.fanUpgrade", "the fan entry is of kind fanUpValue with a cap of at least 1");
    }
}
