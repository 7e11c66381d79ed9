/*
 * Keeps ints, floats and strings boxed in one dictionary, so they share a single set of keys and
 * the last write to a key replaces its value and its type.
 */
using SummerFan.Engine;

namespace SummerFan.Testing;

/// <summary>Preferences in memory; they survive a relaunch of the harness.</summary>
public sealed class FakePreferences : IPreferenceStore
{
    private readonly Dictionary<string, object> values = new();

    public int FlushCount { get; private set; }
    public IReadOnlyDictionary<string, object> Values => values;

    public void SetInt(string key, int value) => values[key] = value;
    public void SetFloat(string key, float value) => values[key] = value;
    public void SetString(string key, string value) => values[key] = value;
    /// <summary>
    /// The stored type must match exactly: after SetFloat("a", 1), GetInt("a") returns its
    /// fallback, although HasKey("a") is true.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) && v is int i ? i : fallback;
    public float GetFloat(string key, float fallback = 0) => values.TryGetValue(key, out var v) && v is float f ? f : fallback;
    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) && v is string s ? s : fallback;
    public bool HasKey(string key) => values.ContainsKey(key);
    public void DeleteAll() => values.Clear();
    /// <summary>
    /// Writes are visible at once, so a flush has nothing to store and is only counted.
    /// </summary>
    public void Flush() => FlushCount++;
}
