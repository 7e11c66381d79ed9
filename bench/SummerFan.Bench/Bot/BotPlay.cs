using SummerFan.Core;
using SummerFan.Data.Content;
using SummerFan.Economy;
using SummerFan.Services;
using SummerFan.Shell;
using SummerFan.Testing;
using SummerFan.World;

namespace SummerFan.Bench;

/// <summary>
/// One bot's career in the real game, headless: its taps, its purchases and answers through the
/// game's own operations, the runs it finishes and what each run looked like.
/// </summary>
public sealed class BotPlay : IDisposable
{
    public const int SampleSeconds = 10;
    private const int Fps = 60;

    private readonly Strategy strategy;
    private readonly double advertSeconds;
    private double untilTap;
    private int frameInSecond;
    /// <summary>Seconds of the showing advert still to watch; the diamonds before it started.</summary>
    private double advertLeft = -1;
    private int diamondsBeforeAdvert;

    public BotPlay(Strategy strategy, int seed)
    {
        this.strategy = strategy;
        Seed = seed;
        H = GameHarness.Boot(new HarnessOptions { Seed = seed });
        Random = new Random(seed);
        var settings = GameSettings.Load(Path.Combine(SceneContent.ShippedFolder, "settings.json"), null);
        advertSeconds = settings.AdvertWatchSeconds;
        // The advert asked for at start-up loads as long as any other.
        H.Platform.Adverts.LoadSeconds = settings.AdvertLoadSeconds;
        H.Platform.Adverts.Load(H.Platform.Adverts.LoadRequests[^1]);
        Diamonds = new DiamondLedger(Player.diamond);
        StartRun();
    }

    public GameHarness H { get; private set; }
    public int Seed { get; }
    public Random Random { get; }
    public double CareerSeconds { get; private set; }
    public double RunSeconds { get; private set; }
    public List<RunRecord> Runs { get; } = new();
    public RunRecord Current { get; private set; } = null!;
    /// <summary>Career seconds when every fan model was owned at once, and when the fan album was full.</summary>
    public double? AllFansOwnedAt { get; private set; }
    public double? FanAlbumFullAt { get; private set; }
    public DiamondLedger Diamonds { get; }
    /// <summary>The whole career, a sample a minute.</summary>
    public List<CareerSample> CareerSamples { get; } = new();

    public Player Player => H.Get<PlayerManager>().player;
    public ShopManager Shop => H.Get<ShopManager>();
    public FanState ActiveFan => Player.inventory[H.Get<TempFanChange>().number];
    public IEnumerable<FanState> Fans => Shop.itemUIList.Select(r => r.iteminfo.fanState).OfType<FanState>();

    /// <summary>Plays until the career has lasted that long.</summary>
    public void PlayFor(double seconds)
    {
        var end = CareerSeconds + seconds;
        while (CareerSeconds < end) Frame();
    }

    private void Frame()
    {
        if (advertLeft >= 0) WatchAdvert();
        else Play();
        CareerSeconds += 1.0 / Fps;
        RunSeconds += 1.0 / Fps;
        if (++frameInSecond < Fps) return;
        frameInSecond = 0;
        EverySecond();
    }

    private void Play()
    {
        untilTap -= strategy.TapsPerSecond / Fps;
        if (untilTap <= 0 && strategy.TapsPerSecond > 0 && H.TimeScale > 0 && strategy.TapsNow(this))
        {
            untilTap += 1;
            H.Press(TapPlayer.RoomX, TapPlayer.RoomY);
        }
        else
        {
            // Taps not made while waiting are not made up for later in a burst.
            untilTap = Math.Max(untilTap, 0);
            H.Frame();
        }
    }

    /// <summary>The advert plays its full length, then closes with its reward.</summary>
    private void WatchAdvert()
    {
        advertLeft -= 1.0 / Fps;
        if (advertLeft < 0) H.Platform.Adverts.WatchToEnd();
        H.Frame();
    }

    /// <summary>The advert button, pressed when an advert is ready and nothing else is on screen.</summary>
    private void StartAdvert()
    {
        if (!strategy.WatchesAdverts || !H.Platform.Adverts.Loaded || H.TimeScale == 0) return;
        diamondsBeforeAdvert = Player.diamond;
        H.Get<AdmobButtonManager>().AdmobShowClick(AdmobButtonManager.DiamondReward);
        if (H.Platform.Adverts.Showing) advertLeft = advertSeconds;
    }

    /// <summary>The reward's message, closed; its diamonds go in the ledger.</summary>
    private bool TakeAdvertReward()
    {
        var adverts = H.Get<AdmobButtonManager>();
        if (!adverts.messageBox.ActiveSelf) return false;
        Diamonds.Advert(diamondsBeforeAdvert, Player.diamond);
        adverts.RewardClick();
        return true;
    }

    private void EverySecond()
    {
        if (advertLeft >= 0) return;
        if ((int)CareerSeconds % 60 == 0) CareerSamples.Add(CareerSample.Of(this));
        if (AnswerPrompts()) return;
        if (EndingPlayed() is { } ending)
        {
            FinishRun(ending);
            return;
        }
        if ((int)RunSeconds % SampleSeconds == 0) Current.Samples.Add(Sample.Of(this));
        strategy.EverySecond(this);
        AnswerPrompts();
        SwitchAutoClick(strategy.TapsNow(this));
        NoteCollection();
        StartAdvert();
    }

    /// <summary>Answers whatever the game is asking (an event as the strategy likes); true when something was open.</summary>
    public bool AnswerPrompts()
    {
        var box = H.Get<MessageBox>();
        var any = TakeAdvertReward();
        Diamonds.Look(Player.diamond);
        var events = H.Get<EventManager>();
        if (events.eventUI.eventPanel.ActiveSelf)
        {
            if (strategy.Agrees(events.select_event, this)) events.eventUI.Clk_agree();
            else events.eventUI.Clk_denie();
            Current.EventsAnswered++;
            any = true;
        }
        if (box.choice_Box.ActiveSelf)
        {
            box.Choice_OkClick();
            any = true;
        }
        if (box.confirm_Box.ActiveSelf)
        {
            var warned = IsFanWarning(box.confirm_Text.Text);
            box.Confirm_OkClick();
            if (warned && strategy.HeedsWarnings) RestActiveFan();
            any = true;
        }
        return any;
    }

    /// <summary>The overload and runaway warnings, which ask for a rest for the fan.</summary>
    private bool IsFanWarning(string text) =>
        H.Get<EndingManager>().endingList.Any(e => e is OverloadEnding o && o.message == text || e is FanFreedomEnding f && f.message == text);

    /// <summary>Swaps the active fan for the dearest other one owned.</summary>
    private void RestActiveFan()
    {
        var inventory = Player.inventory;
        if (inventory.Count < 2) return;
        var resting = ActiveFan;
        Use(inventory.IndexOf(inventory.Where(f => f != resting).MaxBy(f => f.price)!));
    }

    /// <summary>Buys a shop row and accepts the question it asks; true when the purchase went through.</summary>
    public bool Buy(ItemInfo item)
    {
        var box = H.Get<MessageBox>();
        Shop.Buy(item);
        var asked = box.choice_Box.ActiveSelf;
        AnswerPrompts();
        if (asked && item.fanState != null) Current.FansBought++;
        return asked;
    }

    public bool Buy(FanState fan) => Buy(Shop.itemUIList.First(r => r.iteminfo.fanState == fan).iteminfo);

    public IEnumerable<FanState> AffordableNewFans() =>
        Fans.Where(f => f.buyCheck && !Player.inventory.Contains(f) && f.price <= Player.gold);

    /// <summary>That model and, through the unlock rules, every model that must be owned before it can be bought.</summary>
    public HashSet<FanName> Unlocking(FanName model)
    {
        var chain = new HashSet<FanName>();
        var open = new Stack<FanName>();
        open.Push(model);
        var rules = H.Get<TechTreeManager>().TechTrees;
        while (open.Count > 0)
        {
            var fan = open.Pop();
            if (!chain.Add(fan)) continue;
            foreach (var rule in rules.Where(r => r.conditon.fanName == fan))
                foreach (var need in rule.conditions) open.Push(need.fanName);
        }
        return chain;
    }

    /// <summary>Every upgrade that leaves at least <paramref name="keep"/> gold, once each; one who wants to be worn down skips the HP-drain upgrade.</summary>
    public void UpgradeAll(int keep = 0, bool wearsDown = false)
    {
        foreach (var entry in H.Get<UpManager>().upArray)
            if (entry.nowUpgrade < entry.maxUP && entry.price + keep <= Player.gold && !(wearsDown && entry.alpha == UpMenu.hpdUpValue))
            {
                entry.clickUpBtn();
                AnswerPrompts();
            }
    }

    /// <summary>Quits the game and starts it again after that long away, the run carrying on from its save.</summary>
    public void ComeBackAfter(TimeSpan away) => H = H.Relaunch(away);

    /// <summary>The automatic clicker's button, pressed when it is not as the bot wants it.</summary>
    private void SwitchAutoClick(bool on)
    {
        var auto = H.Get<AutoClick>();
        if (auto.upValue > 0 && auto.IsOn != on) auto.ToggleAutokBtn();
    }

    /// <summary>Makes the owned fan at that inventory position the active one.</summary>
    public void Use(int position)
    {
        var inventory = H.Get<GameManager>().inventoryUI!;
        inventory.number = position;
        inventory.Trade();
    }

    public void Sell(int position)
    {
        var inventory = H.Get<GameManager>().inventoryUI!;
        inventory.number = position;
        inventory.Sale();
        AnswerPrompts();
    }

    /// <summary>The album position of the ending that played this run, or null while none has.</summary>
    private int? EndingPlayed()
    {
        var album = Player.endingAlbum;
        for (var i = 0; i < album.Count; i++)
            if (album[i] && !Current.AlbumBefore.Contains(i)) return i;
        if (!H.Get<GameManager>().gameState_Ending) return null;
        // One already in the album: the ending screen's log line names it.
        var line = H.Log.Last(l => l.Contains(EndingLog));
        var title = line[(line.IndexOf(EndingLog, StringComparison.Ordinal) + EndingLog.Length)..];
        return H.Get<EndingManager>().endingList.FindIndex(e => e.endingStory == title);
    }

    private const string EndingLog = "엔딩 : ";

    private void FinishRun(int ending)
    {
        Current.Ending = ending;
        Current.Seconds = RunSeconds;
        Runs.Add(Current);
        // The ending screen's "next summer" control, then the skills for the new run.
        H.Get<EndingManager>().SceneReload();
        H.Frame(2);
        ChooseSkills();
        StartRun();
    }

    private void ChooseSkills()
    {
        var gm = H.Get<GameManager>();
        if (gm.EndingAlbumSkill is not { ActiveSelf: true }) return;
        var window = H.Get<EndingSkillSlotUI>();
        var reached = Player.endingAlbum;
        foreach (var slot in window.endingSlotUIList.Where(s => s.number < reached.Count && reached[s.number])
                     .OrderByDescending(s => strategy.Worth(s.property)).Take(EndingSkillSlotUI.MaxChosen).ToList())
            window.Click(slot.number);
        gm.EndingAlbumSkillClose();
    }

    private void StartRun()
    {
        RunSeconds = 0;
        Current = new RunRecord(strategy.Name, Seed, Runs.Count, CareerSeconds,
            Player.endingAlbum.Select((reached, i) => (reached, i)).Where(p => p.reached).Select(p => p.i).ToHashSet());
        Current.Samples.Add(Sample.Of(this));
    }

    private void NoteCollection()
    {
        if (AllFansOwnedAt == null && Fans.All(f => Player.inventory.Contains(f))) AllFansOwnedAt = CareerSeconds;
        if (FanAlbumFullAt == null && Fans.All(f => f.albumCheck)) FanAlbumFullAt = CareerSeconds;
    }

    /// <summary>The run still going when the career ends, counted as unfinished.</summary>
    public void Close()
    {
        Current.Seconds = RunSeconds;
        Runs.Add(Current);
    }

    public void Dispose() => H.Dispose();
}
