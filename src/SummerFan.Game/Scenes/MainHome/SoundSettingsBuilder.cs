/*
 * Creates the sound manager and draws its card into the area the settings window reserved.
 * VolumeRow builds each slider together with its percentage label and returns the slider, which
 * Build stores in the manager's BGM_Var or SE_Var. The notice button is independent of the sound
 * manager and calls a NoticeButton component on the card.
 */
using System.Globalization;
using SummerFan.Art;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.Scenes.MainHome;

/// <summary>The sound manager, and the settings window's sound card: the two volume sliders and the notice link.</summary>
public static class SoundSettingsBuilder
{
    private const float Inset = 28, RowHeight = 64, TrackWidth = 300, HandleOverhang = 22;
    // As wide as the window's other cards, which sit 20 pixels in from its sides.
    private const float CardWidth = WindowFrame.Width - 40;

    public static void Build(SceneObject managers, SceneObject area)
    {
        var sound = new SceneObject("SoundManager", managers).AddComponent<SoundManager>();
        // The card is wider than the settings window's 600-wide area, so x becomes (600 - 648) / 2
        // = -24 and it overhangs equally on both sides.
        var card = WindowFrame.CardPanel(area, "SoundCard", (area.Size.X - CardWidth) / 2, 0, CardWidth, area.Size.Y).Owner;
        Ui.Text(card, "Title", Inset, 16, 400, 52, "<b>소리</b>", 31, TextAlign.Left);
        sound.BGM_Var = VolumeRow(card, "BGM", 80, ServicePictures.Music, "배경음", Ui.Sky);
        // The second row starts at 80 + 64 + 8 = 152 and ends at 216, leaving 16 above the rule at
        // 232.
        sound.SE_Var = VolumeRow(card, "SE", 80 + RowHeight + 8, ServicePictures.Effects, "효과음", Ui.Coral);

        Ui.Panel(card, "Rule", Inset, 232, CardWidth - 2 * Inset, 2, WindowFrame.CardLine);
        Ui.Picture(card, "NoticeIcon", Inset, 252, 52, 52, ServicePictures.Notice);
        Ui.Text(card, "NoticeInfo", Inset + 64, 246, 300, 64, "새 소식과 이벤트를 알려 드려요.", 23, TextAlign.Left, WindowFrame.Muted);
        var notice = card.AddComponent<NoticeButton>();
        Ui.Button(card, "NoticeButton", CardWidth - Inset - 168, 244, 168, 68, "공지사항", Ui.Mint, notice.NoticeClick, 26);
    }

    /// <summary>An icon, a caption, a slider from 0 to 1 and the percentage it stands at.</summary>
    private static Slider VolumeRow(SceneObject card, string name, float y, string icon, string caption, Color color)
    {
        var row = Ui.Node(card, name + "Row", Inset, y, card.Size.X - 2 * Inset, RowHeight);
        Ui.Picture(row, "Icon", 0, 8, 48, 48, icon);
        Ui.Text(row, "Caption", 58, 0, 100, RowHeight, caption, 27, TextAlign.Left);

        var track = Ui.Panel(row, name + "_Var", 168, (RowHeight - 24) / 2, TrackWidth, 24, Color.Hex("#EADFD2"), 12).Owner;
        var fill = Ui.Panel(track, "Fill", 0, 0, TrackWidth, 24, color, 12);
        fill.Filled = true;
        // The handle is 44 wide and starts centred on the middle of the track, at 150 - 22 = 128.
        var handle = Ui.Panel(track, "Handle", TrackWidth / 2 - HandleOverhang, -10, 2 * HandleOverhang, 44, Color.White, 22);
        handle.OutlineColor = color;
        handle.OutlineWidth = 5;
        var slider = track.AddComponent<Slider>();
        slider.FillImage = fill;
        slider.Handle = handle.Owner;

        // Leaves room for half a handle beyond the track's end plus a gap of 10, so the label
        // starts at 500.
        const float percentX = 168 + TrackWidth + HandleOverhang + 10;
        var percent = Ui.Text(row, "Percent", percentX, 0, row.Size.X - percentX, RowHeight, "0%", 25, TextAlign.Right);
        // The label reads 0% until the slider first reports a change; a value of 0.456 then shows
        // as 46%.
        slider.OnValueChanged.AddListener(v => percent.Text = ((int)MathF.Round(v * 100)).ToString(CultureInfo.InvariantCulture) + "%");
        return slider;
    }
}
