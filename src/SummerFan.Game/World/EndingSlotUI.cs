/*
 * Runs the ending album: counts reached endings, opens their details and sells hints for diamonds.
 * Setting must come first, since it collects and numbers the slots that EndingAlbumRenewal
 * redraws. A slot press reaches EndingInfo_On, which shows details, a hint or an offer; select_idx
 * carries the pressed position over to EndingHintOpen once the offer is accepted. The static
 * lookups read the player's record and are shared with the slots.
 */
using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Engine;
using SummerFan.Services;
using SummerFan.Shell;

namespace SummerFan.World;

/// <summary>The ending album: one slot per ending, reached, hinted or locked, the progress text and the detail box.</summary>
public class EndingSlotUI : Component
{
    public const int HintPrice = 100;
    public const string HintOffer = "해당 엔딩은 해금되지 않은 상태입니다.\n엔딩 힌트를 해금하시겠습니까? \n가격:<sprite=0> 100개";

    public EndingAlbumSlot[] endingSlotUIArray = Array.Empty<EndingAlbumSlot>();
    public List<EndingAlbumSlot> endingSlotUIList = new();
    public SceneObject? endingSlotUIObject;
    public Label nowUnlockSlotPercent = null!;
    public SceneObject? endingInfo_Box;
    public Label ending_nameTxt = null!;
    public Label ending_infoTxt = null!;
    public Image? ending_img;
    public int number;
    private int select_idx;

    private static Player Player => PlayerManager.instance!.player;

    /// <summary>The endings in album order; none while the scene holds no ending manager.</summary>
    public static IReadOnlyList<Ending> Endings => EndingManager.instance?.endingList ?? (IReadOnlyList<Ending>)Array.Empty<Ending>();

    public void Setting()
    {
        endingSlotUIArray = endingSlotUIObject!.GetComponentsInChildren<EndingAlbumSlot>(true).ToArray();
        endingSlotUIList = new List<EndingAlbumSlot>(endingSlotUIArray);
        for (var i = 0; i < endingSlotUIList.Count; i++) endingSlotUIList[i].number = i;
    }

    public void EndingAlbumRenewal()
    {
        var reached = 0;
        // Each slot returns the count it was given, plus one if reached. With the first and third
        // of three slots reached it runs 0, 1, 1, 2 and the text reads "2/3"; the total is slots,
        // not endings.
        foreach (var slot in endingSlotUIList) reached = slot.Renewal(reached);
        nowUnlockSlotPercent.SetText(reached + "/" + endingSlotUIList.Count);
        number = -1;
    }

    public void EndingInfo_On(int idx)
    {
        select_idx = idx;
        // A slot past the end of the ending list has nothing to show, so its press ends here.
        if (idx >= Endings.Count) return;
        var ending = Endings[idx];
        if (IsReached(idx))
        {
            ending_nameTxt.SetText(Texts.Of(ending.endingName));
            ending_infoTxt.SetText(Texts.Of(ending.endingStory));
            if (ending_img != null) ending_img.Picture = EndingManager.instance!.SpriteAt(idx);
            endingInfo_Box?.SetActive(true);
        }
        else if (IsHinted(idx)) MessageBox.instance!.SetUp_Confirm(ending.hint);
        else MessageBox.instance!.SetUp_Choice(HintOffer, EndingHintOpen);
    }

    public void EndingHintOpen()
    {
        var player = Player;
        // Exactly 100 diamonds is enough and leaves zero.
        if (player.diamond < HintPrice)
        {
            MessageBox.instance!.SetUp_Confirm("다이아가 부족합니다.");
            return;
        }
        player.diamond -= HintPrice;
        player.endinghints[select_idx] = true;
        endingSlotUIList[select_idx].ShowHinted();
        PlayerManager.instance!.TextUpdate();
        // Saving comes after both the price and the hint are set, so the record holds the two
        // together.
        SaveLoadManager.instance!.PayDataSave();
        MessageBox.instance!.SetUp_Confirm("엔딩힌트 해금이 완료되었습니다.");
    }

    /// <summary>Hides the detail box: its own close control.</summary>
    public void EndingInfo_Off() => endingInfo_Box?.SetActive(false);

    /// <summary>
    /// A list shorter than the endings counts as not reached: with 10 entries, position 10 gives
    /// false. The position must not be negative.
    /// </summary>
    public static bool IsReached(int idx) => idx < Player.endingAlbum.Count && Player.endingAlbum[idx];
    public static bool IsHinted(int idx) => idx < Player.endinghints.Count && Player.endinghints[idx];
}
