using SummerFan.Engine;

namespace SummerFan.Testing;

/// <summary>A rewarded advert that loads after <see cref="LoadSeconds"/> of frame time and shows until told.</summary>
public sealed class FakeAdverts : AdvertNotifications, IRewardedAdverts
{
    private double loadLeft = -1;

    public double LoadSeconds { get; set; } = 1.5;
    public bool Loaded { get; private set; }
    public bool Showing { get; private set; }
    public bool IsLoaded => Loaded;
    public bool IsShowing => Showing;
    public List<string> LoadRequests { get; } = new();

    internal Action<bool>? FocusChange { get; set; }

    public void Load(string unitId)
    {
        LoadRequests.Add(unitId);
        Loaded = false;
        loadLeft = LoadSeconds;
    }

    public void Show()
    {
        if (!Loaded) return;
        Loaded = false;
        Showing = true;
        FocusChange?.Invoke(false);
    }

    /// <summary>Earned, then closed, then the window regains focus.</summary>
    public void WatchToEnd()
    {
        if (!Showing) return;
        RaiseEarned();
        CloseEarly();
    }

    /// <summary>Closed, then the window regains focus.</summary>
    public void CloseEarly()
    {
        if (!Showing) return;
        Showing = false;
        RaiseClosed();
        FocusChange?.Invoke(true);
    }

    internal void Tick(double seconds)
    {
        if (loadLeft < 0) return;
        loadLeft -= seconds;
        if (loadLeft <= 0)
        {
            loadLeft = -1;
            Loaded = true;
        }
    }
}
