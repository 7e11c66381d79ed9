namespace SummerFan.Engine;

/// <summary>
/// The clock of a rewarded advert as a real network runs it: the next advert is ready only
/// <see cref="LoadSeconds"/> after a load was asked for, and a shown one plays for
/// <see cref="WatchSeconds"/> before its reward is earned.
/// </summary>
public sealed class AdvertSchedule
{
    private double loadLeft = -1;

    public AdvertSchedule(double watchSeconds, double loadSeconds)
    {
        WatchSeconds = watchSeconds;
        LoadSeconds = loadSeconds;
    }

    public double WatchSeconds { get; set; }
    public double LoadSeconds { get; set; }
    public bool IsLoaded { get; private set; }
    public bool IsShowing { get; private set; }
    /// <summary>Seconds the showing advert still plays.</summary>
    public double SecondsLeft { get; private set; }

    /// <summary>
    /// Starts loading the next advert. An advert already loaded or on its way stays as it is:
    /// asking again while it loads must not push it further away.
    /// </summary>
    public void Load()
    {
        if (IsLoaded || loadLeft >= 0) return;
        loadLeft = LoadSeconds;
    }

    /// <summary>Starts the loaded advert; false when none is loaded or one already plays.</summary>
    public bool Show()
    {
        if (!IsLoaded || IsShowing) return false;
        IsLoaded = false;
        IsShowing = true;
        SecondsLeft = WatchSeconds;
        return true;
    }

    /// <summary>The showing advert is closed, watched or not.</summary>
    public void Stop()
    {
        IsShowing = false;
        SecondsLeft = 0;
    }

    /// <summary>Moves loading and the showing advert on; true when the advert played to its end now.</summary>
    public bool Tick(double seconds)
    {
        if (loadLeft >= 0)
        {
            loadLeft -= seconds;
            if (loadLeft <= 0)
            {
                loadLeft = -1;
                IsLoaded = true;
            }
        }
        if (!IsShowing) return false;
        SecondsLeft = Math.Max(0, SecondsLeft - seconds);
        if (SecondsLeft > 0) return false;
        Stop();
        return true;
    }
}
