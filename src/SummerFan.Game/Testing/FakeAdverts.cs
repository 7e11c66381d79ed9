using SummerFan.Engine;

namespace SummerFan.Testing;

/// <summary>A rewarded advert that loads after <see cref="LoadSeconds"/> of frame time and shows until told.</summary>
public sealed class FakeAdverts : IRewardedAdverts
{
    private readonly DistinctHandlers earned = new();
    private readonly DistinctHandlers closed = new();
    private double loadLeft = -1;

    public double LoadSeconds { get; set; } = 1.5;
    public bool Loaded { get; private set; }
    public bool Showing { get; private set; }
    public bool IsLoaded => Loaded;
    public bool IsShowing => Showing;
    public List<string> LoadRequests { get; } = new();

    // Held once per handler, as the desktop advert does.
    public event Action? Earned
    {
        add => earned.Add(value);
        remove => earned.Remove(value);
    }

    public event Action? Closed
    {
        add => closed.Add(value);
        remove => closed.Remove(value);
    }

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
        earned.Invoke();
        CloseEarly();
    }

    /// <summary>Closed, then the window regains focus.</summary>
    public void CloseEarly()
    {
        if (!Showing) return;
        Showing = false;
        closed.Invoke();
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
