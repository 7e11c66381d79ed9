using System.Numerics;
using SummerFan.Engine;

namespace SummerFan.Core;

/// <summary>
/// One sparkle of a press: it drifts, shrinks and fades, then goes back to its press's pool (or
/// removes itself when it has none), so steady tapping makes no garbage.
/// </summary>
public class TouchEffect : Component, IAnimates
{
    public SpriteRenderer sprite = null!;
    public Vector2 direction;
    public float moveSpeed = 0.5f;
    public float minSize = 0.5f;
    public float maxSize = 1;
    public float sizeSpeed = 1;
    public float colorSpeed = 5;
    public Color[] colors = { Color.White };
    /// <summary>Where a faded sparkle waits to be shown again; none means it is destroyed.</summary>
    public Stack<TouchEffect>? pool;
    private bool replayed;
    private Vector2 bornScale;
    private Color bornColor;

    /// <summary>A sparkle moves for as long as it is shown.</summary>
    public bool Animating => true;

    /// <summary>Shows a faded sparkle again, for a new life.</summary>
    public void Replay()
    {
        Owner.SetActive(true);
        // Until its next update it looks as a new copy of the template does; the draws wait for
        // then too, so the random numbers go out in the order they always did.
        Owner.Scale = bornScale;
        sprite.Color = bornColor;
        replayed = true;
    }

    protected override void Start()
    {
        sprite = GetComponent<SpriteRenderer>()!;
        bornScale = Owner.Scale;
        bornColor = sprite.Color;
        Begin();
    }

    /// <summary>A random drift, size and colour for the sparkle's life.</summary>
    private void Begin()
    {
        replayed = false;
        var random = GameRuntime.Current!.Platform.Random;
        direction = new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f));
        var s = random.Range(minSize, maxSize);
        Owner.Scale = new Vector2(s, s);
        sprite.Color = colors[random.Range(0, colors.Length)];
    }

    protected override void Update()
    {
        if (replayed) Begin();
        var dt = Time.DeltaTime;
        Owner.LocalPosition += direction * moveSpeed * dt;
        Owner.Scale = Vector2.Lerp(Owner.Scale, Vector2.Zero, Math.Clamp(dt * sizeSpeed, 0, 1));
        var c = sprite.Color;
        sprite.Color = c.WithAlpha(c.A + (0 - c.A) * Math.Clamp(dt * colorSpeed, 0, 1));
        if (sprite.Color.A > 0.01f) return;
        if (pool == null)
        {
            Owner.Destroy();
            return;
        }
        Owner.SetActive(false);
        pool.Push(this);
    }
}
