/*
 * Draws one album cell and passes presses on it to the album window. FanAlbumUI.Setting assigns
 * number, the index that picks the shop row's model, so it has to run before Renewal or a press.
 * Renewal then fills the cell from that FanState or falls back to Clear.
 */
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.Economy;

/// <summary>One cell of the fan album; slot k shows the model of shop row k once it is collected.</summary>
public class FanAlbumSlot : Component
{
    public FanAlbumUI albumUI = null!;
    public SceneObject? lockimg;
    public Image? childImage;
    public Label childText = null!;
    public Label fanMaxSpeedText = null!;
    public Label fanGetGoldText = null!;
    public Label fanDecreaseTemplateText = null!;
    public Label fanGetHealthText = null!;
    public Label fanAccelerationText = null!;
    public int number;

    protected override void Update()
    {
        if (SlotTouch.PressedOn(Owner)) Click();
    }

    public void Click() => albumUI.Click(number);

    public void Renewal()
    {
        // ModelOf gives null for a row without a fan, and the pattern below rejects null and
        // uncollected models alike, so both end in Clear.
        var fan = FanAlbumUI.ModelOf(number);
        if (number < FanManager.instance!.fanList.Count && fan is { albumCheck: true })
        {
            if (childImage != null)
            {
                childImage.Picture = fan.sprite;
                childImage.Owner.SetActive(true);
            }
            lockimg?.SetActive(false);
            childText.SetText(Texts.Of(fan.kname));
            fanMaxSpeedText.SetText(WindowText.Number(fan.albumSpeedMax));
            fanGetGoldText.SetText(WindowText.Number(fan.gold_increment));
            fanDecreaseTemplateText.SetText(WindowText.Number(fan.temp_decrement));
            fanGetHealthText.SetText(WindowText.Number(fan.hp_increment));
            fanAccelerationText.SetText(WindowText.Number(fan.albumForce));
            return;
        }
        Clear();
    }

    /// <summary>
    /// The image's Picture stays assigned, so a slot drawn earlier still counts in CheckActiveSlot
    /// after this.
    /// </summary>
    public void Clear()
    {
        Owner.FindChild("FanIcon")?.SetActive(false);
        childText.SetText("");
    }
}
