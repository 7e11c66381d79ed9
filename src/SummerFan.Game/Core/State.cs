using System.Text.Json.Serialization;
using SummerFan.Engine;

namespace SummerFan.Core;

/// <summary>One authored condition entry: a temperature band and a number of seconds.</summary>
public class State : Component
{
    public int temper_time;
    public float temper_high;
    public float temper_low;
    // The entries are authored by name; one without its condition would silently stand for the first.
    [JsonRequired] public PlayerState state;

    /// <summary>Low end exclusive, high end inclusive.</summary>
    public bool Holds(float temp) => temper_low < temp && temp <= temper_high;
}
