using SummerFan.Engine;

namespace SummerFan.Desktop.Services;

/// <summary>
/// A pretend rewarded advert that keeps a real network's pace: the next one is ready only a load time
/// after it was asked for, and a shown one runs for the watch time under a full-window overlay.
/// Watching to the end raises Earned then Closed; closing early only Closed.
/// </summary>
public sealed class SimulatedAdverts : AdvertNotifications, IRewardedAdverts
{
    private readonly MainThreadQueue queue;
    private readonly ILogSink log;
    private readonly AdvertSchedule schedule;

    public SimulatedAdverts(MainThreadQueue queue, ILogSink log, double watchSeconds, double loadSeconds)
    {
        this.queue = queue;
        this.log = log;
        schedule = new AdvertSchedule(watchSeconds, loadSeconds);
    }

    public bool IsLoaded => schedule.IsLoaded;
    public bool IsShowing => schedule.IsShowing;
    public float SecondsLeft => (float)schedule.SecondsLeft;
    public double WatchSeconds => schedule.WatchSeconds;
    public double LoadSeconds => schedule.LoadSeconds;
    public string UnitId { get; private set; } = "";

    public void Load(string unitId)
    {
        UnitId = unitId ?? "";
        schedule.Load();
    }

    public void Show()
    {
        if (!schedule.Show()) log.Write("Adverts : Show() with no advert loaded; ignored", true);
    }

    /// <summary>The player pressed the close control.</summary>
    public void Close()
    {
        if (!IsShowing) return;
        schedule.Stop();
        queue.Post(RaiseClosed);
    }

    /// <summary>Advances loading and the showing advert by one frame of real time.</summary>
    public void Tick(float seconds)
    {
        if (!schedule.Tick(seconds)) return;
        queue.Post(RaiseEarned);
        queue.Post(RaiseClosed);
    }
}
