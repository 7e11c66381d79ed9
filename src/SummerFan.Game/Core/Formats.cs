using System.Globalization;

namespace SummerFan;

/// <summary>How numbers are shown to the player.</summary>
public static class Formats
{
    public static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>Thousands separators, no decimals; 0 shows as an empty text.</summary>
    public static string Gold(int value) => string.Format(Culture, "{0:#,###}", value);

    public static string Gold(float value) => string.Format(Culture, "{0:#,###}", value);

    /// <summary>One decimal, as temperatures are shown.</summary>
    public static string F1(float value) => value.ToString("F1", Culture);
}
