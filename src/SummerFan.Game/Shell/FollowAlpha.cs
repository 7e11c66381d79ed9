using SummerFan.Engine;

namespace SummerFan.Shell;

/// <summary>Gives a label the opacity of an image, so a caption blinks with the fading image under it.</summary>
public class FollowAlpha : Component
{
    public Image image = null!;
    public Label label = null!;

    protected override void Update()
    {
        if (label.Color.A != image.Color.A) label.Color = label.Color.WithAlpha(image.Color.A);
    }
}
