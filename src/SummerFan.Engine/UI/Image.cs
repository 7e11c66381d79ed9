namespace SummerFan.Engine;

/// <summary>
/// A picture by key, or a plain rounded panel when the key is null. A filled image shows only
/// the fraction <see cref="FillAmount"/> of itself.
/// </summary>
public sealed class Image : Widget
{
    public string? Picture;
    public bool Filled;
    public FillMethod FillMethod = FillMethod.Horizontal;
    public float CornerRadius;
    public Color OutlineColor = Color.Clear;
    public float OutlineWidth;
    public bool PreserveAspect;

    private float fillAmount = 1f;

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }
}
