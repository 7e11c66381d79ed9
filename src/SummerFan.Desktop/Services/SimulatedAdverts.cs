using SummerFan.Engine;

namespace SummerFan.Desktop.Services;

/// <summary>
/// A pretend rewarded advert: it is ready about 1.5 s after a load and, once shown, runs for 5 s
/// under a full-window overlay. Watching to the end raises Earned then Closed; closing early only Closed.
/// </summary>
public sealed class SimulatedAdverts : AdvertNotifications, IRewardedAdverts
{
    public const float LoadSeconds = 1.5f;
    public const float ShowSeconds = 5f;

    private readonly MainThreadQueue queue;
    private readonly ILogSink log;
    private float loadLeft = -1;

    public SimulatedAdverts(MainThreadQueue queue, ILogSink log)
    {
        this.queue = queue;
        this.log = log;
    }

    public bool IsLoaded { get; private set; }
    public bool IsShowing { get; private set; }
    public float SecondsLeft { get; private set; }
    public string UnitId { get; private set; } = "";

    public void Load(string unitId)
    {
        UnitId = unitId ?? "";
        IsLoaded = false;
        loadLeft = LoadSeconds;
    }

    public void Show()
    {
        if (!IsLoaded || IsShowing)
        {
            log.Write("Adverts : Show() with no advert loaded; ignored", true);
            return;
        }
        IsLoaded = false;
        IsShowing = true;
        SecondsLeft = ShowSeconds;
    }

    /// <summary>The player pressed the close control.</summary>
    public void Close()
    {
        if (IsShowing) Finish(false);
    }

    /// <summary>Advances loading and the showing advert by one frame of real time.</summary>
    public void Tick(float seconds)
    {
        if (loadLeft >= 0)
        {
            loadLeft -= seconds;
            if (loadLeft < 0) IsLoaded = true;
        }
        if (!IsShowing) return;
        SecondsLeft = Math.Max(0, SecondsLeft - seconds);
        if (SecondsLeft <= 0) Finish(true);
    }

    private void Finish(bool watched)
    {
        IsShowing = false;
        SecondsLeft = 0;
        if (watched) queue.Post(RaiseEarned);
        queue.Post(RaiseClosed);
    }
}
