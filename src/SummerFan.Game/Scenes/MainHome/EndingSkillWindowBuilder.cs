/*
 * Lays out the window where endings are picked for their skills, and connects it to the
 * EndingSkillSlotUI placed on it. Build stacks the detail card, the row of chosen places, the grid
 * and the start button down the body, at fixed heights that must not overlap. The private builders
 * hand their widgets to that ui object through its fields and its list of indicators. The grid
 * pairs each slot with its skill data while building, so a slot carries its own property from the
 * start.
 */
using SummerFan.Art;
using SummerFan.Core;
using SummerFan.Data.Content;
using SummerFan.Engine;
using SummerFan.World;

namespace SummerFan.Scenes.MainHome;

/// <summary>
/// The ending-skill window: the touched skill's picture, title and description, the three "selected"
/// indicators, a scrolling grid with one slot per ending and the control that starts the run.
/// </summary>
public static class EndingSkillWindowBuilder
{
    private static readonly Color Accent = EndingAlbumWindowBuilder.Accent;
    private static readonly Color Deep = Color.Hex("#7B5CD6");
    private const int Columns = 5;
    private const float SlotWidth = 116, SlotHeight = 90, SlotGap = 10, GridTop = 560, GridBottom = 920;

    public static EndingSkillSlotUI Build(SceneObject windows, GameManager gm, IReadOnlyList<EndingSkillEntry> skills, int slots)
    {
        gm.EndingAlbumSkill = WindowFrame.Build(windows, "EndingAlbumSkill", "엔딩 스킬 고르기", "ui/icon/ending", Accent,
            gm.EndingAlbumSkillCloseClick, out var body);
        var ui = gm.EndingAlbumSkill.AddComponent<EndingSkillSlotUI>();
        // The limit of 3 is written into the sentence, while the number of places comes from
        // EndingSkillSlotUI.MaxChosen; a change to one needs the other.
        Ui.Text(body, "Intro", 24, 10, 640, 40, "지난 여름의 엔딩이 이번 여름을 도와줘요! 최대 3개까지 골라요.", 22, TextAlign.Center, WindowFrame.Muted);
        BuildDetail(body, ui);
        BuildChosen(body, ui);
        BuildGrid(body, ui, skills, slots);
        // The start button runs the same handler as the window's close control, so both ways out
        // of the window have the same effect.
        Ui.Button(body, "EndingSkillStart", 124, GridBottom + 22, 440, 100, "<b>이 스킬로 시작하기</b>", Ui.Mint, gm.EndingAlbumSkillCloseClick, 34);
        gm.EndingAlbumSkill.SetActive(false);
        return ui;
    }

    private static void BuildDetail(SceneObject body, EndingSkillSlotUI ui)
    {
        var card = WindowFrame.CardPanel(body, "SkillDetail", 20, 56, 648, 296).Owner;
        var frame = Ui.Panel(card, "Frame", 20, 20, 288, 220, Accent.WithAlpha(0.18f), 20).Owner;
        ui.mainImage = WindowFrame.EmptyPicture(frame, "Picture", 8, 8, 272, 204);
        ui.mainImage.CornerRadius = 14;
        // A general icon and the two prompts below fill the card before any skill has been
        // touched.
        ui.mainImage.Picture = "ui/icon/ending";
        ui.endingMainname = Ui.Text(card, "Name", 328, 18, 300, 52, "<b>엔딩을 골라 보세요</b>", 30, TextAlign.Left, Deep);
        ui.endingMainText = Ui.Text(card, "Skill", 328, 76, 300, 200, "모은 엔딩마다 스킬이 하나씩 있어요.\n엔딩을 누르면 스킬을 볼 수 있어요.", 22, TextAlign.Left);
        ui.endingMainText.VerticalAlign = VerticalAlign.Top;
        Ui.Text(card, "Tip", 20, 248, 288, 36, "한 번 더 누르면 선택 해제", 18, TextAlign.Center, WindowFrame.Muted);
    }

    private static void BuildChosen(SceneObject body, EndingSkillSlotUI ui)
    {
        var row = Ui.Panel(body, "Chosen", 20, 368, 648, 176, WindowFrame.Soft, 24).Owner;
        Ui.Text(row, "Caption", 20, 8, 300, 34, "<b>고른 스킬</b>", 22, TextAlign.Left, WindowFrame.Muted);
        // Places start at x 24, 228 and 432, and the third ends at 624 within the 648 wide row. A
        // fourth would start at 636 and run out of it, so a higher limit needs a new layout.
        for (var i = 0; i < EndingSkillSlotUI.MaxChosen; i++)
        {
            var x = 24 + i * 204f;
            var place = Ui.Panel(row, "Place_" + i, x, 44, 192, 120, Color.White, 18);
            place.OutlineColor = WindowFrame.CardLine;
            place.OutlineWidth = 3;
            Ui.Text(place.Owner, "Number", 0, 0, 192, 120, (i + 1).ToString(Formats.Culture), 44, TextAlign.Center, WindowFrame.CardLine);
            // The indicator lies over the place's number and starts inactive, so an empty place
            // shows its number and a filled one the picture with a check.
            var indicator = Ui.Node(place.Owner, "EndingSelectSlot_" + i, 6, 6, 180, 108).AddComponent<EndingSelectSlot>();
            indicator.childImage = WindowFrame.EmptyPicture(indicator.Owner, "Picture", 0, 0, 180, 108);
            indicator.childImage.CornerRadius = 12;
            Ui.Picture(indicator.Owner, "Check", 146, -4, 40, 40, EconomyPictures.Check);
            indicator.Owner.SetActive(false);
            // List order is the order from left to right, so an index in the list is also the
            // place's number less one.
            ui.endingSelectSlots.Add(indicator);
        }
    }

    private static void BuildGrid(SceneObject body, EndingSkillSlotUI ui, IReadOnlyList<EndingSkillEntry> skills, int slots)
    {
        var view = Ui.Node(body, "EndingSkillView", 0, GridTop, WindowFrame.Width, GridBottom - GridTop);
        // Rounds up to whole rows: 22 slots make (22 + 4) / 5 = 5 rows and a content height of
        // 508, more than the 360 high view, so the grid scrolls.
        var rows = (slots + Columns - 1) / Columns;
        var grid = WindowFrame.ScrollContent(view, "EndingSkillSlots", rows * (SlotHeight + SlotGap) + 8);
        ui.endingSlotUIObject = grid;
        // Five slots and four gaps take 5 * 116 + 4 * 10 = 620; half of what is left over centres
        // them.
        var left = (WindowFrame.Width - Columns * SlotWidth - (Columns - 1) * SlotGap) / 2;
        for (var k = 0; k < slots; k++)
        {
            // Skills are found by their index field and not by list position, so the list may have
            // gaps or any order. The first match wins on a duplicate index, and an ending without
            // a skill gets a default property instead of null.
            var skill = skills.FirstOrDefault(s => s.index == k)?.property ?? new EndingPropertyStructure();
            BuildSlot(grid, ui, k, skill, left + k % Columns * (SlotWidth + SlotGap), 4 + k / Columns * (SlotHeight + SlotGap));
        }
    }

    private static void BuildSlot(SceneObject grid, EndingSkillSlotUI ui, int k, EndingPropertyStructure skill, float x, float y)
    {
        var cell = WindowFrame.CardPanel(grid, "EndingSkillSlot_" + k, x, y, SlotWidth, SlotHeight, 16);
        cell.HitTarget = cell.Focusable = true;
        var slot = cell.Owner.AddComponent<EndingAlbumSkillSlot>();
        slot.inventoryUI = ui;
        slot.property = skill;
        // The chosen mark is a sun-coloured panel under the inset picture, so its rim reads as a frame.
        var effect = Ui.Panel(cell.Owner, "ClickEffect", 0, 0, SlotWidth, SlotHeight, Ui.Sun, 16);
        // Off at first, because no slot is chosen when the window is built.
        effect.Owner.SetActive(false);
        slot.clickeffect = effect.Owner;
        slot.childImage = WindowFrame.EmptyPicture(cell.Owner, "Picture", 6, 6, SlotWidth - 12, SlotHeight - 12);
        slot.childImage.CornerRadius = 10;
        // An ending not reached yet shows a lock that takes the touch, so its skill cannot be chosen.
        var placeholder = Ui.Panel(cell.Owner, EndingAlbumSkillSlot.PlaceholderName, 6, 6, SlotWidth - 12, SlotHeight - 12, Color.Hex("#E7E0F3"), 10);
        placeholder.HitTarget = true;
        // Centres the padlock in the 104 by 78 placeholder: x is 52 - 18 = 34 and y is 39 - 21 =
        // 18.
        Ui.Picture(placeholder.Owner, "Padlock", (SlotWidth - 12) / 2 - 18, (SlotHeight - 12) / 2 - 21, 36, 42, EconomyPictures.Lock);
    }
}
