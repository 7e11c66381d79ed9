using System.Numerics;
using SummerFan.Engine;

namespace SummerFan.Economy;

/// <summary>
/// A thin scroll bar along the right edge of a scrolling page, shown only while its content runs
/// past the view, so a player sees that more rows wait below the fold.
/// </summary>
public class ScrollHint : Component
{
    private const float MinThumb = 48;

    public ScrollPage? page;
    public SceneObject? track;
    public SceneObject? thumb;

    private float shownOffset = float.NaN;
    private float shownMax = float.NaN;

    protected override void Update()
    {
        if (page == null || track == null || thumb == null) return;
        var offset = page.Offset.Y;
        var max = page.MaxOffset.Y;
        if (offset == shownOffset && max == shownMax) return;
        shownOffset = offset;
        shownMax = max;
        track.SetActive(max > 0);
        if (max <= 0) return;
        var length = track.Size.Y;
        var height = Math.Max(MinThumb, length * length / (length + max));
        var top = (length - height) * offset / max;
        thumb.Size = new Vector2(thumb.Size.X, height);
        thumb.LocalPosition = new Vector2(0, top + height / 2 - length / 2);
    }
}
