/*
 * Draws one upgrade row from the UpgradeInfo on the same object. Start makes the first drawing;
 * later ones come from UpgradeInfo after a purchase, from UpManager when levels are applied, and
 * from ShopManager through SetMaxUP after a cap raise. No figures are kept here, so a changed
 * entry shows only after one of these calls.
 */
using SummerFan.Core;
using SummerFan.Engine;

namespace SummerFan.Economy;

/// <summary>The widgets of one upgrade-window row; the entry is the <see cref="UpgradeInfo"/> beside it.</summary>
public class UpUI : Component
{
    public const string Max = "MAX";

    public SceneObject? upButton;
    public Label levelTxt = null!;
    public Label MaxTxt = null!;
    public SceneObject? priceObj;
    /// <summary>The currency icon beside the price, hidden while the row shows MAX.</summary>
    public SceneObject? coinIcon;

    private UpgradeInfo Entry => GetComponent<UpgradeInfo>()!;

    protected override void Start()
    {
        Log.Info(Owner.Name);
        var entry = Entry;
        MaxTxt.SetText("MaxLevel:" + entry.maxUP);
        levelTxt.SetText("Level:" + entry.nowUpgrade);
        ShowPrice(Formats.Gold(entry.price));
        if (entry.maxUP == entry.nowUpgrade) ShowMax();
    }

    /// <summary>
    /// Takes 1 for a row at its cap and 3 for a full redraw that enables the button. Other values
    /// draw nothing: below the cap ComparisonLevel passes 0, then calls the longer overload.
    /// </summary>
    public void UpRenewal(int enable)
    {
        var entry = Entry;
        switch (enable)
        {
            case 1:
                levelTxt.SetText("Level:" + entry.nowUpgrade);
                ShowMax();
                break;
            case 3:
                ShowPrice(Formats.Gold(entry.price));
                MaxTxt.SetText("MaxLevel:" + entry.maxUP);
                levelTxt.SetText("Level:" + entry.nowUpgrade);
                SetClickable(true);
                break;
        }
    }

    public void UpRenewal(int enable, int nowUpgrade, int price)
    {
        // At the cap the row keeps its MAX display.
        if (nowUpgrade >= Entry.maxUP) return;
        levelTxt.SetText("Level:" + nowUpgrade);
        ShowPrice(Formats.Gold(price));
    }

    public void SetMaxUP()
    {
        Log.Info(MaxTxt?.Text ?? "");
        UpRenewal(3);
    }

    private void ShowMax()
    {
        ShowPrice(Max);
        SetClickable(false);
    }

    private void ShowPrice(string text)
    {
        priceObj?.GetComponent<Label>()?.SetText(text);
        // The text itself decides: MAX hides the icon, any price brings it back.
        coinIcon?.SetActive(text != Max);
    }

    private void SetClickable(bool on)
    {
        if (upButton?.GetComponent<Button>() is { } button) button.Interactable = on;
    }
}
