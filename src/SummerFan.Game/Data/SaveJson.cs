using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using SummerFan.Engine;

namespace SummerFan.Data;

/// <summary>
/// The JSON form of the save records: one compact object, public fields in declaration order under
/// their own names, enumerations as numbers, floats that read back exactly and always carry a
/// decimal point, absent strings as null, text as UTF-8 without escaping Korean.
/// </summary>
public static class SaveJson
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        SkipValidation = true,
    };

    // The writer and its buffer, and where in the record it is, kept from save to save: a save every
    // half minute would otherwise make garbage many times the size of its text.
    [ThreadStatic] private static ArrayBufferWriter<byte>? buffer;
    [ThreadStatic] private static Utf8JsonWriter? writer;
    [ThreadStatic] private static List<(string? Field, int Item)>? where;

    public static string Write<T>(T record) where T : class
    {
        var bytes = buffer ??= new ArrayBufferWriter<byte>();
        bytes.ResetWrittenCount();
        var w = writer ??= new Utf8JsonWriter(bytes, WriterOptions);
        w.Reset(bytes);
        var path = where ??= new List<(string?, int)>();
        path.Clear();
        path.Add((typeof(T).Name, 0));
        WriteValue(w, record, Shape(typeof(T)), path);
        w.Flush();
        return Encoding.UTF8.GetString(bytes.WrittenSpan);
    }

    /// <summary>
    /// Sets up the records' shapes and the writing code once, so that the first autosave costs no more
    /// than the later ones; any thread may do it, each writes with buffers of its own. Each record is
    /// written with an item in every list: a new record's empty lists would leave their items' code to
    /// be compiled by the first autosave, on the main thread. Gives back what it wrote.
    /// </summary>
    public static string[] WarmUp() => [Write(Filled<SaveData>()), Write(Filled<SaveData_Pay>())];

    private static T Filled<T>() => (T)Filled(Shape(typeof(T)), 0);

    // Deeper than any record goes: a record type that held itself would otherwise never end.
    private const int FilledDepth = 8;

    /// <summary>A value of the shape with a text in each string and one item in each list and array, all the way down.</summary>
    private static object Filled(JsonTypeInfo shape, int depth)
    {
        var type = shape.Type;
        if (type == typeof(string)) return "";
        if (type.IsPrimitive || type.IsEnum) return Activator.CreateInstance(type)!;
        var value = New(shape);
        if (depth == FilledDepth) return value;
        if (shape.ElementType is not { } elementType)
        {
            foreach (var field in shape.Properties) field.Set?.Invoke(value, Filled(Shape(field.PropertyType), depth + 1));
            return value;
        }
        var item = Filled(Shape(elementType), depth + 1);
        if (value is not Array)
        {
            ((IList)value).Add(item);
            return value;
        }
        var one = Array.CreateInstance(elementType, 1);
        one.SetValue(item, 0);
        return one;
    }

    /// <summary>
    /// The record in the text, or null when the text is not a JSON object of the record's shape
    /// (unreadable, truncated, or a member of the wrong type).
    /// </summary>
    public static T? Read<T>(string text) where T : class, new()
    {
        // Outside the guard: a record type the context lacks is the program's fault, not the text's.
        var shape = (JsonTypeInfo<T>)Shape(typeof(T));
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var record = doc.RootElement.Deserialize(shape);
            if (record != null) Mend(record, shape, typeof(T).Name);
            return record;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The text is a record with no members, which is never written and never counts as a save.</summary>
    public static bool IsEmpty(string text) => text.AsSpan().Trim() is "{}";

    /// <summary>A record type's shape, or the type of one of its members.</summary>
    private static JsonTypeInfo Shape(Type type) =>
        SaveJsonContext.Default.GetTypeInfo(type) ?? throw new InvalidOperationException($"{type.Name} is no part of a save record (SaveJsonContext)");

    private static void WriteValue(Utf8JsonWriter w, object? value, JsonTypeInfo shape, List<(string? Field, int Item)> path)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case string s: w.WriteStringValue(s); break;
            case bool b: w.WriteBooleanValue(b); break;
            case int i: w.WriteNumberValue(i); break;
            case float f:
                Span<char> letters = stackalloc char[FloatLetters];
                w.WriteRawValue(FloatText(f, letters, path), skipInputValidation: true);
                break;
            case Enum e: w.WriteNumberValue(Convert.ToInt64(e, CultureInfo.InvariantCulture)); break;
            case IEnumerable items:
                w.WriteStartArray();
                var element = Shape(shape.ElementType!);
                var k = 0;
                foreach (var item in items)
                {
                    path.Add((null, k++));
                    WriteValue(w, item, element, path);
                    path.RemoveAt(path.Count - 1);
                }
                w.WriteEndArray();
                break;
            default:
                w.WriteStartObject();
                foreach (var field in shape.Properties)
                {
                    w.WritePropertyName(field.Name);
                    path.Add((field.Name, 0));
                    WriteValue(w, field.Get!(value), Shape(field.PropertyType), path);
                    path.RemoveAt(path.Count - 1);
                }
                w.WriteEndObject();
                break;
        }
    }

    private static string PathText(List<(string? Field, int Item)> path)
    {
        var text = new StringBuilder();
        foreach (var (field, item) in path)
            if (field == null) text.Append('[').Append(item).Append(']');
            else text.Append(text.Length > 0 ? "." : "").Append(field);
        return text.ToString();
    }

    /// <summary>
    /// The shortest text that reads back to the same float, with a decimal point (100 as "100.0").
    /// JSON has no word for a non-finite number: it is written as 0 or the largest float, and logged,
    /// so that the record is still saved.
    /// </summary>
    public static string FloatText(float value) => FloatText(value, stackalloc char[FloatLetters], null).ToString();

    // The longest float in "R" form, "-1.17549435E-38", with room for the added ".0".
    private const int FloatLetters = 32;

    private static ReadOnlySpan<char> FloatText(float value, Span<char> into, List<(string? Field, int Item)>? path)
    {
        if (!float.IsFinite(value))
        {
            var sound = Sound(value);
            Log.Error($"SaveJson : {(path == null ? "" : PathText(path))} was {value.ToString(CultureInfo.InvariantCulture)}, saved as {sound.ToString(CultureInfo.InvariantCulture)}");
            value = sound;
        }
        value.TryFormat(into, out var length, "R", CultureInfo.InvariantCulture);
        var text = into[..length];
        if (text.Contains('.')) return text;
        // No decimal point: one goes before the exponent, or at the end.
        var exponent = text.IndexOf('E');
        if (exponent < 0) exponent = length;
        into[exponent..length].CopyTo(into[(exponent + 2)..]);
        ".0".CopyTo(into[exponent..]);
        return into[..(length + 2)];
    }

    private static float Sound(float value) => float.IsNaN(value) ? 0f : value > 0 ? float.MaxValue : float.MinValue;

    /// <summary>
    /// Gives every list, array and nested record that the text set to null its new-record value,
    /// and every float too large for its type a sound one, so a restore never meets a missing part.
    /// </summary>
    private static void Mend(object record, JsonTypeInfo shape, string path)
    {
        foreach (var field in shape.Properties)
        {
            var type = field.PropertyType;
            var value = field.Get!(record);
            if (value is float f && !float.IsFinite(f))
            {
                field.Set!(record, Sound(f));
                Log.Error($"SaveJson : {path}.{field.Name} was out of range; read as {Sound(f).ToString(CultureInfo.InvariantCulture)}");
            }
            if (type == typeof(string) || type.IsPrimitive || type.IsEnum) continue;
            var member = Shape(type);
            if (value == null)
            {
                value = New(member);
                field.Set!(record, value);
                Log.Error($"SaveJson : {path}.{field.Name} was null; read as empty");
            }
            if (value is IList list) MendItems(list, Shape(member.ElementType!), path + "." + field.Name);
            else
            {
                Mend(value, member, path + "." + field.Name);
                // A struct is mended in its box, which then goes back in place of the copy.
                if (type.IsValueType) field.Set!(record, value);
            }
        }
    }

    /// <summary>A new record's value of the type: an empty list or array, or a record with its defaults.</summary>
    private static object New(JsonTypeInfo shape) =>
        shape.CreateObject?.Invoke() ?? Array.CreateInstance(shape.ElementType!, 0);

    private static void MendItems(IList list, JsonTypeInfo element, string path)
    {
        var type = element.Type;
        if (type == typeof(string) || type.IsPrimitive || type.IsEnum) return;
        for (var k = 0; k < list.Count; k++)
        {
            var item = list[k] ?? New(element);
            Mend(item, element, $"{path}[{k}]");
            list[k] = item;
        }
    }
}
