/*
 * Holds one value with a word telling which of the three fields counts. Of fills the unused ones
 * with 0 or "", so equal values of one type compare equal.
 */
namespace SummerFan.Desktop.Services;

/// <summary>One stored preference: its type word and its value.</summary>
public readonly record struct PreferenceValue(string Type, int Int, float Float, string String)
{
    public const string IntType = "int";
    public const string FloatType = "float";
    public const string StringType = "string";

    public static PreferenceValue Of(int v) => new(IntType, v, 0, "");
    public static PreferenceValue Of(float v) => new(FloatType, 0, v, "");
    public static PreferenceValue Of(string v) => new(StringType, 0, 0, v);
}
