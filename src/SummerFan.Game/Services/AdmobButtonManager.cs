using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Engine;

namespace SummerFan.Services;

/// <summary>The advert button's side: starts an advert and, when its reward arrives, pays it and says so.</summary>
public class AdmobButtonManager : Component
{
    public const string DiamondReward = "Diamond";

    public Label message = null!;
    public SceneObject messageBox = null!;
    public int reward_diamond = 10;
    public string type = "";

    public void AdmobShowClick(string type)
    {
        this.type = type;
        GoogleAdmobManager.instance?.ShowRewardAd(Reward);
    }

    public void Reward()
    {
        if (type != DiamondReward) return;
        message.Text = Texts.Of("광고보상 지급이 완료되었습니다.\n보상:10다이아");
        var pm = PlayerManager.instance!;
        pm.player.diamond = (int)Math.Clamp((long)pm.player.diamond + reward_diamond, int.MinValue, int.MaxValue);
        pm.TextUpdate();
        messageBox.SetActive(true);
        Log.Info("광고 보상 완료");
    }

    public void RewardClick()
    {
        // The persistent record holds the diamonds.
        SaveLoadManager.instance?.PayDataSave();
        messageBox.SetActive(false);
        // The earned reward paused the game; the message is the last thing the player sees of
        // the advert, so its close resumes play unless a menu window keeps the game paused.
        if (GameManager.instance is { menu_openState: false } gm) gm.TimeStop(1);
    }
}
