/*
 * Lays out the ending album window and connects its widgets to the EndingSlotUI placed on it.
 * Build makes the frame, fills its body with the progress card and the slot grid, then adds the
 * detail box to the window itself, so that it covers the whole album. The private builders pass
 * results on through the fields of that one ui object. Labels and pictures that depend on the
 * player's progress are left empty here.
 */
using SummerFan.Art;
using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.World;

namespace SummerFan.Scenes.MainHome;

/// <summary>The ending album: the progress card over a scrolling grid of slots, one per ending, and the detail box.</summary>
public static class EndingAlbumWindowBuilder
{
    public static readonly Color Accent = Color.Hex("#A98BF0");
    private static readonly Color LockShade = Color.Hex("#E7E0F3");
    private static readonly Color HintShade = Color.Hex("#FFF0C2");
    private const int Columns = 3;
    private const float SlotWidth = 204, SlotHeight = 200, SlotGap = 14, GridTop = 168;
    private const float PictureWidth = 188, PictureHeight = 141;

    public static EndingSlotUI Build(SceneObject windows, GameManager gm, int slots)
    {
        // The frame creates the window and hands back its body; the window goes to the game
        // manager, whose EndingAlbumClose serves as the close action.
        gm.EndingAlbum = WindowFrame.Build(windows, "EndingAlbum", "엔딩 도감", "ui/icon/ending", Accent, gm.EndingAlbumClose, out var body);
        var ui = gm.EndingAlbum.AddComponent<EndingSlotUI>();
        BuildProgress(body, ui);
        BuildGrid(body, ui, slots);
        BuildDetail(gm.EndingAlbum, ui);
        return ui;
    }

    private static void BuildProgress(SceneObject body, EndingSlotUI ui)
    {
        var card = WindowFrame.CardPanel(body, "Progress", 20, 16, 648, 136).Owner;
        var badge = Ui.Panel(card, "Badge", 20, 18, 100, 100, Accent.WithAlpha(0.18f), 50).Owner;
        Ui.Picture(badge, "Icon", 14, 14, 72, 72, "ui/icon/ending");
        Ui.Text(card, "Caption", 140, 18, 240, 34, "모은 엔딩", 24, TextAlign.Left, WindowFrame.Muted);
        // Starts empty and is kept in the ui, which needs it to show the share of endings reached.
        ui.nowUnlockSlotPercent = Ui.Text(card, "Percent", 140, 52, 240, 64, "", 48, TextAlign.Left, Color.Hex("#7B5CD6"));
        Ui.Text(card, "Tip", 380, 18, 248, 100, "잠긴 엔딩을 누르면\n<sprite=0> 100개로 힌트를\n볼 수 있어요", 20, TextAlign.Right, WindowFrame.Muted);
    }

    private static void BuildGrid(SceneObject body, EndingSlotUI ui, int slots)
    {
        var view = Ui.Node(body, "EndingAlbumView", 0, GridTop, WindowFrame.Width, WindowFrame.BodyHeight - GridTop - 16);
        // Rounds up so that a part-filled last row still gets its height: 20 slots make (20 + 2) /
        // 3 = 7 rows and a content height of 7 * 214 + 8 = 1506.
        var rows = (slots + Columns - 1) / Columns;
        var grid = WindowFrame.ScrollContent(view, "EndingSlots", rows * (SlotHeight + SlotGap) + 8);
        ui.endingSlotUIObject = grid;
        // Three slots and two gaps take 3 * 204 + 2 * 14 = 640; half of the remaining width goes
        // on the left, which centres the grid.
        var left = (WindowFrame.Width - Columns * SlotWidth - (Columns - 1) * SlotGap) / 2;
        for (var k = 0; k < slots; k++)
            BuildSlot(grid, ui, k, left + k % Columns * (SlotWidth + SlotGap), 4 + k / Columns * (SlotHeight + SlotGap));
    }

    private static void BuildSlot(SceneObject grid, EndingSlotUI ui, int k, float x, float y)
    {
        var cell = WindowFrame.CardPanel(grid, "EndingSlot_" + k, x, y, SlotWidth, SlotHeight, 22);
        // The card itself takes touch and focus, so the whole slot reacts and not just its
        // picture.
        cell.HitTarget = cell.Focusable = true;
        var slot = cell.Owner.AddComponent<EndingAlbumSlot>();
        slot.inventoryUI = ui;
        // The picture is inset by (204 - 188) / 2 = 8 at the sides and by the same 8 at the top.
        var (px, py) = ((SlotWidth - PictureWidth) / 2, 8f);
        slot.childImage = WindowFrame.EmptyPicture(cell.Owner, "Picture", px, py, PictureWidth, PictureHeight);
        slot.childImage.CornerRadius = 14;
        slot.ending_name = Ui.Text(cell.Owner, "Name", 8, py + PictureHeight + 4, SlotWidth - 16, 40, "<b>???</b>", 22);

        // Lock and hint cover exactly the picture's rectangle and are added after it, so whichever
        // is active hides the picture. A new slot starts with the lock showing and the hint off.
        slot.lockImage = Ui.Panel(cell.Owner, "Lock", px, py, PictureWidth, PictureHeight, LockShade, 14);
        Ui.Picture(slot.lockImage.Owner, "Padlock", PictureWidth / 2 - 26, PictureHeight / 2 - 30, 52, 62, EconomyPictures.Lock);
        slot.questionIcon = Ui.Panel(cell.Owner, "Hint", px, py, PictureWidth, PictureHeight, HintShade, 14);
        Ui.Picture(slot.questionIcon.Owner, "Mark", PictureWidth / 2 - 34, 14, 68, 68, EndingPictures.HintMark);
        Ui.Text(slot.questionIcon.Owner, "Caption", 0, 88, PictureWidth, 40, "힌트 보기", 22, TextAlign.Center, Color.Hex("#B7791F"));
        slot.questionIcon.Owner.SetActive(false);
        var number = Ui.Panel(cell.Owner, "Number", 4, 4, 44, 30, Ui.Ink.WithAlpha(0.55f), 15).Owner;
        // Slots count from zero but players see numbers from one, so slot 0 is labelled 1.
        Ui.Text(number, "Text", 0, 0, 44, 30, (k + 1).ToString(Formats.Culture), 18, TextAlign.Center, Color.White);
    }

    /// <summary>The detail box of a reached ending, over the album with its own close control.</summary>
    private static void BuildDetail(SceneObject window, EndingSlotUI ui)
    {
        // Filling the window and blocking touches behind the card keeps the slots from being
        // pressed while the box is open.
        var box = Ui.Fill(window, "EndingInfo_Box");
        Ui.Blocker(box, "Dim");
        var card = WindowFrame.CardPanel(box, "Card", 40, 200, 640, 858, 32).Owner;
        var frame = Ui.Panel(card, "Frame", 24, 24, 592, 444, Accent.WithAlpha(0.2f), 24).Owner;
        ui.ending_img = WindowFrame.EmptyPicture(frame, "Picture", 8, 8, 576, 428);
        ui.ending_img.CornerRadius = 18;
        // Mind the field names: ending_infoTxt is the large title line, and ending_nameTxt is the
        // story text below it.
        ui.ending_infoTxt = Ui.Text(card, "Title", 24, 488, 592, 64, "", 40, TextAlign.Center, Color.Hex("#7B5CD6"));
        var story = Ui.Panel(card, "StoryBack", 24, 566, 592, 160, WindowFrame.Soft, 24).Owner;
        ui.ending_nameTxt = Ui.Text(story, "Story", 24, 16, 544, 128, "", 26, TextAlign.Left);
        ui.ending_nameTxt.VerticalAlign = VerticalAlign.Top;
        Ui.Button(card, "EndingInfoClose", 200, 750, 240, 84, "닫기", Accent, ui.EndingInfo_Off, 32).KeyDefault();
        // Hidden until a slot's details are asked for; the ui holds the box so that it can be
        // switched on and off.
        box.SetActive(false);
        ui.endingInfo_Box = box;
    }
}
