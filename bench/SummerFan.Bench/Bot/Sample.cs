/*
 * Copies a run's live readings into an immutable value, so later play leaves samples already taken
 * as they were.
 */
using SummerFan.World;

namespace SummerFan.Bench;

/// <summary>The state of a run at one moment.</summary>
public readonly record struct Sample(double Seconds, float Temp, float Hp, int Gold, int Diamonds, string Weather, int FansOwned)
{
    public static Sample Of(BotPlay p) => new(p.RunSeconds, p.Player.temp, p.Player.hp, p.Player.gold, p.Player.diamond,
        p.H.Get<WeatherManager>().nowWeather.weatherName, p.Player.inventory.Count);
}
