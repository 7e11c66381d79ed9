/*
 * Drives one rewarded advert from a button and tells its outcome through Status. Start subscribes
 * and loads, Show plays a loaded advert or asks for patience, and the focus handler writes the
 * messages.
 */
using SummerFan.Engine;

namespace SummerFan.DesktopTools.Showcase;

/// <summary>Loads the pretend advert, shows it on request and reports its notifications and the focus.</summary>
public sealed class ShowcaseAdvertProbe : Component
{
    public Label? Status;
    private IRewardedAdverts? adverts;
    private bool earned;

    protected override void Start()
    {
        adverts = GameRuntime.Current!.Platform.Adverts;
        adverts.Earned += () => earned = true;
        // Loads the next advert on closing, so Show can work again.
        adverts.Closed += () => adverts.Load("showcase");
        adverts.Load("showcase");
    }

    public void Show()
    {
        if (adverts is { IsLoaded: true }) adverts.Show();
        else Say("광고가 아직 준비 중이에요. 부채질하며 잠깐만요!");
    }

    protected override void OnApplicationFocus(bool focused)
    {
        // Earned must arrive before focus returns for the reward text to appear.
        if (!focused) Say("광고 보는 중… (게임은 잠시 쉬어요)");
        else Say(earned ? "광고 끝! 보상으로 다이아 <sprite=0> 10개!" : "광고를 닫았어요. 보상은 없어요.");
        if (focused) earned = false;
    }

    private void Say(string text)
    {
        if (Status != null) Status.Text = text;
    }
}
