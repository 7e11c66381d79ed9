using SummerFan.Engine;

namespace SummerFan;

/// <summary>The widgets of one shop row, showing its <see cref="ItemInfo"/>.</summary>
public class ItemUI : Component
{
    public SceneObject[] payBtn = Array.Empty<SceneObject>();
    public SceneObject? lockIcon;
    public Label? nameText;
    public Label? priceText;
    public Label? conditionText;
    public Label? infoText;
    public Label? itemcountText;
    public ItemInfo iteminfo = null!;
    public Image? childImage;
    public Image? coinImage;
    public SceneObject? buyPanel;
    /// <summary>"무료" where a fan that costs nothing would show a coin without a price.</summary>
    public SceneObject? freeTag;

    private static readonly Color ConditionUnmet = Color.Hex("#E0603E");

    public void Buy()
    {
        ShopManager.instance!.Buy(iteminfo);
        Log.Info("아이템UI 객체확인:" + Owner.Name);
    }

    public void Setting() => ItemSetting();

    /// <summary>A fan not for sale yet: the padlock over its picture and its button, its unmet condition in colour.</summary>
    public void ShowLock(bool locked)
    {
        lockIcon?.SetActive(locked);
        if (conditionText != null) conditionText.Color = locked ? ConditionUnmet : WindowFrame.Muted;
    }

    public void ItemSetting()
    {
        if (coinImage != null)
            coinImage.Picture = iteminfo.coin_icon[iteminfo.cointype == CoinType.Diamond ? 1 : 0];
        if (iteminfo.itemtype == ItemType.Fan)
        {
            var fan = iteminfo.fanState!;
            fan.Setting();
            nameText.SetText(fan.kname);
            priceText.SetText(Formats.Gold(fan.price));
            coinImage?.Owner.SetActive(fan.price > 0);
            freeTag?.SetActive(fan.price == 0);
            conditionText.SetText("구매조건:" + fan.condition);
            if (childImage != null) childImage.Picture = fan.sprite;
            return;
        }
        nameText.SetText(iteminfo.item_name);
        infoText.SetText("설명: " + iteminfo.item_info);
        priceText.SetText(Formats.Gold(iteminfo.price));
        if (childImage != null) childImage.Picture = iteminfo.item_icon[iteminfo.icon_idx];
    }
}
