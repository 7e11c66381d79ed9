namespace SummerFan.Core;

/// <summary>
/// Additions to gold and the counters stop at the largest (or smallest) value instead of wrapping
/// round, so a long run or a huge reward never turns a balance negative.
/// </summary>
public static class Saturating
{
    /// <summary><paramref name="value"/> + <paramref name="amount"/> (its fraction dropped), held within the 32-bit range.</summary>
    public static int Add(int value, double amount)
    {
        if (double.IsNaN(amount)) return value;
        return (int)Math.Clamp(value + Math.Truncate(amount), int.MinValue, int.MaxValue);
    }
}
