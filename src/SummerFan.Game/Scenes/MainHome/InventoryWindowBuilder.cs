/*
 * Builds the inventory window and connects its controls to an InventoryUI component. Build creates
 * the frame, then BuildDetail fills the component's detail fields and hooks up the upgrade, sell
 * and use buttons, and BuildGrid adds one InventorySlot per model, each pointing back to the same
 * InventoryUI. The upgrade button also carries its own copy of the fan upgrade row, linked to the
 * upgrade manager object, so that object must exist before Build is called.
 */
using SummerFan.Art;
using SummerFan.Core;
using SummerFan.Data.Content;
using SummerFan.Economy;
using SummerFan.Engine;

namespace SummerFan.Scenes.MainHome;

/// <summary>
/// The inventory window: the selected fan's detail panel with its upgrade, sell and use buttons over
/// a grid of slots, one per model.
/// </summary>
public static class InventoryWindowBuilder
{
    private const int Columns = 5;
    private const float SlotWidth = 120;
    private const float SlotHeight = 112;
    private const float SlotGap = 12;
    // Under the fan-level cap's colour multiplier of 5 this still reads as a greyed-out button.
    private static readonly Color CappedTint = new(0.16f, 0.16f, 0.16f, 0.14f);

    public static InventoryUI Build(SceneObject windows, GameManager gm, UpgradeRow fanUpgrade, int slots,
        SceneObject upManager)
    {
        gm.Inventory = WindowFrame.Build(windows, "Inventory", "가방", "ui/icon/bag", Color.Hex("#FFB347"), gm.InvetoryClose, out var body);
        var ui = gm.Inventory.AddComponent<InventoryUI>();
        BuildDetail(body, ui, fanUpgrade, upManager);
        BuildGrid(body, ui, slots);
        return ui;
    }

    private static void BuildDetail(SceneObject body, InventoryUI ui, UpgradeRow fanUpgrade, SceneObject upManager)
    {
        var card = WindowFrame.CardPanel(body, "Detail", 20, 16, 648, 500).Owner;
        var frame = Ui.Panel(card, "PictureFrame", 20, 20, 220, 220, WindowFrame.Soft, 24).Owner;
        ui.inventoryMainImage = WindowFrame.EmptyPicture(frame, "Picture", 10, 10, 200, 200);
        ui.star = WindowFrame.EmptyPicture(card, "Star", 20, 250, 220, 44);
        ui.inventoryFanUpLevelText = Ui.Text(card, "Level", 20, 302, 220, 40, "", 28, TextAlign.Center);
        ui.inventoryFanUPMaxLevelText = Ui.Text(card, "MaxLevel", 20, 340, 220, 36, "", 22, TextAlign.Center, WindowFrame.Muted);

        ui.inventoryMainText = Ui.Text(card, "Name", 260, 18, 368, 52, "", 34, TextAlign.Left);
        ui.inventoryInfoText = Ui.Text(card, "Info", 260, 72, 368, 64, "", 22, TextAlign.Left, WindowFrame.Muted);
        ui.inventoryInfoText.VerticalAlign = VerticalAlign.Top;
        ui.inventoryGetGoldText = WindowFrame.Stat(card, "GoldStat", 260, 146, 368, "ui/coin", "골드");
        ui.inventoryDecreaseTemplateText = WindowFrame.Stat(card, "CoolStat", 260, 190, 368, EconomyPictures.Cool, "냉각");
        ui.inventoryGetHealthText = WindowFrame.Stat(card, "HealthStat", 260, 234, 368, "ui/heart", "체력");
        ui.inventoryMaxSpeedText = WindowFrame.Stat(card, "SpeedStat", 260, 278, 368, EconomyPictures.Speed, "최고 속도");
        ui.inventoryAccelerationText = WindowFrame.Stat(card, "ForceStat", 260, 322, 368, EconomyPictures.Force, "가속도");

        // Built without a click action because its handler belongs to the upgrade entry, which can
        // only be attached once the button's object exists; the listener is added below.
        var up = Ui.Button(card, "FanUpButton", 20, 384, 300, 96, InventoryUI.Upgrade, Color.Hex("#FF9A3D"), null, 28);
        // Replaces the disabled colour alone and keeps the button's other state colours. With the
        // multiplier of 5, each 0.16 colour channel comes out at 0.8, a light grey.
        up.Colors = up.Colors with { DisabledColor = CappedTint };
        ui.fanUpBtn = up.Owner;
        // Relies on the button's caption child being named "Text"; the window keeps this label so
        // that it can change the caption later.
        ui.fanUpBtnText = up.Owner.FindChild("Text")!.GetComponent<Label>()!;
        // The content row itself is not attached but a copy of it, so the manager link set next
        // goes on the button's own entry. The cast requires the row to be an UpgradeInfo.
        var entry = (UpgradeInfo)up.Owner.AddComponent(fanUpgrade.Copy());
        entry.upManager = upManager;
        up.OnClick.AddListener(entry.FanUpBtn);
        Ui.Button(card, "SellButton", 336, 384, 140, 96, "판매", Ui.Coral, ui.SellClick, 30);
        Ui.Button(card, "UseButton", 488, 384, 140, 96, "장착", Ui.Sky, ui.UseClick, 30);
    }

    private static void BuildGrid(SceneObject body, InventoryUI ui, int slots)
    {
        // Rounds up so that a part-filled last row counts: 12 slots give (12 + 4) / 5 = 3 rows,
        // which makes the grid 3 * 124 = 372 high.
        var rows = (slots + Columns - 1) / Columns;
        // Gaps lie only between columns, so there is one fewer than the columns: 5 * 120 + 4 * 12
        // = 648, the same width as the detail card. The grid is then centred in the window.
        var width = Columns * SlotWidth + (Columns - 1) * SlotGap;
        var grid = Ui.Node(body, "Slots", (WindowFrame.Width - width) / 2, 536, width, rows * (SlotHeight + SlotGap));
        ui.inventoryUIListObject = grid;
        for (var k = 0; k < slots; k++)
        {
            // Column from the remainder, row from the quotient: slot 7 is column 2, row 1, at x =
            // 264 and y = 124.
            var x = k % Columns * (SlotWidth + SlotGap);
            var y = k / Columns * (SlotHeight + SlotGap);
            var cell = WindowFrame.CardPanel(grid, "InventorySlot_" + k, x, y, SlotWidth, SlotHeight, 20);
            cell.HitTarget = cell.Focusable = true;
            var slot = cell.Owner.AddComponent<InventorySlot>();
            slot.inventoryUI = ui;
            slot.childImage = WindowFrame.EmptyPicture(cell.Owner, "FanIcon", 20, 6, 80, 72);
            slot.childText = Ui.Text(cell.Owner, "Name", 4, 78, SlotWidth - 8, 30, "", 18);
            // The window has one selection frame and one badge, shared by all slots, so they are
            // made once, in slot 0. With no slots neither is created, and both fields stay as they
            // were.
            if (k == 0) BuildMarks(cell.Owner, ui);
        }
    }

    /// <summary>The selection frame and the in-use badge; the window moves them into the right slots.</summary>
    private static void BuildMarks(SceneObject slot, InventoryUI ui)
    {
        // Reaches 4 beyond the slot on each side, hence the size plus 8; the gap of 12 between
        // slots leaves room for it.
        var frame = Ui.Panel(slot, "SelectMark", -4, -4, SlotWidth + 8, SlotHeight + 8, Color.Hex("#FF9A3D").WithAlpha(0.1f), 24);
        frame.OutlineColor = Color.Hex("#FF9A3D");
        frame.OutlineWidth = 5;
        ui.selectMark = frame.Owner;
        var badge = Ui.Panel(slot, "EquipMark", 4, 4, 44, 26, Ui.Sky, 13).Owner;
        Ui.Text(badge, "Text", 0, 0, 44, 26, "<b>사용</b>", 16, TextAlign.Center, Color.White);
        ui.equipMark = badge;
    }
}
