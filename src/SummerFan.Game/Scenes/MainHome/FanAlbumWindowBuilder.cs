/*
 * Builds the fan album window and wires its controls into two kinds of component. Build makes the
 * frame, puts a FanAlbumUI on it, then passes that one component to BuildDetail, which fills its
 * picture, text and stat fields, and to BuildGrid, which adds one FanAlbumSlot per model. Each
 * slot points back to the FanAlbumUI. The labels and pictures start empty, since only layout
 * happens here and no fan data is read.
 */
using SummerFan.Art;
using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Engine;

namespace SummerFan.Scenes.MainHome;

/// <summary>The fan album: the selected model's detail panel over a scrolling grid of slots, one per model.</summary>
public static class FanAlbumWindowBuilder
{
    private const int Columns = 2;
    private const float SlotWidth = 316;
    private const float SlotHeight = 156;
    private const float SlotGap = 14;
    /// <summary>
    /// The detail card starts at 16 and is 482 high, so it ends at 498; the grid follows 16 below.
    /// Change the card's height and this value together.
    /// </summary>
    private const float GridTop = 514;

    public static FanAlbumUI Build(SceneObject windows, GameManager gm, int slots)
    {
        // The frame is stored on the game manager first because the component is added to that
        // same object; body is the area inside the frame that takes the content.
        gm.FanAlbum = WindowFrame.Build(windows, "FanAlbum", "선풍기 도감", "ui/icon/album", Ui.Sky, gm.FanAlbumClose, out var body);
        var ui = gm.FanAlbum.AddComponent<FanAlbumUI>();
        BuildDetail(body, ui);
        BuildGrid(body, ui, slots);
        return ui;
    }

    private static void BuildDetail(SceneObject body, FanAlbumUI ui)
    {
        var card = WindowFrame.CardPanel(body, "Detail", 20, 16, 648, 482).Owner;
        var frame = Ui.Panel(card, "PictureFrame", 20, 20, 200, 200, WindowFrame.Soft, 24).Owner;
        ui.albumMainImage = WindowFrame.EmptyPicture(frame, "Picture", 10, 10, 180, 180);
        ui.star = WindowFrame.EmptyPicture(card, "Star", 20, 228, 200, 40);

        var count = Ui.Panel(card, "Collection", 20, 278, 200, 72, WindowFrame.Soft, 24).Owner;
        Ui.Text(count, "Caption", 0, 4, 200, 28, "모은 선풍기", 20, TextAlign.Center, WindowFrame.Muted);
        // The two numbers and the slash share the panel's 200 width as 94 + 12 + 94. Right and
        // left alignment keep both numbers tight against the slash whatever their length.
        ui.fanNowSlot = Ui.Text(count, "Now", 0, 32, 94, 36, "", 28, TextAlign.Right);
        Ui.Text(count, "Slash", 94, 32, 12, 36, "/", 26, TextAlign.Center, WindowFrame.Muted);
        ui.fanMaxSlot = Ui.Text(count, "Max", 106, 32, 94, 36, "", 28, TextAlign.Left);

        ui.fanNameText = Ui.Text(card, "Name", 240, 16, 388, 50, "", 34, TextAlign.Left);
        ui.fanInfoText = Ui.Text(card, "Info", 240, 66, 388, 36, "", 22, TextAlign.Left, Color.Hex("#2BA88C"));
        ui.fanSpeedMaxText = Ui.Text(card, "Explain", 240, 104, 388, 112, "", 20, TextAlign.Left, WindowFrame.Muted);
        ui.fanSpeedMaxText.VerticalAlign = VerticalAlign.Top;
        // The left column holds the long numbers (cooling runs to four decimals), the right the short ones.
        ui.fanGetGoldText = WindowFrame.Stat(card, "GoldStat", 240, 222, 200, "ui/coin", "골드", 22, 70);
        ui.fanGetHealthText = WindowFrame.Stat(card, "HealthStat", 446, 222, 182, "ui/heart", "체력", 22, 90);
        ui.fanDecreaseTemplateText = WindowFrame.Stat(card, "CoolStat", 240, 264, 200, EconomyPictures.Cool, "냉각", 22, 70);
        ui.fanMaxSpeedText = WindowFrame.Stat(card, "SpeedStat", 446, 264, 182, EconomyPictures.Speed, "최고 속도", 22, 90);
        ui.fanAccelerationText = WindowFrame.Stat(card, "ForceStat", 240, 306, 200, EconomyPictures.Force, "가속도", 22, 70);

        var condition = Ui.Panel(card, "Condition", 20, 364, 608, 98, WindowFrame.Soft, 24).Owner;
        Ui.Text(condition, "Caption", 20, 8, 300, 30, "<b>구매 조건</b>", 22, TextAlign.Left, WindowFrame.Muted);
        ui.fanTechFunctionText = Ui.Text(condition, "Text", 20, 38, 568, 54, "", 22, TextAlign.Left);
        ui.fanTechFunctionText.VerticalAlign = VerticalAlign.Top;
    }

    private static void BuildGrid(SceneObject body, FanAlbumUI ui, int slots)
    {
        // The view takes what is left of the body under the detail card, less a margin of 16 at
        // the bottom.
        var view = Ui.Node(body, "AlbumView", 0, GridTop, WindowFrame.Width, WindowFrame.BodyHeight - GridTop - 16);
        // Integer division rounded up, so an odd last slot still gets a row: 7 slots give (7 + 1)
        // / 2 = 4 rows, and 0 slots give 0.
        var rows = (slots + Columns - 1) / Columns;
        var grid = WindowFrame.ScrollContent(view, "AlbumSlots", rows * (SlotHeight + SlotGap) + 8);
        ui.albumUIListObject = grid;
        // Fills row by row: k % Columns picks the column and k / Columns the row. Slot 3 lands in
        // column 1, row 1, at x = 20 + 330 = 350 and y = 4 + 170 = 174.
        for (var k = 0; k < slots; k++)
            BuildSlot(grid, ui, k, 20 + k % Columns * (SlotWidth + SlotGap), 4 + k / Columns * (SlotHeight + SlotGap));
    }

    private static void BuildSlot(SceneObject grid, FanAlbumUI ui, int k, float x, float y)
    {
        var cell = WindowFrame.CardPanel(grid, "AlbumSlot_" + k, x, y, SlotWidth, SlotHeight, 22);
        cell.HitTarget = cell.Focusable = true;
        var slot = cell.Owner.AddComponent<FanAlbumSlot>();
        slot.albumUI = ui;
        var frame = Ui.Panel(cell.Owner, "IconFrame", 12, 12, 116, 132, WindowFrame.Soft, 20).Owner;
        slot.childImage = WindowFrame.EmptyPicture(cell.Owner, "FanIcon", 16, 18, 108, 120);
        // The frame has to stay behind the fan picture, which overlaps it, so it is put first
        // among the cell's children.
        frame.SetSiblingIndex(0);
        slot.childText = Ui.Text(cell.Owner, "Name", 138, 8, 170, 40, "", 22, TextAlign.Left);
        // Long numbers on the left (cooling runs to four decimals), short ones on the right.
        slot.fanGetGoldText = MiniStat(cell.Owner, "Gold", 138, 50, 96, "ui/coin");
        slot.fanGetHealthText = MiniStat(cell.Owner, "Health", 240, 50, 68, "ui/heart");
        slot.fanDecreaseTemplateText = MiniStat(cell.Owner, "Cool", 138, 82, 96, EconomyPictures.Cool);
        slot.fanMaxSpeedText = MiniStat(cell.Owner, "Speed", 240, 82, 68, EconomyPictures.Speed);
        slot.fanAccelerationText = MiniStat(cell.Owner, "Force", 138, 114, 96, EconomyPictures.Force);

        // Created last and as large as the cell, so this opaque panel hides the name, picture and
        // stats beneath it. The slot keeps it as lockimg, and it is left active here.
        var cover = Ui.Panel(cell.Owner, "Lock", 0, 0, SlotWidth, SlotHeight, Color.Hex("#E9DFD3"), 22).Owner;
        Ui.Picture(cover, "Padlock", 40, 34, 76, 88, EconomyPictures.Lock);
        Ui.Text(cover, "Unknown", 150, 0, 150, SlotHeight, "<b>???</b>", 34, TextAlign.Center, WindowFrame.Muted);
        slot.lockimg = cover;
    }

    /// <summary>
    /// Makes a 28-high line with an icon and returns only the value label, which the slot keeps.
    /// The text starts at 28, so a width of 96 leaves 68 for the number and a width of 68 leaves
    /// 40.
    /// </summary>
    private static Label MiniStat(SceneObject cell, string name, float x, float y, float w, string icon)
    {
        var line = Ui.Node(cell, name, x, y, w, 28);
        Ui.Picture(line, "Icon", 0, 2, 24, 24, icon);
        return Ui.Text(line, "Value", 28, 0, w - 28, 28, "", 19, TextAlign.Left);
    }
}
