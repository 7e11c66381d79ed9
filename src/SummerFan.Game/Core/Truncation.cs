namespace SummerFan.Core;

/// <summary>
/// Temperatures and rates keep a fixed number of decimals by truncation. The scaling happens in single
/// precision on purpose: a value such as 0.049999997 loses its step, and the game's rhythm relies on it.
/// </summary>
public static class Truncation
{
    /// <summary>Two decimals; the division in double precision, stored as single.</summary>
    public static float Hundredths(float value)
    {
        var scaled = value * 100f;
        return (float)(Math.Truncate((double)scaled) / 100.0);
    }

    /// <summary>Two decimals with the division in single precision, as the weathers' rates are kept.</summary>
    public static float HundredthsSingle(float value)
    {
        var scaled = value * 100f;
        return (float)Math.Truncate((double)scaled) / 100f;
    }

    /// <summary>One decimal; the division in double precision, stored as single.</summary>
    public static float Tenths(float value)
    {
        var scaled = value * 10f;
        return (float)(Math.Truncate((double)scaled) / 10.0);
    }
}
