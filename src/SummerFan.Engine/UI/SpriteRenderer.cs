namespace SummerFan.Engine;

/// <summary>A picture drawn at a world object's place, its size in world units.</summary>
public sealed class SpriteRenderer : Component
{
    public string? Picture;
    public Color Color = Color.White;
    public bool FlipX;
}
