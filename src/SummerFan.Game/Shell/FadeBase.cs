using System.Collections;
using SummerFan.Engine;

namespace SummerFan.Shell;

/// <summary>
/// The opacity routines shared by the image and text fades: each step advances by the scaled frame
/// time over <see cref="FadeTime"/>, so both hold while the game is paused.
/// </summary>
public abstract class FadeBase : Component, IAnimates
{
    public float start = 1;
    public float end;
    public float time;
    public float FadeTime = 1;
    public string state = "FadeOut";

    protected abstract Image FadeImage { get; }

    /// <summary>Partway between shown and hidden is partway through a fade.</summary>
    public bool Animating => FadeImage.Color.A is > 0 and < 1;

    /// <summary>Stops any running routine of that name, then starts it as the current direction.</summary>
    public void ChangeRoutine(string name)
    {
        StopRoutine(name);
        state = name;
        StartRoutine(name);
    }

    protected IEnumerator FadeOut()
    {
        var color = FadeImage.Color;
        time = 0;
        while (color.A > 0)
        {
            time += Time.DeltaTime / FadeTime;
            color = color.WithAlpha(FadeMath.Lerp(start, end, time));
            FadeImage.Color = color;
            yield return null;
        }
        OnFadedOut();
    }

    protected IEnumerator FadeIn()
    {
        var color = FadeImage.Color;
        time = 0;
        while (color.A < 1)
        {
            time += Time.DeltaTime / FadeTime;
            color = color.WithAlpha(FadeMath.Lerp(end, start, time));
            FadeImage.Color = color;
            yield return null;
        }
        ChangeRoutine("FadeOut");
    }

    protected virtual void OnFadedOut() { }
}
