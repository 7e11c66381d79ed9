using System.Globalization;

namespace SummerFan.Data;

/// <summary>Puts values into ranges one at a time and notes each one that had to change.</summary>
public sealed class RangeCheck
{
    public List<RangeFault> Faults { get; } = new();

    public void Int(ref int value, int min, int max, string field, string label)
    {
        var sound = Math.Clamp(value, min, max);
        if (sound != value) Note(field, label, value.ToString(CultureInfo.InvariantCulture), sound.ToString(CultureInfo.InvariantCulture));
        value = sound;
    }

    public void AtLeastZero(ref int value, string field, string label) => Int(ref value, 0, int.MaxValue, field, label);

    /// <summary>A value that is not a number becomes the bottom of the range.</summary>
    public void Float(ref float value, float min, float max, string field, string label)
    {
        var sound = float.IsNaN(value) ? min : Math.Clamp(value, min, max);
        if (!sound.Equals(value)) Note(field, label, value.ToString("R", CultureInfo.InvariantCulture), sound.ToString("R", CultureInfo.InvariantCulture));
        value = sound;
    }

    public void Defined<TEnum>(ref TEnum value, TEnum fallback, string field, string label) where TEnum : struct, Enum
    {
        if (Enum.IsDefined(value)) return;
        Note(field, label, value.ToString(), fallback.ToString());
        value = fallback;
    }

    /// <summary>Entries past the table's length have nothing in the game to belong to and are dropped.</summary>
    public void Length<T>(List<T> list, int max, string field, string label)
    {
        if (list.Count <= max) return;
        Note(field, label, Entries(list.Count), Entries(max));
        list.RemoveRange(max, list.Count - max);
    }

    public void Length<T>(ref T[] array, int max, string field, string label)
    {
        if (array.Length <= max) return;
        Note(field, label, Entries(array.Length), Entries(max));
        array = array[..max];
    }

    private static string Entries(int count) => count.ToString(CultureInfo.InvariantCulture) + " entries";

    private void Note(string field, string label, string was, string now) => Faults.Add(new RangeFault(field, label, was, now));
}
