using System.Diagnostics.CodeAnalysis;
using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Engine;
using SummerFan.Services;
using SummerFan.Shell;

namespace SummerFan.Economy;

/// <summary>
/// The inventory window: a grid of owned fans and the detail panel of the selected one, with the
/// fan upgrade, sale and swap.
/// </summary>
public class InventoryUI : Component
{
    public const string Upgrade = "업그레이드";
    public const string UpgradeMax = "업그레이드 \n MAX";
    private const string BonusColor = "#20B2AA";
    // The gold formula counts ten points per fan level; cooling and HP count one.
    private const int GoldPointsPerLevel = 10;

    public InventorySlot[] inventoryArray = Array.Empty<InventorySlot>();
    public List<InventorySlot> inventoryUIList = new();
    public SceneObject? inventoryUIListObject;
    public SceneObject? fanUpBtn;
    public Label fanUpBtnText = null!;
    public Label inventoryMainText = null!;
    public Label inventoryInfoText = null!;
    public Label inventoryMaxSpeedText = null!;
    public Label inventoryGetGoldText = null!;
    public Label inventoryDecreaseTemplateText = null!;
    public Label inventoryGetHealthText = null!;
    public Label inventoryAccelerationText = null!;
    public Label inventoryFanUpLevelText = null!;
    public Label inventoryFanUPMaxLevelText = null!;
    public Image? inventoryMainImage;
    private ColorBlock col;
    public int number;
    public Image? star;
    public int upgradeLevel;
    public int goldEndingUpValue;
    public int tempEndingUpvalue;
    public int hpEndingUpvalue;

    /// <summary>Markers laid over the selected slot and the slot of the fan in use.</summary>
    public SceneObject? selectMark;
    public SceneObject? equipMark;

    private static Player Player => PlayerManager.instance!.player;
    private static MessageBox Box => MessageBox.instance!;

    private FanState? Selected => (uint)number < (uint)Player.inventory.Count ? Player.inventory[number] : null;
    private int Cap => fanUpBtn?.GetComponent<UpgradeInfo>()?.maxUP ?? 0;

    public void Setting()
    {
        inventoryArray = inventoryUIListObject!.GetComponentsInChildren<InventorySlot>().ToArray();
        inventoryUIList = new List<InventorySlot>(inventoryArray);
        for (var k = 0; k < inventoryUIList.Count; k++) inventoryUIList[k].number = k;
    }

    public void InventoryRenewal()
    {
        foreach (var slot in inventoryUIList) slot.Renewal();
        Click(number);
    }

    public void Click(int num)
    {
        Log.Info($"오류엔딩프로퍼티업세팅:{goldEndingUpValue},{tempEndingUpvalue},{hpEndingUpvalue}");
        number = num;
        var fan = Selected;
        if (fan == null) return;
        ShowUpgradeButton(fan);
        if (inventoryMainImage != null) inventoryMainImage.Picture = fan.sprite;
        inventoryInfoText.SetText(Texts.Of(fan.info));
        var blade = BladeOf(fan);
        inventoryMaxSpeedText.SetText(WindowText.Number(blade?.speed_max ?? 0));
        UpTextSet();
        Log.Info("체력업글" + hpEndingUpvalue);
        Log.Info("온도업글" + tempEndingUpvalue);
        inventoryAccelerationText.SetText(WindowText.Number(blade?.force ?? 0));
        StarSetting();
        PlaceMarks();
    }

    private void ShowUpgradeButton(FanState fan)
    {
        var button = fanUpBtn?.GetComponent<Button>();
        if (fan.upLevel < Cap)
        {
            fanUpBtnText.SetText(UpgradeCaption(fan.upPrice));
            if (button != null) button.Interactable = true;
        }
        else if (button != null)
        {
            // At the cap, or above it (levels kept from a run saved under a higher cap): no further upgrade.
            col = button.Colors;
            col.ColorMultiplier = 5;
            fanUpBtnText.SetText(Texts.Of(UpgradeMax));
            button.Interactable = false;
            button.Colors = col;
        }
    }

    public static string UpgradeCaption(int upPrice) => Texts.Of("업그레이드 \n <sprite=1>") + Formats.Gold(upPrice);

    public void UpTextSet()
    {
        var fan = Selected;
        if (fan == null) return;
        upgradeLevel = fan.upLevel;
        inventoryFanUpLevelText.SetText("LV: " + upgradeLevel);
        inventoryFanUPMaxLevelText.SetText("MaxLevel:" + Cap);
        inventoryMainText.SetText(Texts.Of(fan.kname));
        inventoryGetGoldText.SetText(WithBonus(fan.gold_increment, upgradeLevel * GoldPointsPerLevel + goldEndingUpValue));
        inventoryDecreaseTemplateText.SetText(WithBonus(fan.temp_decrement, upgradeLevel + tempEndingUpvalue));
        inventoryGetHealthText.SetText(WithBonus(fan.hp_increment, upgradeLevel + hpEndingUpvalue));
    }

    private static string WithBonus(float value, int points) =>
        WindowText.Number(value) + "+<" + BonusColor + ">(" + points + ")%</color>";

    public void StarSetting()
    {
        if (star == null) return;
        var fan = Selected;
        if (fan == null || fan.level == 0)
        {
            star.Owner.SetActive(false);
            return;
        }
        star.Picture = FanManager.instance!.GetStar(fan.level - 1);
        star.Owner.SetActive(true);
    }

    public void SellClick()
    {
        var fan = Selected;
        if (fan == null) return;
        // Ask only about a sale that can happen: the last fan is refused before any question.
        if (!CanSell(fan))
        {
            RefuseSale();
            return;
        }
        Box.SetUp_Choice(Texts.Of("해당 선풍기를 판매하시겠습니까?\n※선풍기 업그레이드 횟수는 초기화 됩니다.\n판매 가격:<sprite=1>") + Formats.Count(Refund(fan)), Sale);
    }

    private bool CanSell([NotNullWhen(true)] FanState? fan) => Player.inventory.Count >= 2 && fan != null;

    private static void RefuseSale() => Box.SetUp_Confirm("더 이상 선풍기를 팔 수 없습니다.");

    /// <summary>
    /// Half the purchase price plus four fifths of the next upgrade's price, but never more than the
    /// fan has cost: the next upgrade's price outgrows what was paid, and a fan can be bought back at
    /// its price, so an uncapped refund would mint gold on every round trip (the free starting fan
    /// most of all).
    /// </summary>
    private static int Refund(FanState fan) => (int)Math.Min((int)(fan.upPrice * 0.8) + fan.price / 2, fan.Paid());

    public void Sale()
    {
        var fan = Selected;
        if (!CanSell(fan))
        {
            RefuseSale();
            return;
        }
        Player.gold = Saturating.Add(Player.gold, Refund(fan));
        fan.ResetLevel();
        PlayerManager.instance!.TextUpdate();
        Player.sellCount = Saturating.Add(Player.sellCount, 1);
        var sold = number;
        Player.inventory.RemoveAt(sold);
        var change = TempFanChange.instance!;
        int selection;
        if (sold == change.number)
        {
            change.FanSellChange();
            selection = Player.inventory.Count - 1;
        }
        else
        {
            if (change.number > sold) change.number -= 1;
            Log.Info("파는번호:" + sold);
            Log.Info("장착번호:" + change.number);
            selection = change.number;
        }
        number = selection;
        star?.Owner.SetActive(false);
        InventoryRenewal();
        SaveLoadManager.instance?.PlayerDataSave();
    }

    public void UseClick()
    {
        if (number == TempFanChange.instance!.number) Box.SetUp_Confirm("이미 사용중인 선풍기 입니다.");
        else Box.SetUp_Choice("해당 선풍기로 교체하시겠습니까?", Trade);
    }

    public void Trade()
    {
        Player.fanClickCount = 0;
        TempFanChange.instance!.FanChange(number);
        PlaceMarks();
        SaveLoadManager.instance?.PlayerDataSave();
    }

    public void Renewal()
    {
        if (inventoryMainImage != null) inventoryMainImage.Picture = null;
        inventoryMainText.SetText("");
        fanUpBtnText.SetText(Texts.Of(Upgrade));
        number = 0;
        StarSetting();
    }

    public void SetUpValue(int level) => upgradeLevel = level;

    /// <summary>Adds the chosen ending skills' click bonuses to the shown totals.</summary>
    public void EndingPropertyUpValueSetting(IReadOnlyList<EndingPropertyStructure> chosen)
    {
        if (chosen.Count == 0) return;
        AddEndingTotals(chosen, "엔딩프로퍼티업세팅");
        Log.Info($"엔딩프로퍼티업최종세팅:{goldEndingUpValue},{tempEndingUpvalue},{hpEndingUpvalue}");
    }

    /// <summary>The same sum for skills chosen earlier in this run and reloaded.</summary>
    public void LoadEndingProperty(IReadOnlyList<EndingPropertyStructure> chosen)
    {
        Log.Info("엔딩특성로드성공!");
        AddEndingTotals(chosen, "엔딩프로퍼티업세팅:");
    }

    private void AddEndingTotals(IReadOnlyList<EndingPropertyStructure> chosen, string line)
    {
        for (var i = 0; i < chosen.Count; i++)
        {
            goldEndingUpValue += (int)chosen[i].EndingGold;
            tempEndingUpvalue += (int)chosen[i].EndingTemp;
            hpEndingUpvalue += (int)chosen[i].EndingHP;
            Log.Info($"{line}{i}:{goldEndingUpValue},{tempEndingUpvalue},{hpEndingUpvalue}");
        }
    }

    private void PlaceMarks()
    {
        Place(selectMark, number);
        Place(equipMark, TempFanChange.instance?.number ?? -1);
    }

    /// <summary>Moves a marker into a slot, keeping its place inside the slot; hidden when there is no such fan.</summary>
    private void Place(SceneObject? mark, int slot)
    {
        if (mark == null) return;
        var shown = (uint)slot < (uint)inventoryUIList.Count && slot < Player.inventory.Count;
        if (shown) mark.SetParent(inventoryUIList[slot].Owner);
        mark.SetActive(shown);
    }

    private static FanBlade? BladeOf(FanState fan) => fan.fanTemplate?.GetComponentInChildren<FanBlade>(true);
}
