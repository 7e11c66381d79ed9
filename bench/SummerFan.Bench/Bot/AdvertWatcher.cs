namespace SummerFan.Bench;

/// <summary>A steady tapper who also watches every advert as soon as one is ready, for its diamonds.</summary>
public sealed class AdvertWatcher : Strategy
{
    private readonly SteadyTapper tapper = new();

    public override string Name => "advert watcher";
    public override double TapsPerSecond => tapper.TapsPerSecond;
    public override bool WatchesAdverts => true;

    public override void EverySecond(BotPlay p) => tapper.EverySecond(p);
}
