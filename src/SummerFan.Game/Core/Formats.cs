using System.Globalization;
using System.Runtime.CompilerServices;

namespace SummerFan.Core;

/// <summary>How numbers are shown to the player.</summary>
public static class Formats
{
    public static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>Room for any one number written by <see cref="Write"/> or <see cref="Gold(int, Span{char})"/> (a float in full is 42 letters).</summary>
    public const int NumberLetters = 48;

    private const string GoldFormat = "#,###";

    /// <summary>Thousands separators, no decimals; 0 shows as an empty text.</summary>
    public static string Gold(int value) => value.ToString(GoldFormat, Culture);

    public static string Gold(float value) => value.ToString(GoldFormat, Culture);

    /// <summary>Thousands separators, no decimals; 0 shows as "0".</summary>
    public static string Count(int value) => value.ToString("#,##0", Culture);

    /// <summary>The gold text written into <paramref name="into"/>, without making a string.</summary>
    public static ReadOnlySpan<char> Gold(int value, Span<char> into) => Write(into, Culture, $"{value:#,###}");

    /// <summary>One decimal, as temperatures are shown.</summary>
    public static string F1(float value) => value.ToString("F1", Culture);

    /// <summary>Interpolated text written into <paramref name="into"/>, without making a string; what fits of it.</summary>
    public static ReadOnlySpan<char> Write(Span<char> into, IFormatProvider provider,
        [InterpolatedStringHandlerArgument(nameof(into), nameof(provider))] scoped ref MemoryExtensions.TryWriteInterpolatedStringHandler text) =>
        into.TryWrite(provider, ref text, out var written) ? into[..written] : into[..0];
}
