using System.Numerics;
using SummerFan.Engine;
using SummerFan.Scenes;
using static SummerFan.Art.Pen;
using static SummerFan.Art.Scenery;

namespace SummerFan.Art;

/// <summary>
/// The keyboard's tutorial page: a keyboard whose keys that play wear the colours of what they do —
/// 1 to 6 the bottom buttons with their icons, A the automatic clicking, the space bar a coin.
/// </summary>
public static class KeyboardPicture
{
    public const string Key = "tutorial/keys";
    private const float U = 46, Pitch = 54, Left = 32;
    private static readonly Color Plain = C("#EFE7DC");
    private static readonly Color Mark = C("#FFFFFF");
    private static readonly string[] Menu = { "#FF8A65", "#FFB347", "#3CC8A8", "#4FB3E8", "#A98BF0", "#9AA3AE" };
    private static readonly string[] Icons = { "ui/icon/shop", "ui/icon/bag", "ui/icon/upgrade", "ui/icon/album", "ui/icon/ending", "ui/icon/setting" };

    public static void Draw(Pen p)
    {
        Backdrop(p, TutorialPictures.PageW, TutorialPictures.PageH, "#FFF4DC", "#FFE8B8", 0.86f);
        p.Rect(12, 32, 456, 296, C("#2F2620").WithAlpha(0.25f), 30).Rect(16, 36, 448, 288, C("#5D5148"), 28);
        // Row 1: Esc, then 1 to 6 as the bottom buttons.
        KeyCap(p, Left, 52, U, C("#B8AFA6"));
        p.Poly(Mark, new(Left + 14, 75), new(Left + 30, 65), new(Left + 30, 85));
        for (var i = 0; i < Menu.Length; i++)
        {
            var x = Left + (i + 1) * Pitch;
            KeyCap(p, x, 52, U, C(Menu[i])).Stamp(Icons[i], x + 7, 59, 32, 32);
        }
        KeyCap(p, Left + 7 * Pitch, 52, 40, Plain);
        // Row 2: Tab, plain keys.
        KeyCap(p, Left, 106, 70, Ui.Sun);
        p.Line(Left + 16, 129, Left + 50, 129, 5, Mark).Poly(Mark, new(Left + 56, 129), new(Left + 44, 120), new(Left + 44, 138));
        for (var x = Left + 78; x + U <= 456; x += Pitch) KeyCap(p, x, 106, U, Plain);
        // Row 3: A as the automatic clicking, plain keys, Enter.
        KeyCap(p, Left, 160, 56, Plain);
        KeyCap(p, Left + 64, 160, U, Ui.Sky).Stamp("ui/icon/auto", Left + 71, 167, 32, 32);
        for (var x = Left + 64 + Pitch; x + U <= 356; x += Pitch) KeyCap(p, x, 160, U, Plain);
        KeyCap(p, 366, 160, 82, Ui.Mint);
        p.Line(424, 172, 424, 188, 5, Mark).Line(426, 186, 396, 186, 5, Mark).Poly(Mark, new(386, 186), new(398, 176), new(398, 196));
        // Rows 4 and 5: Shift, the space bar that taps, and the arrows.
        KeyCap(p, Left, 214, 96, Plain);
        for (var x = Left + 104; x + U <= 300; x += Pitch) KeyCap(p, x, 214, U, Plain);
        KeyCap(p, 86, 268, 200, Ui.Sun).Stamp("ui/coin", 166, 273, 36, 36);
        Arrow(p, 356, 214, 0, -1);
        Arrow(p, 302, 268, -1, 0);
        Arrow(p, 356, 268, 0, 1);
        Arrow(p, 410, 268, 1, 0);
        KeyCap(p, Left, 268, 46, Plain);
    }

    /// <summary>A key with a darker lower lip, as a key cap looks from above and a little in front.</summary>
    private static Pen KeyCap(Pen p, float x, float y, float w, Color face) =>
        p.Rect(x, y + 3, w, U, Ink.WithAlpha(0.45f), 10).Rect(x, y, w, U - 2, face, 10);

    private static void Arrow(Pen p, float x, float y, float dx, float dy)
    {
        KeyCap(p, x, y, U, Ui.Coral);
        var c = new Vector2(x + U / 2, y + U / 2 - 1);
        var way = new Vector2(dx, dy);
        var side = new Vector2(-dy, dx);
        p.Poly(Mark, c + way * 11, c - way * 8 + side * 11, c - way * 8 - side * 11);
    }
}
