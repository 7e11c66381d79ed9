/*
 * Turns a label's runs into glyph rectangles measured from the centre of its box. Layout first
 * makes the atlas cover the text, then calls Measure for each scale it tries, and finally Place.
 * Each Measure refills the shared items list through BuildItems and the shared lines list through
 * BreakLines, whose ranges index into items. Place reads whatever those lists last held, so the
 * last Measure must be the one at the chosen scale. Since the lists belong to the instance, one
 * layout must end before the next begins.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using SummerFan.Engine;
using Color = SummerFan.Engine.Color;

namespace SummerFan.Desktop.Text;

/// <summary>
/// Lays out a label's rich text in its box: sizes, colours, bold, inline icons and line breaks
/// (where, <see cref="LineBreaker"/> decides); auto-shrink finds the largest size that fits. The work lists are reused, so only a changed label costs anything.
/// </summary>
public sealed class LabelTypesetter
{
    // Where a line's smaller letters sit below its tallest ones, as a share of the size difference.
    private const float Ascent = 0.8f;
    private const float IconSize = 0.95f;
    private const float BoldExtra = 0.04f;

    private struct Item : ILineItem
    {
        public int Codepoint;
        /// <summary>
        /// Zero or more means an icon, so letters and forced breaks must set -1: a default of 0
        /// would read as an icon.
        /// </summary>
        public int Sprite;
        public bool Break;
        public bool Space;
        public float Size;
        public float Advance;
        public byte Font;
        public GlyphMetrics Metrics;
        public bool Bold;
        public bool HasColor;
        public Color Color;

        readonly int ILineItem.Codepoint => Sprite >= 0 ? 0 : Codepoint;
        readonly bool ILineItem.IsSpace => Space;
        readonly bool ILineItem.IsIcon => Sprite >= 0;
        readonly bool ILineItem.IsLineBreak => Break;
        readonly float ILineItem.Advance => Advance;
    }

    private readonly struct Line(int start, int end, float width, float maxSize)
    {
        public readonly int Start = start, End = end;
        public readonly float Width = width, MaxSize = maxSize;
    }

    private readonly GlyphAtlas atlas;
    private float targetScale;
    private readonly List<Item> items = new();
    private readonly List<Line> lines = new();
    private readonly List<(int Start, int End)> breaks = new();
    private readonly List<(int Start, int End)> trial = new();

    /// <param name="targetScale">Target pixels per canvas pixel, to pick the atlas.</param>
    public LabelTypesetter(GlyphAtlas atlas, float targetScale)
    {
        this.atlas = atlas;
        this.targetScale = targetScale;
    }

    /// <summary>Target pixels per canvas pixel, to pick the atlas.</summary>
    public float TargetScale
    {
        get => targetScale;
        set => targetScale = value;
    }

    public void Layout(Label label, Vector2 box, LabelLayout into)
    {
        var runs = label.Runs;
        // Must come before any measuring, because a rebuild replaces the metrics that BuildItems
        // reads. The unscaled size decides on the large atlas: 40 px at a target scale of 2 is 80,
        // above 64, so it is asked for.
        atlas.EnsureCovers(label.TextSpan, GlyphAtlas.FontFor(LargestSize(label, runs) * targetScale) == 1);
        var scale = 1f;
        var size = Measure(label, runs, box, scale);
        // A box without height sets no limit to shrink to.
        if (label.AutoShrink && box.Y > 0 && !Fits(label, size, box) && label.FontSize > label.MinFontSize)
        {
            var lo = Math.Clamp(label.MinFontSize / label.FontSize, 0.01f, 1f);
            var hi = 1f;
            // If even the smallest scale does not fit, it is used anyway and the text overflows.
            if (Fits(label, Measure(label, runs, box, lo), box))
            {
                // Halving keeps lo at a scale that fits and hi at one that does not. From 0.5 to 1
                // the first try is 0.75, and eight steps leave a gap of about 0.002.
                for (var step = 0; step < 8; step++)
                {
                    var mid = (lo + hi) / 2;
                    if (Fits(label, Measure(label, runs, box, mid), box)) lo = mid;
                    else hi = mid;
                }
            }
            scale = lo;
            // The last try may have been a scale that failed, so the lists are filled again for
            // Place.
            size = Measure(label, runs, box, scale);
        }
        Place(label, box, into);
        into.Scale = scale;
        into.TextSize = size;
        into.Remember(label, box, atlas.Generation);
    }

    /// <summary>The largest letter size of the label's runs; shrinking to fit only makes letters smaller.</summary>
    private static float LargestSize(Label label, IReadOnlyList<RichTextRun> runs)
    {
        var largest = label.FontSize;
        for (var r = 0; r < runs.Count; r++) largest = Math.Max(largest, runs[r].Size ?? 0);
        return largest;
    }

    /// <summary>
    /// Half a pixel of excess is tolerated. Width is not checked for wrapped text, whose lines were
    /// already broken to the box.
    /// </summary>
    private static bool Fits(Label label, Vector2 size, Vector2 box) =>
        size.Y <= box.Y + 0.5f && (label.Wrap || box.X <= 0 || size.X <= box.X + 0.5f);

    /// <summary>Fills the items and lines for one scale; returns the text's width and height.</summary>
    private Vector2 Measure(Label label, IReadOnlyList<RichTextRun> runs, Vector2 box, float scale)
    {
        BuildItems(label, runs, scale);
        BreakLines(label.Wrap && box.X > 0 ? box.X : float.PositiveInfinity, label.FontSize * scale, label.BalanceLines);
        var width = 0f;
        var height = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            width = Math.Max(width, lines[i].Width);
            // Spacing applies between lines, not after the last: two lines of 40 at 1.2 take 48 +
            // 40 = 88.
            height += lines[i].MaxSize * (i == lines.Count - 1 ? 1f : label.LineSpacing);
        }
        return new Vector2(width, height);
    }

    private void BuildItems(Label label, IReadOnlyList<RichTextRun> runs, float scale)
    {
        items.Clear();
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            if (run.LineBreak)
            {
                items.Add(new Item { Break = true, Sprite = -1 });
                continue;
            }
            var size = (run.Size ?? label.FontSize) * scale;
            // Chosen for each run at its scaled size, so shrinking can change atlas: at a target
            // scale of 2, 36 px gives 72 and the large one, 27 px gives 54 and the small one.
            var font = (byte)GlyphAtlas.FontFor(size * targetScale);
            var glyphScale = size / atlas.BaseSize(font);
            // A template for the whole run: Add copies the struct, so changing it for the next
            // letter leaves earlier items alone.
            var item = new Item
            {
                Sprite = -1, Size = size, Font = font, Bold = run.Bold,
                HasColor = run.Color.HasValue, Color = run.Color ?? Color.White,
            };
            if (run.IsSprite)
            {
                item.Sprite = run.Sprite;
                // The icon plus a margin of 5% on both sides: at size 40, a 38 px icon advances
                // 42.
                item.Advance = size * (IconSize + 0.1f);
                items.Add(item);
                continue;
            }
            foreach (var rune in run.LettersIn(label.TextSpan).EnumerateRunes())
            {
                item.Codepoint = rune.Value;
                item.Space = Rune.IsWhiteSpace(rune);
                item.Metrics = atlas.Glyph(font, rune.Value);
                item.Advance = item.Metrics.Advance * glyphScale + (run.Bold ? size * BoldExtra : 0);
                items.Add(item);
            }
        }
    }

    private void BreakLines(float maxWidth, float emptyLineSize, bool balance)
    {
        LineBreaker.Break(items, maxWidth, breaks);
        if (balance && breaks.Count > 1 && !float.IsInfinity(maxWidth)) Balance(maxWidth);
        lines.Clear();
        foreach (var (start, end) in breaks) EndLine(start, end, emptyLineSize);
    }

    /// <summary>Breaks again at the narrowest width that still takes as many lines, so no line is left a stub.</summary>
    private void Balance(float maxWidth)
    {
        // The line count at full width, which the narrower tries must match.
        var count = breaks.Count;
        float lo = 0, hi = maxWidth;
        // hi always gives the wanted count. Ten halvings of 400 px bring it within about 0.4 px of
        // lo.
        for (var step = 0; step < 10; step++)
        {
            var mid = (lo + hi) / 2;
            LineBreaker.Break(items, mid, trial);
            if (trial.Count == count) hi = mid;
            else lo = mid;
        }
        // trial may hold a width that failed, so the lines are broken again at hi.
        LineBreaker.Break(items, hi, breaks);
    }

    private void EndLine(int start, int end, float emptyLineSize)
    {
        var maxSize = 0f;
        var width = 0f;
        // Trailing spaces are left out of the width, so that centred and right-aligned lines sit
        // by their visible letters.
        var visibleEnd = end;
        while (visibleEnd > start && items[visibleEnd - 1].Space) visibleEnd--;
        for (var k = start; k < end; k++)
        {
            maxSize = Math.Max(maxSize, items[k].Size);
            if (k < visibleEnd) width += items[k].Advance;
        }
        // A line with no items, as between two forced breaks, takes the label's own scaled size as
        // its height.
        lines.Add(new Line(start, end, width, maxSize > 0 ? maxSize : emptyLineSize));
    }

    private void Place(Label label, Vector2 box, LabelLayout into)
    {
        into.Glyphs.Clear();
        var height = 0f;
        for (var l = 0; l < lines.Count; l++) height += lines[l].MaxSize * (l == lines.Count - 1 ? 1f : label.LineSpacing);
        // The top of the first line, with the box's centre at 0: for a box 100 high and text 88
        // high, -50, -38 or -44.
        var y = label.VerticalAlign switch
        {
            VerticalAlign.Top => -box.Y / 2,
            VerticalAlign.Bottom => box.Y / 2 - height,
            _ => -height / 2,
        };
        foreach (var line in lines)
        {
            var x = label.Align switch
            {
                TextAlign.Left => -box.X / 2,
                TextAlign.Right => box.X / 2 - line.Width,
                _ => -line.Width / 2,
            };
            for (var k = line.Start; k < line.End; k++)
            {
                var it = items[k];
                // Lowers smaller letters towards a common baseline: a 20 px letter in a 40 px line
                // starts 16 px down.
                var top = y + (line.MaxSize - it.Size) * Ascent;
                if (it.Sprite >= 0) into.Glyphs.Add(Icon(it, x, top));
                else if (!it.Space && it.Metrics.Source.Width > 0) into.Glyphs.Add(Letter(it, x, top));
                // Spaces and glyphs without a picture are not placed, but still move x on.
                x += it.Advance;
            }
            y += line.MaxSize * label.LineSpacing;
        }
    }

    private PlacedGlyph Letter(in Item it, float x, float top)
    {
        // From atlas pixels to label pixels. Source and offsets both include the atlas padding, so
        // the letter itself stays in position.
        var s = it.Size / atlas.BaseSize(it.Font);
        var m = it.Metrics;
        return new PlacedGlyph
        {
            Source = m.Source,
            Dest = new Rectangle(x + m.OffsetX * s, top + m.OffsetY * s, m.Source.Width * s, m.Source.Height * s),
            Font = it.Font, Sprite = -1, Bold = it.Bold, HasColor = it.HasColor, Color = it.Color, Size = it.Size,
        };
    }

    /// <summary>
    /// The run's colour and bold are not passed on to an icon.
    /// </summary>
    private static PlacedGlyph Icon(in Item it, float x, float top)
    {
        var side = it.Size * IconSize;
        return new PlacedGlyph
        {
            Dest = new Rectangle(x + it.Size * 0.05f, top + (it.Size - side) * 0.6f, side, side),
            Sprite = it.Sprite, Size = it.Size,
        };
    }
}
