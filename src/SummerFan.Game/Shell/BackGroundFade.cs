/*
 * Waits startTime seconds, then moves the image's alpha from start to end over FadeTime, activates
 * goj if set and destroys its own object.
 */
using System.Collections;
using SummerFan.Engine;

namespace SummerFan.Shell;

/// <summary>An overlay that waits, fades out, shows what it covered and removes itself.</summary>
public class BackGroundFade : Component
{
    public SceneObject? goj;
    public float start = 1;
    public float end;
    public float time;
    public float FadeTime = 1;
    public float startTime;
    public Image fadeimage = null!;

    protected override void Awake()
    {
        fadeimage = GetComponent<Image>()!;
        StartRoutine("FadeOut");
    }

    private IEnumerator FadeOut()
    {
        var color = fadeimage.Color;
        yield return new WaitSeconds(startTime);
        // end must be 0 or less, or this loop never finishes; with FadeTime 2, a 0.5 s frame takes
        // alpha from 1 to 0.75.
        while (color.A > 0)
        {
            time += Time.DeltaTime / FadeTime;
            color = color.WithAlpha(FadeMath.Lerp(start, end, time));
            fadeimage.Color = color;
            yield return null;
        }
        goj?.SetActive(true);
        Owner.Destroy();
    }
}
