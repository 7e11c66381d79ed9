namespace SummerFan.Engine;

/// <summary>
/// A rewarded video advert. Earned and Closed are raised on the main thread; closing gives the
/// window back, which the game sees as regained focus.
/// </summary>
public interface IRewardedAdverts
{
    bool IsLoaded { get; }
    bool IsShowing { get; }
    void Load(string unitId);
    void Show();
    event Action? Earned;
    event Action? Closed;
}
