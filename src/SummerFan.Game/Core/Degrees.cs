namespace SummerFan.Core;

/// <summary>Angles of things that turn for hours: kept in [0, 360) so they never lose precision.</summary>
public static class Degrees
{
    public static float Wrap(float degrees)
    {
        var r = degrees % 360f;
        if (r < 0) r += 360f;
        return r >= 360f ? 0f : r;
    }
}
