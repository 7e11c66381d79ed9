using SummerFan.Services;

namespace SummerFan.Tests.Services;

/// <summary>Runs with an advert network of the given pace in the settings, and puts the settings back after.</summary>
public sealed class AdvertPace : IDisposable
{
    private readonly GameSettings before = GameSettings.Current;

    public AdvertPace(double watchSeconds, double loadSeconds) =>
        GameSettings.Current = new GameSettings { AdvertWatchSeconds = watchSeconds, AdvertLoadSeconds = loadSeconds };

    /// <summary>A quick network, for tests about what an advert gives rather than when.</summary>
    public static AdvertPace Quick() => new(5, 1.5);

    public void Dispose() => GameSettings.Current = before;
}
