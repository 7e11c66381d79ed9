using System.Numerics;
using SummerFan.Engine;

namespace SummerFan.Shell;

/// <summary>
/// A frame around the control that the keyboard's focus rests on, following it as it moves or
/// scales: a dark band with a white one outside it, so it shows on every colour. Each band is four
/// bars, since a panel always fills its inside.
/// </summary>
public class FocusRing : Component
{
    /// <summary>The gap between the control's edge and the dark band, and the two bands' widths.</summary>
    public const float Gap = 3, Dark = 5, Light = 3;

    public SceneObject ring = null!;
    /// <summary>Top, bottom, left and right of the dark band, then of the light one.</summary>
    public SceneObject[] bars = Array.Empty<SceneObject>();
    private Widget? target;

    protected override void Update()
    {
        var runtime = GameRuntime.Current!;
        var now = runtime.KeyFocusShown ? runtime.KeyFocused : null;
        if (now != target)
        {
            target = now;
            ring.SetActive(now != null);
        }
        if (now == null) return;
        var m = now.Owner.WorldMatrix;
        var size = now.Owner.Size * new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        var at = now.Owner.WorldPosition;
        Band(0, at, size + new Vector2(2 * Gap), Dark);
        Band(4, at, size + new Vector2(2 * (Gap + Dark)), Light);
    }

    /// <summary>Four bars of that width just outside a rectangle of that size round the point.</summary>
    private void Band(int first, Vector2 at, Vector2 inside, float width)
    {
        var half = inside / 2 + new Vector2(width / 2);
        Bar(first, at - new Vector2(0, half.Y), new Vector2(inside.X + 2 * width, width));
        Bar(first + 1, at + new Vector2(0, half.Y), new Vector2(inside.X + 2 * width, width));
        Bar(first + 2, at - new Vector2(half.X, 0), new Vector2(width, inside.Y));
        Bar(first + 3, at + new Vector2(half.X, 0), new Vector2(width, inside.Y));
    }

    private void Bar(int index, Vector2 at, Vector2 size)
    {
        bars[index].WorldPosition = at;
        bars[index].Size = size;
    }
}
