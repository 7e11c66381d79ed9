using SummerFan.Engine;
using SummerFan.Shell;

namespace SummerFan.Services;

/// <summary>
/// Keeps one rewarded advert loaded, shows it on request and hands the reward over once the
/// player has earned it and is back in the game.
/// </summary>
public class GoogleAdmobManager : Component
{
    public static GoogleAdmobManager? instance;

    public bool isTestMode = GameSettings.Current.AdvertTestMode;
    private bool rewardComplete;
    private IRewardedAdverts rewardAd = null!;
    private Action? rewardFunc;
    private readonly string rewardTestID = GameSettings.Current.AdvertTestUnitId;
    private readonly string rewardID = GameSettings.Current.AdvertUnitId;

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
        else Owner.Destroy();
    }

    protected override void Start() => LoadAdMob();

    protected override void OnDestroy()
    {
        // The advert service outlives the scene; a reloaded scene's manager subscribes afresh.
        if (rewardAd == null) return;
        rewardAd.Earned -= HandleUserEarnedReward;
        rewardAd.Closed -= HandleRewardedAdClosed;
    }

    public void LoadAdMob()
    {
        rewardAd = GameRuntime.Current!.Platform.Adverts;
        rewardAd.Load(isTestMode ? rewardTestID : rewardID);
        rewardAd.Earned += HandleUserEarnedReward;
        rewardAd.Closed += HandleRewardedAdClosed;
    }

    public void ShowRewardAd(Action rewardFunc)
    {
        if (rewardAd.IsLoaded)
        {
            this.rewardFunc = rewardFunc;
            rewardAd.Show();
            Log.Info("InGameAdbob - ShowRewardAd() : Success");
            return;
        }
        MessageBox.instance?.SetUp_Confirm("현재 준비된 광고가 없습니다.");
        LoadAdMob();
        Log.Info("InGameAdbob - ShowRewardAd() : ReLoadAd");
    }

    public void HandleUserEarnedReward()
    {
        rewardComplete = true;
        Time.TimeScale = 0;
    }

    public void HandleRewardedAdClosed() => LoadAdMob();

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused || !rewardComplete) return;
        rewardComplete = false;
        rewardFunc?.Invoke();
    }
}
