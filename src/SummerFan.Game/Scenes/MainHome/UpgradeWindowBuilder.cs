/*
 * Builds the upgrade window and fills it with one row per authored entry. Every row carries three
 * linked components: UpgradeInfo with the entry's data, UpStructure with its kind, and UpUI with
 * the labels and objects to update. The level texts are created empty, and the buy button calls
 * into the first two components.
 */
using SummerFan.Art;
using SummerFan.Core;
using SummerFan.Data.Content;
using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.Scenes.MainHome;

/// <summary>The upgrade window: one row per entry, each with its level, cap, price and buy button.</summary>
public static class UpgradeWindowBuilder
{
    private const float RowHeight = 236;
    private const float RowGap = 16;

    public static void Build(SceneObject windows, GameManager gm, UpgradeContent upgrades, SceneObject upManager)
    {
        gm.Upgrade = WindowFrame.Build(windows, "Upgrade", "강화", "ui/icon/upgrade", Ui.Mint, gm.UpgradeClose, out var body, iconBadge: false);
        gm.Upgrade.AddComponent<Upgrade>();
        var rows = Ui.Node(body, "UpgradeRows", 0, 0, WindowFrame.Width, WindowFrame.BodyHeight);
        // The object passed in must already carry an UpManager, which receives the node holding
        // all rows.
        upManager.GetComponent<UpManager>()!.upUIListObject = rows;
        // Rows start at 20, 272, 524 and so on. The node does not scroll: a fourth row ends at
        // 1012 within the body's 1064, but a fifth would run past it.
        for (var i = 0; i < upgrades.entries.Count; i++)
            BuildRow(rows, 20 + i * (RowHeight + RowGap), upgrades.entries[i], upManager);
    }

    private static void BuildRow(SceneObject rows, float y, UpgradeRow data, SceneObject upManager)
    {
        // The key names both the row and its button, so entries need distinct alpha values to get
        // distinct names.
        var key = data.alpha.ToString();
        var row = WindowFrame.CardPanel(rows, "UpgradeRow_" + key, 20, y, 648, RowHeight).Owner;
        // The row attaches the result of Copy, not the entry held in the content list.
        var entry = (UpgradeInfo)row.AddComponent(data.Copy());
        entry.upManager = upManager;
        var structure = row.AddComponent<UpStructure>();
        structure.structure = data.alpha;
        structure.self = row;
        var ui = row.AddComponent<UpUI>();
        entry.upUI = ui;

        var frame = Ui.Panel(row, "IconFrame", 20, 20, 128, 128, WindowFrame.Soft, 24).Owner;
        Ui.Picture(frame, "Icon", 12, 12, 104, 104, EconomyPictures.UpgradeIcon(data.alpha));
        Ui.Text(row, "Title", 168, 16, 460, 48, "<b>" + Texts.Of(data.title) + "</b>", 31, TextAlign.Left);
        var info = Ui.Text(row, "Info", 168, 66, 460, 76, data.info, 22, TextAlign.Left, WindowFrame.Muted);
        info.VerticalAlign = VerticalAlign.Top;

        var levels = Ui.Panel(row, "Levels", 20, 162, 252, 56, WindowFrame.Soft, 28).Owner;
        ui.levelTxt = Ui.Text(levels, "Level", 16, 0, 104, 56, "", 24, TextAlign.Left);
        ui.MaxTxt = Ui.Text(levels, "MaxLevel", 120, 0, 120, 56, "", 20, TextAlign.Right, WindowFrame.Muted);
        ui.coinIcon = Ui.Picture(row, "Coin", 288, 172, 36, 36, "ui/coin").Owner;
        var price = Ui.Text(row, "Price", 330, 160, 146, 60, "", 30, TextAlign.Left);

        var buy = Ui.Button(row, "UpBuyButton_" + key, 484, 156, 144, 68, "강화", Color.Hex("#FF9A3D"), structure.CheckUP, 30);
        // The button has two handlers, CheckUP from its creation and clickUpBtn added here; both
        // belong to a purchase press.
        buy.OnClick.AddListener(entry.clickUpBtn);
        ui.upButton = buy.Owner;
        ui.priceObj = price.Owner;
    }
}
