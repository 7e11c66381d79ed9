/*
 * Lays out one story text twice in the same label, first filled line by line and then balanced,
 * and compares the line widths measured from the glyph positions.
 */
using System.Numerics;
using SummerFan.Desktop.Text;
using SummerFan.Engine;
using Xunit;

namespace SummerFan.Tests.Desktop;

public class BalancedLinesTests
{
    [Fact]
    public void BalancedLinesKeepTheirNumberButLeaveNoStub()
    {
        using var inspector = new LayoutInspector();
        var label = new SceneObject("Story") { Size = new Vector2(592, 184) }.AddComponent<Label>();
        label.Text = "방 온도가 45도를 넘었어요. 우리 집은 이제 공식적으로 찜질방입니다. 계란이라도 구워 먹을까요…?";
        label.FontSize = 30;

        var filled = LineWidths(inspector.Lay(label));
        label.BalanceLines = true;
        var balanced = LineWidths(inspector.Lay(label));

        Assert.Equal(filled.Count, balanced.Count);
        // Guards the sample itself: if plain filling left no short last line, the balanced check
        // below would prove nothing.
        Assert.True(filled.Min() < 0.5f * filled.Max(), $"the sample should end in a stub: {string.Join(", ", filled)}");
        Assert.True(balanced.Min() > 0.7f * balanced.Max(), $"lines still uneven: {string.Join(", ", balanced)}");
        Assert.True(balanced.Max() <= label.Owner.Size.X);
    }

    /// <summary>The ink width of each line; a line starts where the letters' middles drop by more than half a letter.</summary>
    private static List<float> LineWidths(LabelLayout layout)
    {
        var widths = new List<float>();
        float lineMiddle = float.NaN, left = 0, right = 0;
        foreach (var g in layout.Glyphs)
        {
            var middle = g.Dest.Y + g.Dest.Height / 2;
            // The middle starts as NaN, and comparisons with NaN are false, so the negated test
            // makes the first glyph open a line. Writing it as >= would miss that glyph.
            if (!(Math.Abs(middle - lineMiddle) < g.Size / 2))
            {
                if (!float.IsNaN(lineMiddle)) widths.Add(right - left);
                (lineMiddle, left, right) = (middle, g.Dest.X, g.Dest.X + g.Dest.Width);
                continue;
            }
            right = g.Dest.X + g.Dest.Width;
        }
        // A width is stored when the next line begins, so the last line has to be added here.
        widths.Add(right - left);
        return widths;
    }
}
