using SummerFan.Engine;

namespace SummerFan.DesktopTools.Showcase;

/// <summary>Turns its object steadily, to show rotation.</summary>
public sealed class ShowcaseSpin : Component
{
    public float DegreesPerSecond = 90f;

    protected override void Update() => Owner.Rotation += DegreesPerSecond * Time.DeltaTime;
}
