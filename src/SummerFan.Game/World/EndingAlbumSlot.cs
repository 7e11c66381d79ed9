using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.World;

/// <summary>One album slot; slot n shows the ending at position n of the ending list.</summary>
public class EndingAlbumSlot : Component
{
    public EndingSlotUI inventoryUI = null!;
    public Image? childImage;
    public Image? lockImage;
    public Image? questionIcon;
    public Label ending_name = null!;
    public int number;

    protected override void Update()
    {
        if (SlotTouch.PressedOn(Owner)) EndingClick();
    }

    public void EndingClick() => inventoryUI.EndingInfo_On(number);

    /// <summary>Redraws the slot and passes the count of reached endings on, one more if this one is reached.</summary>
    public int Renewal(int i)
    {
        if (number >= EndingSlotUI.Endings.Count)
        {
            Show(childImage, false);
            Show(lockImage, true);
            return i;
        }
        if (EndingSlotUI.IsReached(number))
        {
            if (childImage != null) childImage.Picture = EndingManager.instance!.SpriteAt(number);
            Show(childImage, true);
            Show(lockImage, false);
            Show(questionIcon, false);
            ending_name.SetText(Texts.Of(EndingSlotUI.Endings[number].endingStory));
            return i + 1;
        }
        Show(childImage, false);
        if (EndingSlotUI.IsHinted(number)) ShowHinted();
        else
        {
            Show(lockImage, true);
            Show(questionIcon, false);
        }
        return i;
    }

    public void ShowHinted()
    {
        Show(questionIcon, true);
        Show(lockImage, false);
    }

    private static void Show(Widget? widget, bool shown) => widget?.Owner.SetActive(shown);
}
