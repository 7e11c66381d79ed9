using SummerFan.Engine;

namespace SummerFan.Shell;

/// <summary>Blinks its own image forever: out, then in, then out again.</summary>
public class TextFade : FadeBase
{
    public Image starttext = null!;

    protected override Image FadeImage => starttext;

    protected override void Awake() => starttext = GetComponent<Image>()!;

    protected override void OnEnable()
    {
        StopRoutine(state);
        StartRoutine(state);
    }

    protected override void OnFadedOut() => ChangeRoutine("FadeIn");
}
