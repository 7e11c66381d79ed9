/*
 * Draws the fan at position number of the player's inventory and reports presses to InventoryUI,
 * whose Setting assigns number first.
 */
using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.Economy;

/// <summary>One cell of the inventory grid; slot k shows inventory entry k.</summary>
public class InventorySlot : Component
{
    public InventoryUI inventoryUI = null!;
    public Image? childImage;
    public Label? childText;
    public int number;

    private static List<FanState> Inventory => PlayerManager.instance!.player.inventory;

    protected override void Update()
    {
        // InventoryUI.Click stores the index before looking for a fan, so presses on empty cells
        // stop here.
        if (SlotTouch.PressedOn(Owner) && number < Inventory.Count) Click();
    }

    public void Click() => inventoryUI.Click(number);

    public void Renewal()
    {
        // Looked up by position on each redraw: after a sale, later fans move down one cell and
        // the last filled cell empties.
        if (number < Inventory.Count)
        {
            var fan = Inventory[number];
            if (childImage != null)
            {
                childImage.Picture = fan.sprite;
                childImage.Owner.SetActive(true);
            }
            if (childText != null) childText.Text = Texts.Of(fan.kname);
            return;
        }
        Owner.FindChild("FanIcon")?.SetActive(false);
        if (childText != null) childText.Text = "";
    }
}
