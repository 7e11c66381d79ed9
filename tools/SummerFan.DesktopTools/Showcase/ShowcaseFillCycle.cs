using SummerFan.Engine;

namespace SummerFan.DesktopTools.Showcase;

/// <summary>Breathes the fill amount of some images between empty and full.</summary>
public sealed class ShowcaseFillCycle : Component
{
    public List<Image> Images = new();
    public float Period = 4f;
    private float time;

    protected override void Update()
    {
        time += Time.DeltaTime;
        for (var i = 0; i < Images.Count; i++)
            Images[i].FillAmount = 0.5f + 0.5f * MathF.Sin((time / Period + i * 0.15f) * MathF.Tau);
    }
}
