using SummerFan.Engine;

namespace SummerFan.Shell;

/// <summary>A one-shot fade-out of a story page's image.</summary>
public class ImageFade : FadeBase
{
    public Image image = null!;

    protected override Image FadeImage => image;

    public void FadeOutSetUp()
    {
        image.Color = image.Color.WithAlpha(1);
        StopRoutine("FadeOut");
        state = "FadeOut";
        StartRoutine("FadeOut");
    }
}
