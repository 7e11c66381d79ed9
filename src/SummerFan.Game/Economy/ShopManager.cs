/*
 * Carries a purchase in two halves joined by item_handle: Buy stores the item and picks the check
 * for its kind, and the check either shows a refusal or hands a Success_ method to the message
 * box, which reads item_handle again when it pays and saves. Setting has to run first, because it
 * fills itemUIList, the list behind the lock, panel, funds and yield refreshes and behind
 * FanStateOf. TechTreeManager gets its reward models from FanStateOf, switches their buyCheck, and
 * calls LockIcon_Update to show the result. Prices and effects land on the shared Player and on
 * the entries held by UpManager.
 */
using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Engine;
using SummerFan.Services;
using SummerFan.Shell;

namespace SummerFan.Economy;

/// <summary>
/// The shop: builds the row list (also the game's master list of fan models), keeps the fan rows'
/// lock icons and owned panels current, checks a purchase, asks, and applies it on OK.
/// </summary>
public class ShopManager : Component
{
    public const string Bought = "구매가 완료되었습니다.";
    public const string NoDiamonds = "다이아가 부족합니다.";
    /// <summary>
    /// The item names from here down to FullHp are compared with item_name to choose a check or an
    /// effect, so they must equal the names in the item data letter for letter.
    /// </summary>
    public const string ClickCapRaise = "클릭횟수 업그레이드 증가";
    public const string AutoClickCapRaise = "오토클릭 업그레이드";
    public const string AutoClickCountCapRaise = "오토클릭횟수 업그레이드";
    public const string HpCapRaise = "HP 업그레이드 횟수 증가";
    public const string FanCapRaise = "선풍기 업그레이드 횟수 증가";
    public const string RecoverCondition = "상태 회복";
    public const string FullHp = "HP 전체회복";

    // The cap raises of these kinds stop once the cap would pass this.
    private const int CapCeiling = 10;
    /// <summary>
    /// Both the ceiling check and the raise applied after payment use this value, so the two cannot
    /// drift apart.
    /// </summary>
    private const int SmallRaise = 3;

    public static ShopManager? instance;

    public ItemUI[] itemArray = Array.Empty<ItemUI>();
    public List<ItemUI> itemUIList = new();
    public SceneObject? itemUIListObject;
    public SceneObject? FanList;
    /// <summary>
    /// Set by Buy and read without a null check by the check and Success_ methods, so those may run
    /// only after Buy. A completed fan purchase clears it; the other kinds leave it set.
    /// </summary>
    private ItemInfo? item_handle;

    private static Player Player => PlayerManager.instance!.player;
    private static MessageBox Box => MessageBox.instance!;
    private static SaveLoadManager Saves => SaveLoadManager.instance!;

    protected override void Awake()
    {
        // A destroyed holder counts as no holder, so a new manager can take its place. A second
        // live one removes itself and returns before the lookup below.
        if (instance == null || instance.IsDestroyed) instance = this;
        else
        {
            Owner.Destroy();
            return;
        }
        FanList = Find("FanList");
    }

    public void Setting()
    {
        // Rows are collected before any page is hidden. Child 0 stays as it is, children 1 and 2
        // are hidden, and the count test covers a list with fewer pages: with two children only
        // child 1 is touched.
        itemArray = itemUIListObject!.GetComponentsInChildren<ItemUI>().ToArray();
        for (var page = 1; page <= 2 && page < itemUIListObject.Children.Count; page++)
            itemUIListObject.GetChild(page).SetActive(false);
        itemUIList = new List<ItemUI>(itemArray);
        foreach (var row in itemUIList) row.Setting();
        LockIcon_Update();
    }

    /// <summary>
    /// TechTreeManager calls this every frame, since a rule can set buyCheck and also take it back
    /// when a required fan leaves the inventory.
    /// </summary>
    public void LockIcon_Update()
    {
        foreach (var row in itemUIList)
            if (row.iteminfo.itemtype == ItemType.Fan)
                row.ShowLock(!row.iteminfo.fanState!.buyCheck);
    }

    public void FanCategoryRenewal()
    {
        // The panel is set both ways, so a fan no longer owned loses its mark here; a purchase
        // only ever switches its own row's panel on.
        foreach (var row in itemUIList)
            if (row.iteminfo.itemtype == ItemType.Fan)
                row.buyPanel?.SetActive(SearchingInventory(row.iteminfo.fanState!.kname));
        YieldRenewal();
        FundsRenewal();
    }

    // The rows follow the purse only while the shop is shown, and only when it changed.
    private int shownGold = -1, shownDiamond = -1;

    protected override void Update()
    {
        // While the shop is hidden the remembered amounts go stale on purpose: the first visible
        // frame finds the difference and redraws. Their start value of -1 differs from any real
        // balance, so the first comparison also leads to a redraw.
        if (itemUIListObject?.ActiveInHierarchy != true) return;
        if (Player.gold != shownGold || Player.diamond != shownDiamond) FundsRenewal();
    }

    /// <summary>Every row's buy button and shortfall, for the funds the player has now.</summary>
    public void FundsRenewal()
    {
        (shownGold, shownDiamond) = (Player.gold, Player.diamond);
        foreach (var row in itemUIList) row.ShowFunds(row.PaidInGold ? shownGold : shownDiamond);
    }

    /// <summary>Every fan row's per-tap figures beside the active fan's.</summary>
    public void YieldRenewal()
    {
        // With no active fan there is nothing to compare against, and the rows keep the figures
        // they had.
        if (ActiveFan() is not { } active) return;
        var now = FanYield.Of(active);
        foreach (var row in itemUIList)
            if (row.iteminfo.fanState is { } fan)
                row.ShowYield(FanYield.Of(fan), now);
    }

    private static FanState? ActiveFan()
    {
        var slot = TempFanChange.instance?.number ?? 0;
        // The cast to uint folds both bounds into one test: -1 becomes 4294967295 and fails like
        // any slot past the end. An empty inventory gives null even for slot 0.
        return (uint)slot < (uint)Player.inventory.Count ? Player.inventory[slot] : null;
    }

    public bool SearchingInventory(string? item_name)
    {
        foreach (var fan in Player.inventory)
            if (fan.kname == item_name) return true;
        return false;
    }

    /// <summary>The fan model of the first shop row selling that model.</summary>
    public FanState? FanStateOf(FanName name)
    {
        // Returns the row's own object, not a copy, so a buyCheck set on the result is what the
        // lock icon and FanBuy read. A model that no row sells gives null.
        foreach (var row in itemUIList)
            if (row.iteminfo.fanState is { } fan && fan.fanName == name) return fan;
        return null;
    }

    public void Buy(ItemInfo iteminfo)
    {
        item_handle = iteminfo;
        switch (iteminfo.itemtype)
        {
            case ItemType.Fan: FanBuy(); break;
            case ItemType.Gold: GoldBuy(); break;
            case ItemType.Upgrade: UpgradeBuy(); break;
            case ItemType.Other: OtherBuy(); break;
        }
    }

    /// <summary>The upgrade entry of a kind: the inventory's fan button, or the upgrade window's row.</summary>
    public SceneObject? FindUpSlot(UpMenu up)
    {
        // The fan entry sits on the inventory's button, not in the upgrade window's array, so it
        // is answered before the search by kind.
        if (up == UpMenu.fanUpValue) return UpManager.instance?.inven?.fanUpBtn;
        foreach (var entry in UpManager.instance?.upArray ?? Array.Empty<UpgradeInfo>())
            if (entry.alpha == up) return entry.Owner;
        return null;
    }

    public void FanBuy()
    {
        var fan = item_handle!.fanState!;
        // The first failed test decides the message: an owned fan is reported as owned even when
        // the gold would not suffice. Gold equal to the price is enough, and nothing is deducted
        // until the question is confirmed.
        if (Player.inventory.Contains(fan)) Box.SetUp_Confirm("이미 보유중인 선풍기입니다.");
        else if (!fan.buyCheck) Box.SetUp_Confirm("구매 조건을 만족하지 않았습니다.");
        else if (Player.gold < fan.price) Box.SetUp_Confirm("골드가 부족합니다.");
        else Box.SetUp_Choice(Texts.Of("해당 선풍기를 구매하시겠습니까?") + "\n" + NameAndPrice(fan), Success_BuyFan);
    }

    /// <summary>The line under the purchase question: which fan, for how much.</summary>
    private static string NameAndPrice(FanState fan) =>
        "<size=28><color=#E07A3E><b>" + Texts.Of(fan.kname) + "</b></color>  " +
        (fan.price > 0 ? "<sprite=1>" + Formats.Count(fan.price) : Texts.Of("무료")) + "</size>";

    public void GoldBuy()
    {
        if (Player.diamond < item_handle!.price) Box.SetUp_Confirm(NoDiamonds);
        else Box.SetUp_Choice("해당 골드를 구매하시겠습니까?", Success_BuyGold);
    }

    public void UpgradeBuy()
    {
        if (Player.diamond < item_handle!.price) Box.SetUp_Confirm(NoDiamonds);
        else if (!CapRaiseAvailable(item_handle.item_name)) Box.SetUp_Confirm("더 이상 구매가 불가능 합니다.");
        else Box.SetUp_Choice("해당 아이템을 구매하시겠습니까?", Success_BuyUpgrade);
    }

    public void OtherBuy()
    {
        if (Player.diamond < item_handle!.price) Box.SetUp_Confirm(NoDiamonds);
        else Box.SetUp_Choice("해당 아이템을 구매하시겠습니까?", Success_BuyOther);
    }

    /// <summary>The small raises are sold only while the raised cap stays within the ceiling.</summary>
    private static bool CapRaiseAvailable(string? name)
    {
        // These are indexes into UpManager.upArray, which follows the order of the rows in the
        // scene. Moving a row in the upgrade window means changing them here, although the raise
        // itself finds its entry by kind.
        var position = name switch
        {
            ClickCapRaise => 0,
            AutoClickCapRaise => 2,
            AutoClickCountCapRaise => 3,
            _ => -1,
        };
        // The HP and fan raises, and any other name, have no ceiling.
        if (position < 0) return true;
        // A cap of 7 may still be raised, as 7 + 3 = 10; a cap of 8 would reach 11 and is refused.
        return UpManager.instance!.upArray[position].maxUP + SmallRaise <= CapCeiling;
    }

    public void Success_BuyFan()
    {
        var fan = item_handle!.fanState!;
        // The fan must be in the inventory before TempFanChange.FanBuy runs, because that method
        // makes slot Count - 1 the active one.
        Player.ItemAdd(fan);
        Player.gold -= fan.price;
        PlayerManager.instance!.TextUpdate();
        TempFanChange.instance!.FanBuy(fan, fan.index);
        Player.FanOverlapCheck(fan);
        RunHistory.instance?.FanBought();
        Saves.PlayerDataSave();
        Box.SetUp_Confirm(Bought);
        // The row is looked up while item_handle still holds the item; it is cleared right after,
        // so the next purchase has to start from Buy.
        RowOf(item_handle)?.buyPanel?.SetActive(true);
        item_handle = null;
        // The bought fan is now the active one, so every fan row's comparison has a new base.
        YieldRenewal();
    }

    public void Success_BuyGold()
    {
        Player.diamond -= item_handle!.price;
        Player.gold = Saturating.Add(Player.gold, item_handle.reward_G);
        // Purchases paid in diamonds write both records; a fan, paid in gold, writes only the
        // player data.
        Saves.PayDataSave();
        Saves.PlayerDataSave();
        PlayerManager.instance!.TextUpdate();
        Box.SetUp_Confirm(Bought);
    }

    public void Success_BuyOther()
    {
        var item = item_handle!;
        Log.Info(item.item_name ?? "");
        Player.diamond -= item.price;
        Saves.PayDataSave();
        switch (item.item_name)
        {
            case RecoverCondition:
                Player.playerstate = PlayerState.Normal;
                // Both timer arrays are zeroed in place along with the state, before the state
                // text is refreshed.
                Array.Clear(Player.state_Timers);
                Array.Clear(Player.temp_Timers);
                PlayerStateManager.instance?.UpdateStateText();
                break;
            case FullHp:
                Player.hp = Player.maxhp;
                break;
        }
        PlayerManager.instance!.TextUpdate();
        Saves.PlayerDataSave();
        Box.SetUp_Confirm(Bought);
    }

    public void Success_BuyUpgrade()
    {
        var item = item_handle!;
        Player.diamond -= item.price;
        PlayerManager.instance!.TextUpdate();
        Log.Info(item.item_name ?? "");
        // Each name gives the entry's kind, the levels added to its cap, and whether a window row
        // must be redrawn. A click raise at cap 7 gives 10 and redraws the row, which makes its
        // button usable again after MAX. The fan raise skips the redraw, as FanUpBtn reads the cap
        // at each press.
        var (kind, raise, refresh) = item.item_name switch
        {
            HpCapRaise => (UpMenu.hpdUpValue, 10, true),
            ClickCapRaise => (UpMenu.clickUpValue, SmallRaise, true),
            FanCapRaise => (UpMenu.fanUpValue, 10, false),
            AutoClickCapRaise => (UpMenu.autoclickUpValue, SmallRaise, true),
            AutoClickCountCapRaise => (UpMenu.autoclick_countUpValue, SmallRaise, true),
            _ => (UpMenu.none, 0, false),
        };
        if (kind != UpMenu.none && FindUpSlot(kind)?.GetComponent<UpgradeInfo>() is { } entry)
        {
            entry.SetMaxUP(raise);
            if (refresh) entry.upUI?.SetMaxUP();
        }
        // The caps live in the persistent record.
        Saves.PlayerDataSave();
        Saves.PayDataSave();
        Box.SetUp_Confirm(Bought);
    }

    private ItemUI? RowOf(ItemInfo info)
    {
        foreach (var row in itemUIList)
            if (row.iteminfo == info) return row;
        return null;
    }
}
