using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.Testing;

/// <summary>
/// A rewarded advert on the network's pace from the settings: loaded <see cref="LoadSeconds"/> of
/// frame time after a load, and once shown it plays <see cref="WatchSeconds"/> to its end by itself,
/// unless a test ends it first.
/// </summary>
public sealed class FakeAdverts : AdvertNotifications, IRewardedAdverts
{
    private readonly AdvertSchedule schedule =
        new(GameSettings.Current.AdvertWatchSeconds, GameSettings.Current.AdvertLoadSeconds);

    public double LoadSeconds { get => schedule.LoadSeconds; set => schedule.LoadSeconds = value; }
    public double WatchSeconds { get => schedule.WatchSeconds; set => schedule.WatchSeconds = value; }
    public bool Loaded => schedule.IsLoaded;
    public bool Showing => schedule.IsShowing;
    public bool IsLoaded => Loaded;
    public bool IsShowing => Showing;
    public List<string> LoadRequests { get; } = new();

    internal Action<bool>? FocusChange { get; set; }

    public void Load(string unitId)
    {
        LoadRequests.Add(unitId);
        schedule.Load();
    }

    public void Show()
    {
        if (schedule.Show()) FocusChange?.Invoke(false);
    }

    /// <summary>Earned, then closed, then the window regains focus, without waiting out the watch time.</summary>
    public void WatchToEnd()
    {
        if (!Showing) return;
        schedule.Stop();
        Finish(true);
    }

    /// <summary>Closed, then the window regains focus.</summary>
    public void CloseEarly()
    {
        if (!Showing) return;
        schedule.Stop();
        Finish(false);
    }

    internal void Tick(double seconds)
    {
        if (schedule.Tick(seconds)) Finish(true);
    }

    private void Finish(bool earned)
    {
        if (earned) RaiseEarned();
        RaiseClosed();
        FocusChange?.Invoke(true);
    }
}
