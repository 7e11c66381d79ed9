namespace SummerFan.Shell;

internal static class FadeMath
{
    /// <summary>Linear interpolation with the fraction clamped to 0..1.</summary>
    public static float Lerp(float from, float to, float t) => from + (to - from) * Math.Clamp(t, 0f, 1f);
}
