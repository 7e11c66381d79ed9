using System.Text;
using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.Scenes.MainHome;
using SummerFan.Services;

namespace SummerFan.Economy;

/// <summary>The widgets of one shop row, showing its <see cref="ItemInfo"/>.</summary>
public class ItemUI : Component
{
    /// <summary>The context of an item's name in the shop: a cap raise there shares its Korean with the upgrade it raises.</summary>
    public const string ShopContext = "shop";

    public SceneObject[] payBtn = Array.Empty<SceneObject>();
    public SceneObject? lockIcon;
    public Label nameText = null!;
    public Label priceText = null!;
    /// <summary>The detail line: the purchase condition on a fan row, the description on any other; the other stays unset.</summary>
    public Label? conditionText;
    public Label? infoText;
    public Label? itemcountText;
    public ItemInfo iteminfo = null!;
    public Image? childImage;
    public Image? coinImage;
    public SceneObject? buyPanel;
    /// <summary>"무료" where a fan that costs nothing would show a coin without a price.</summary>
    public SceneObject? freeTag;
    /// <summary>A fan row's gold, cooling and HP per tap, each beside its difference to the active fan.</summary>
    public Label? goldYieldText;
    public Label? coolingYieldText;
    public Label? hpYieldText;
    /// <summary>How much is missing, under a buy button the player cannot afford yet.</summary>
    public Label? shortfallText;

    private static readonly Color ConditionUnmet = Color.Hex("#E0603E");
    private const string Better = "#2BA88C";
    private const string Worse = "#E0603E";
    private const string Same = "#8A7A6E";
    private static readonly Color CannotAfford = Color.Hex("#CFC6BC");
    private Color? buyColor;
    private int shownShortfall = -1;
    private CompositeFormat? shortfallFormat;
    private bool? shownLocked;

    /// <summary>Fans are paid in gold, everything else in diamonds.</summary>
    public bool PaidInGold => iteminfo.itemtype == ItemType.Fan;

    public int Price => iteminfo.itemtype == ItemType.Fan ? iteminfo.fanState!.price : iteminfo.price;

    /// <summary>
    /// A greyed buy button and the missing amount while the funds fall short. The button still
    /// answers a press, with the shop's own reason.
    /// </summary>
    public void ShowFunds(int funds)
    {
        var shortfall = Math.Max(0, Price - funds);
        if (shortfall == shownShortfall) return;
        shownShortfall = shortfall;
        if (payBtn.Length > 0 && payBtn[0].GetComponent<Button>()?.TargetGraphic is { } graphic)
        {
            buyColor ??= graphic.Color;
            graphic.Color = shortfall > 0 ? CannotAfford : buyColor.Value;
        }
        if (shortfallText == null) return;
        shortfallText.Owner.SetActive(shortfall > 0);
        if (shortfall == 0) return;
        // Written in place: with the shop open the shortfall changes on every tap.
        Span<char> letters = stackalloc char[Formats.NumberLetters + 32];
        shortfallFormat ??= Texts.Template(PaidInGold ? "{0:#,##0}골드\n부족해요" : "다이아 {0:#,##0}개\n부족해요");
        shortfallText.SetText(letters.TryWrite(Formats.Culture, shortfallFormat, out var written, shortfall) ? letters[..written] : letters[..0]);
    }

    /// <summary>This fan's per-tap figures, each compared with the active fan's.</summary>
    public void ShowYield(FanYield own, FanYield active)
    {
        var gold = own.Gold - active.Gold;
        Write(goldYieldText, "클릭당 골드", "+" + Formats.Count(own.Gold), gold, Formats.Count(Math.Abs(gold)));
        // A tap cools by hundredths of a degree; a hundred taps read as a figure.
        var cooling = own.Cooling * 100 - active.Cooling * 100;
        Write(coolingYieldText, "100번 클릭당 냉각", (own.Cooling * 100).ToString("0.00", Formats.Culture) + "°C",
            MathF.Round(cooling, 2), MathF.Abs(cooling).ToString("0.00", Formats.Culture));
        var hp = own.Hp - active.Hp;
        Write(hpYieldText, "클릭당 체력", "+" + own.Hp.ToString("0.##", Formats.Culture), MathF.Round(hp, 2),
            MathF.Abs(hp).ToString("0.##", Formats.Culture));
    }

    private static void Write(Label? label, string caption, string value, float difference, string amount)
    {
        if (label == null) return;
        var delta = difference switch
        {
            > 0 => "<color=" + Better + ">▲" + amount + "</color>",
            < 0 => "<color=" + Worse + ">▼" + amount + "</color>",
            _ => "<color=" + Same + ">=</color>",
        };
        label.Text = "<size=17><color=" + Same + ">" + Texts.Of(caption) + "</color></size>\n<b>" + value + "</b> <size=20>" + delta + "</size>";
    }

    public void Buy()
    {
        ShopManager.instance!.Buy(iteminfo);
        Log.Info("아이템UI 객체확인:" + Owner.Name);
    }

    public void Setting() => ItemSetting();

    /// <summary>A fan not for sale yet: the padlock over its picture and its button, its unmet condition in colour.</summary>
    public void ShowLock(bool locked)
    {
        if (shownLocked == locked) return;
        shownLocked = locked;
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
            nameText.SetText(Texts.Of(fan.kname));
            priceText.SetText(Formats.Gold(fan.price));
            coinImage?.Owner.SetActive(fan.price > 0);
            freeTag?.SetActive(fan.price == 0);
            conditionText?.SetText(Texts.Of("구매조건:") + Texts.Of(fan.condition));
            if (childImage != null) childImage.Picture = fan.sprite;
            return;
        }
        nameText.SetText(Texts.Of(iteminfo.item_name, ShopContext));
        infoText?.SetText(Texts.Of("설명: ") + Texts.Of(iteminfo.item_info));
        priceText.SetText(Formats.Gold(iteminfo.price));
        if (childImage != null) childImage.Picture = iteminfo.item_icon[iteminfo.icon_idx];
    }
}
