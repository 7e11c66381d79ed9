using System.Numerics;

namespace SummerFan.Engine;

/// <summary>
/// A clipped viewport over a taller (or wider) content object; drags and the wheel scroll it.
/// The content's top left sits at the viewport's top left when the offset is 0.
/// </summary>
public sealed class ScrollPage : Widget
{
    private Vector2 offset;

    public SceneObject? Content;
    public bool Vertical = true;
    public bool Horizontal;

    public ScrollPage() => HitTarget = true;

    public Vector2 Offset => offset;

    public Vector2 MaxOffset
    {
        get
        {
            if (Content == null) return Vector2.Zero;
            var view = Owner.Size;
            return new Vector2(Horizontal ? Math.Max(0, Content.Size.X - view.X) : 0, Vertical ? Math.Max(0, Content.Size.Y - view.Y) : 0);
        }
    }

    public void ScrollTo(Vector2 value)
    {
        offset = Vector2.Clamp(value, Vector2.Zero, MaxOffset);
        Place();
    }

    public void ScrollBy(Vector2 delta) => ScrollTo(offset + delta);

    /// <summary>Puts the content where the offset says; call after changing the content's size.</summary>
    public void Place()
    {
        if (Content == null) return;
        offset = Vector2.Clamp(offset, Vector2.Zero, MaxOffset);
        var view = Owner.Size;
        Content.LocalPosition = new Vector2(
            -view.X / 2 + Content.Size.X / 2 - offset.X,
            -view.Y / 2 + Content.Size.Y / 2 - offset.Y);
    }

    protected override void Awake() => Place();
}
