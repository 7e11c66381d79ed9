using System.Numerics;
using SummerFan.Engine;

namespace SummerFan;

/// <summary>One sparkle of a press: it drifts, shrinks and fades, then removes itself.</summary>
public class TouchEffect : Component
{
    public SpriteRenderer sprite = null!;
    public Vector2 direction;
    public float moveSpeed = 0.5f;
    public float minSize = 0.5f;
    public float maxSize = 1;
    public float sizeSpeed = 1;
    public float colorSpeed = 5;
    public Color[] colors = { Color.White };

    protected override void Start()
    {
        var random = GameRuntime.Current!.Platform.Random;
        sprite = GetComponent<SpriteRenderer>()!;
        direction = new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f));
        var s = random.Range(minSize, maxSize);
        Owner.Scale = new Vector2(s, s);
        sprite.Color = colors[random.Range(0, colors.Length)];
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        Owner.LocalPosition += direction * moveSpeed * dt;
        Owner.Scale = Vector2.Lerp(Owner.Scale, Vector2.Zero, Math.Clamp(dt * sizeSpeed, 0, 1));
        var c = sprite.Color;
        sprite.Color = c.WithAlpha(c.A + (0 - c.A) * Math.Clamp(dt * colorSpeed, 0, 1));
        if (sprite.Color.A <= 0.01f) Owner.Destroy();
    }
}
