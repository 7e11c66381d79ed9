using SummerFan.Art;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.Scenes.MainHome;

/// <summary>
/// The advert's part of the main screen: the round advert button on the left above the menu bar,
/// under the menu windows, and the reward message over them.
/// </summary>
public static class AdvertBuilder
{
    private const float Size = 110;

    public static void Build(SceneObject managers, SceneObject canvas)
    {
        new SceneObject("GoogleAdmobManager", managers).AddComponent<GoogleAdmobManager>();
        var adverts = new SceneObject("AdmobButtonManager", managers).AddComponent<AdmobButtonManager>();

        // The auto-click button's mirror image on the left.
        var button = Ui.RoundButton(canvas, "AdmobButton", 24, 974, Size, "광고", Ui.Coral, ServicePictures.Advert);
        button.OnClick.AddListener(() => adverts.AdmobShowClick(AdmobButtonManager.DiamondReward));
        var badge = Ui.Panel(button.Owner, "RewardBadge", 23, Size - 16, 64, 28, Color.Hex("#2E5E9E"), 14);
        badge.OutlineColor = Color.White;
        badge.OutlineWidth = 3;
        Ui.Text(badge.Owner, "Text", 0, 0, 64, 28, "<sprite=0>" + adverts.reward_diamond, 17, TextAlign.Center, Color.White);
        button.Owner.SetSiblingIndex(canvas.FindChild("Windows")!.SiblingIndex);

        var (box, text) = MessageBoxBuilder.Panel(canvas, "AdmobRewardBox", adverts.RewardClick);
        Ui.Button(box.FindChild("Panel")!, "AdmobRewardOk", 150, 262, 260, 78, "받기", Ui.Mint, adverts.RewardClick);
        box.SetSiblingIndex(canvas.FindChild("MessageBoxs")!.SiblingIndex);
        adverts.messageBox = box;
        adverts.message = text;
    }
}
