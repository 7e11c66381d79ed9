using SummerFan.Art;
using SummerFan.Core;
using SummerFan.Data.Content;
using SummerFan.Economy;
using SummerFan.Engine;

namespace SummerFan.Scenes.MainHome;

/// <summary>
/// The shop window: category tabs over scrolling pages of rows (fans, gold packs, items), and the
/// shop manager that owns the rows. Each fan row carries its model's <see cref="FanState"/>.
/// </summary>
public static class ShopWindowBuilder
{
    private const float TabHeight = 76;
    private const float PagesTop = 100;
    private const float RowWidth = 648;
    private const float RowHeight = 176;
    /// <summary>A fan row is taller: its per-tap figures run along its foot.</summary>
    private const float FanRowHeight = 240;
    private const float RowGap = 14;
    private const float ButtonX = 492, ButtonW = 140, ButtonH = 72;
    private static readonly Color Shortfall = Color.Hex("#E0603E");
    private static readonly Color TabOn = Color.Hex("#FF8A65");
    private static readonly Color TabOff = Color.Hex("#E9D9C6");

    public static ShopManager Build(SceneObject windows, SceneObject managers, GameManager gm, ShopContent shop,
        TechTreeContent tree)
    {
        gm.Shop = WindowFrame.Build(windows, "Shop", "상점", "ui/icon/shop", Color.Hex("#FF8A65"), gm.ShopClose, out var body);
        var pages = Ui.Node(body, "ShopPages", 0, PagesTop, WindowFrame.Width, WindowFrame.BodyHeight - PagesTop - 16);
        var tabs = new List<Button>();
        for (var p = 0; p < shop.pages.Count; p++)
        {
            var page = p;
            var w = (RowWidth - 2 * 12) / shop.pages.Count;
            var tab = Ui.Button(body, "ShopTab_" + p, 20 + p * (w + 12), 14, w, TabHeight, shop.pages[p], TabOff,
                () => ShowPage(pages, tabs, page), 30);
            tab.Owner.AddComponent<StoreCategoryChange>();
            tabs.Add(tab);
            BuildPage(pages, p, shop, tree);
        }
        ShowPage(pages, tabs, 0);
        // Every page stays shown until the shop's set-up has collected the rows; it then shows the first.
        foreach (var page in pages.Children) page.SetActive(true);

        var manager = new SceneObject("ShopManager", managers).AddComponent<ShopManager>();
        manager.itemUIListObject = pages;
        return manager;
    }

    /// <summary>What the category tabs do: show one page and light its tab.</summary>
    private static void ShowPage(SceneObject pages, List<Button> tabs, int page)
    {
        for (var i = 0; i < pages.Children.Count; i++) pages.GetChild(i).SetActive(i == page);
        for (var i = 0; i < tabs.Count; i++)
        {
            tabs[i].TargetGraphic!.Color = i == page ? TabOn : TabOff;
            tabs[i].Owner.FindChild("Text")!.GetComponent<Label>()!.Color = i == page ? Color.White : WindowFrame.Muted;
        }
    }

    private static void BuildPage(SceneObject pages, int page, ShopContent shop, TechTreeContent tree)
    {
        var view = Ui.Fill(pages, "ShopPage_" + page);
        var rows = shop.rows.Where(r => r.page == page).ToList();
        var content = WindowFrame.ScrollContent(view, "Rows", rows.Sum(r => HeightOf(r) + RowGap) + 12);
        var counts = new Dictionary<ItemType, int>();
        var y = 8f;
        foreach (var entry in rows)
        {
            counts.TryGetValue(entry.itemtype, out var n);
            counts[entry.itemtype] = n + 1;
            var key = entry.itemtype == ItemType.Fan ? entry.fanName.ToString() : entry.itemtype.ToString() + n;
            BuildRow(content, key, y, entry, shop, tree);
            y += HeightOf(entry) + RowGap;
        }
    }

    private static float HeightOf(ShopRow entry) => entry.itemtype == ItemType.Fan ? FanRowHeight : RowHeight;

    /// <summary>A fan row's button sits higher, to leave room for the figures under it.</summary>
    private static float ButtonY(ShopRow entry) => entry.itemtype == ItemType.Fan ? 40 : 52;

    private static void BuildRow(SceneObject content, string key, float y, ShopRow entry, ShopContent shop,
        TechTreeContent tree)
    {
        var height = HeightOf(entry);
        var buttonY = ButtonY(entry);
        var row = WindowFrame.CardPanel(content, "ShopRow_" + key, 20, y, RowWidth, height).Owner;
        var info = (ItemInfo)row.AddComponent(entry.Copy());
        info.item_icon = shop.item_icon.ToArray();
        var ui = row.AddComponent<ItemUI>();
        ui.iteminfo = info;

        var frame = Ui.Panel(row, "PictureFrame", 16, 16, 144, 144, WindowFrame.Soft, 20).Owner;
        ui.childImage = WindowFrame.EmptyPicture(frame, "Picture", 8, 8, 128, 128);
        ui.nameText = Ui.Text(row, "Name", 176, 12, 300, 46, "", 31, TextAlign.Left);
        ui.coinImage = Ui.Picture(row, "Coin", 176, 66, 36, 36, "ui/coin");
        ui.priceText = Ui.Text(row, "Price", 220, 60, 260, 48, "", 30, TextAlign.Left);
        ui.freeTag = FreeTag(row);
        var detail = Ui.Text(row, "Detail", 176, 110, 284, 58, "", 21, TextAlign.Left, WindowFrame.Muted);
        detail.VerticalAlign = VerticalAlign.Top;
        var buy = Ui.Button(row, "BuyButton_" + key, ButtonX, buttonY, ButtonW, ButtonH, "구매", Ui.Mint, ui.Buy, 30);
        ui.payBtn = new[] { buy.Owner };
        ui.shortfallText = Ui.Text(row, "Shortfall", ButtonX - 20, buttonY + ButtonH + 2, ButtonW + 40, 46, "", 18,
            TextAlign.Center, Shortfall);
        ui.shortfallText.Owner.SetActive(false);

        if (entry.itemtype != ItemType.Fan)
        {
            ui.infoText = detail;
            return;
        }
        ui.conditionText = detail;
        var fan = row.AddComponent<FanState>();
        fan.fanName = entry.fanName;
        fan.buyCheck = tree.buyCheck.FirstOrDefault(b => b.fanName == entry.fanName)?.buyCheck ?? false;
        info.fanState = fan;
        YieldStrip(row, ui);
        ui.lockIcon = LockCover(row, buttonY);
        ui.buyPanel = OwnedCover(row, buttonY);
    }

    /// <summary>Gold, cooling and HP per tap in three cells along the foot of a fan row.</summary>
    private static void YieldStrip(SceneObject row, ItemUI ui)
    {
        var strip = Ui.Panel(row, "Yields", 16, 170, RowWidth - 32, 58, WindowFrame.Soft, 16).Owner;
        var w = strip.Size.X / 3;
        Label Cell(int i) => Ui.Text(strip, "Yield_" + i, i * w + 4, 0, w - 8, 58, "", 22);
        (ui.goldYieldText, ui.coolingYieldText, ui.hpYieldText) = (Cell(0), Cell(1), Cell(2));
    }

    /// <summary>A mint tag reading "무료", shown instead of the coin when a fan costs nothing.</summary>
    private static SceneObject FreeTag(SceneObject row)
    {
        var tag = Ui.Panel(row, "FreeTag", 176, 64, 76, 40, Ui.Mint.WithAlpha(0.16f), 20).Owner;
        Ui.Text(tag, "Text", 0, 0, 76, 40, "<b>무료</b>", 24, TextAlign.Center, Color.Hex("#2BA88C"));
        tag.SetActive(false);
        return tag;
    }

    /// <summary>
    /// A dimmed cover with a padlock over the picture of a model not for sale yet, and a grey lid on
    /// its buy button. The lid takes no presses: the button under it still answers with the reason.
    /// </summary>
    private static SceneObject LockCover(SceneObject row, float buttonY)
    {
        var lockIcon = Ui.Node(row, "LockIcon", 0, 0, RowWidth, row.Size.Y);
        var cover = Ui.Panel(lockIcon, "PictureCover", 16, 16, 144, 144, new Color(0.23f, 0.18f, 0.16f, 0.62f), 20).Owner;
        Ui.Picture(cover, "Lock", 36, 28, 72, 88, EconomyPictures.Lock);
        var lid = Ui.Panel(lockIcon, "ButtonLid", ButtonX, buttonY, ButtonW, ButtonH, Color.Hex("#C9C0B6"), 22).Owner;
        Ui.Picture(lid, "Lock", 18, 18, 30, 36, EconomyPictures.Lock);
        Ui.Text(lid, "Text", 50, 0, 80, 72, "잠김", 28, TextAlign.Center, Color.White).ShadowColor = new Color(0, 0, 0, 0.2f);
        return lockIcon;
    }

    /// <summary>A veil over a row the player owns, with a stamp where the price and button are.</summary>
    private static SceneObject OwnedCover(SceneObject row, float buttonY)
    {
        var veil = Ui.Panel(row, "OwnedPanel", 0, 0, RowWidth, row.Size.Y, new Color(1, 1, 1, 0.55f), 24).Owner;
        var stamp = Ui.Panel(veil, "Stamp", ButtonX - 24, buttonY - 6, ButtonW + 24, ButtonH + 12, Color.Hex("#FFF8EC"), 20);
        stamp.OutlineColor = Ui.Mint;
        stamp.OutlineWidth = 4;
        Ui.Picture(stamp.Owner, "Check", 14, 22, 40, 40, EconomyPictures.Check);
        Ui.Text(stamp.Owner, "Text", 58, 0, 100, 84, "<b>보유중</b>", 28, TextAlign.Left, Color.Hex("#2BA88C"));
        veil.SetActive(false);
        return veil;
    }
}
