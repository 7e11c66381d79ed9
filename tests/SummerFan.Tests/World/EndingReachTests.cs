/*
 * Proves that the endings can be reached in play, using a Bot that taps, answers and shops by a
 * policy. A test boots a seeded game, narrows the weather or events where luck would take too
 * long, prepares fans or upgrades, and hands over to Reaches. That helper plays until the album
 * records an ending or the seconds run out, then checks that it was the expected one. Bot's
 * default policy declines ending questions, so tests that keep it also show that their ending
 * comes without consent.
 */
using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Testing;
using SummerFan.Tests.Economy;
using SummerFan.World;
using Xunit;

namespace SummerFan.Tests.World;

/// <summary>
/// Every shipped ending, reached by playing: tapping, waiting, shopping, selling and answering the
/// panel. Only the events' chances and the weathers' weights (authored values) are sometimes set, so
/// that a rare draw comes soon.
/// </summary>
[Trait("Speed", "Slow")]
public class EndingReachTests
{
    /// <summary>
    /// The fixed seed gives a test the same starting point for its random draws on each run.
    /// </summary>
    private static GameHarness Boot(int seed = 1) => GameHarness.Boot(new HarnessOptions { Seed = seed });

    /// <summary>Plays until an ending plays and checks it is the expected one, with its screen call.</summary>
    private static void Reaches(GameHarness h, Bot bot, string title, double seconds)
    {
        var expected = h.EndingTitled(title);
        var played = bot.PlayToAnEnding(seconds);
        var which = played < 0 ? "none" : h.Get<EndingManager>().endingList[played].endingStory;
        // A position of -1 means that time ran out, and it is turned into "none" above because it
        // cannot index the list. The message names the ending that got in first, which is the
        // usual clue when balance changes break a test.
        Assert.True(played == expected.index, $"expected {title}, played {which} after {h.Get<TimeManager>().time} s");
        // The list must hold this ending alone, so a second one playing along fails too.
        Assert.Equal(new[] { expected.index }, h.Played());
        Assert.Contains("엔딩 : " + title, h.Log);
        Assert.Equal(0, h.TimeScale);
    }

    private const string Job = "택배 상하차 알바";

    /// <summary>Only events of that type are drawn, at every draw.</summary>
    private static void OnlyEvents(GameHarness h, EventType type) => OnlyEvent(h, h.EventOf(type));

    private static void OnlyEvent(GameHarness h, EventInfo only)
    {
        // Zeroing comes first and the chosen event is raised afterwards; the other way round, the
        // loop would wipe out its 100 as well.
        foreach (var e in h.Get<EventDB>().events) e.percent = 0;
        only.percent = 100;
    }

    /// <summary>A player who takes every parcel job, and is careful otherwise.</summary>
    private static bool Labours(EventInfo e) => e.name == Job || Bot.Careful(e);

    private static void OnlyWeather(GameHarness h, string name)
    {
        var manager = h.Get<WeatherManager>();
        // The name has to match a weather exactly, or all the weights end up 0.
        foreach (var w in manager.weather) w.weight = w.weatherName == name ? 1 : 0;
        // Must follow the new weights, since it works from the values set in the loop.
        manager.WeightPercent();
    }

    [Fact]
    public void Autumn_SurvivingElevenMinutesAndAgreeingToEndTheSummer()
    {
        using var h = Boot();
        var bot = new Bot(h) { Shops = true, Agrees = Bot.AcceptOnly("가을이 왔다") };
        // The ending needs eleven minutes, or 660 seconds, so the limit of 1000 leaves time for
        // the question to come up.
        Reaches(h, bot, "가을이 왔다", 1000);
    }

    [Fact]
    public void Sauna_NeverTapping()
    {
        using var h = Boot();
        // No room gets warmer than 999, so the bot only lets time pass.
        Reaches(h, new Bot(h) { TapAbove = 999 }, "사우나 엔딩", 400);
    }

    [Fact]
    public void EmergencyRoom_HoldingTheRoomAtFortyUntilHeatStrokeAndCallingForHelp()
    {
        using var h = Boot();
        // Tapping starts only above 40, which keeps the room near that heat instead of letting it
        // climb on towards other endings.
        Reaches(h, new Bot(h) { TapAbove = 40, Agrees = Bot.AcceptOnly("응급실 엔딩") }, "응급실 엔딩", 600);
    }

    [Fact]
    public void Hibernation_KeepingTheRoomIceColdAndCrawlingUnderTheBlanket()
    {
        using var h = Boot();
        // Holding the weather to one kind keeps changes of weather from disturbing the cooling.
        OnlyWeather(h, "맑음");
        Reaches(h, new Bot(h) { TapAbove = 10, Agrees = Bot.AcceptOnly("겨울잠 엔딩") }, "겨울잠 엔딩", 600);
    }

    [Fact]
    public void IceKingdom_FreezingTheRoomWithTheLiquidNitrogenFan()
    {
        using var h = Boot();
        OnlyWeather(h, "맑음");
        h.Purchase(FanName.LiquidNitrogenFan);
        Reaches(h, new Bot(h) { TapAbove = 5, Agrees = Bot.AcceptOnly("얼음 왕국") }, "얼음 왕국", 600);
    }

    [Fact]
    public void FanMaster_CoolingTheRoomToTwelveWithAHandFan()
    {
        using var h = Boot();
        OnlyWeather(h, "맑음");
        h.Purchase(FanName.HandFan);
        // The threshold lies a degree under the twelve that is aimed for, so the bot keeps tapping
        // until the room is past it.
        Reaches(h, new Bot(h) { TapAbove = 11 }, "부채도사", 600);
    }

    [Fact]
    public void JokersJoke_SpendingEverythingOnTheJokerFan()
    {
        using var h = Boot();
        h.Purchase(FanName.JokerFan);
        Reaches(h, new Bot(h) { TapAbove = 999, Agrees = Bot.AcceptOnly("조커의 농담") }, "조커의 농담", 60);
    }

    [Fact]
    public void FoodPoisoning_IgnoringTwoElectricityBills()
    {
        using var h = Boot();
        OnlyEvents(h, EventType.ElectricTax);
        // Only the bills are refused here; Careful still decides the rest. As each draw is a bill,
        // the second refusal comes soon.
        Reaches(h, new Bot(h) { Agrees = e => e.type != EventType.ElectricTax && Bot.Careful(e) }, "식중독 엔딩", 400);
    }

    [Fact]
    public void BrokenFan_NotRepairingTheSqueakingFanTwice()
    {
        using var h = Boot();
        OnlyEvents(h, EventType.FanBreak);
        Reaches(h, new Bot(h) { Agrees = e => e.type != EventType.FanBreak && Bot.Careful(e) }, "선풍기 고장", 400);
    }

    [Fact]
    public void Flood_IgnoringTheFloodWarningInHeavyRain()
    {
        using var h = Boot();
        OnlyEvents(h, EventType.Flooding);
        // Both draws are narrowed, because the ending needs the flood warning and the heavy rain
        // together.
        OnlyWeather(h, "폭우");
        Reaches(h, new Bot(h) { Agrees = e => e.type != EventType.Flooding && Bot.Careful(e) }, "홍수", 400);
    }

    [Fact]
    public void ShootingStar_MakingAWish()
    {
        using var h = Boot();
        OnlyEvents(h, EventType.Meteor);
        // Careful turns wishes down, so this test needs a policy of its own that agrees.
        Reaches(h, new Bot(h) { Agrees = _ => true }, "별똥별 소원", 400);
    }

    [Fact]
    public void Overload_DrivingTheSpeedOfSoundFanPastItsWarnings()
    {
        using var h = Boot();
        h.Purchase(FanName.SpeedOfSoundFan);
        // Paying for the window locks stops the thief's warnings, so only the overload is left.
        Reaches(h, new Bot(h) { TapAbove = 0 }, "과부하 엔딩", 300);
    }

    [Fact]
    public void Thief_IgnoringTheWarningsAboutAFastFan()
    {
        using var h = Boot();
        h.Purchase(FanName.NoBladeFan);
        // A threshold of 0 keeps the fan busy, while refusing the Prevention events leaves the
        // thief's warnings unanswered.
        Reaches(h, new Bot(h) { TapAbove = 0, Agrees = e => e.type != EventType.Prevention && Bot.Careful(e) }, "선풍기 도둑", 300);
    }

    [Fact]
    public void Runaway_TappingOneFanThreeThousandTimesDespiteTheWarning()
    {
        using var h = Boot();
        // With RestsFans on, the bot would swap to another owned fan at the warning and the worn
        // one would get its rest.
        Reaches(h, new Bot(h) { Shops = true, RestsFans = false }, "선풍기의 가출", 900);
    }

    [Fact]
    public void Museum_CollectingEveryFan()
    {
        using var h = Boot();
        foreach (var fan in FanModels.All) h.Purchase(fan);
        Reaches(h, new Bot(h) { Agrees = Bot.AcceptOnly("선풍기 박물관") }, "선풍기 박물관", 60);
    }

    [Fact]
    public void Merchant_SellingFiveFans()
    {
        using var h = Boot();
        var bot = new Bot(h) { Agrees = Bot.AcceptOnly("선풍기 장사꾼") };
        // OneBladeFan comes twice on purpose or not, it still counts: five sales are needed, not
        // five different models.
        foreach (var fan in new[] { FanName.OneBladeFan, FanName.HandFan, FanName.LowSpeedFan, FanName.NoCoverFan, FanName.OneBladeFan })
        {
            h.Purchase(fan);
            // Selling the last entry straight after buying keeps the fans owned before in place.
            h.Sell(h.Player().inventory.Count - 1);
        }
        Reaches(h, bot, "선풍기 장사꾼", 60);
    }

    [Fact]
    public void EmptyRoom_ComingBackAfterThreeDays()
    {
        using var first = Boot();
        first.Frame(60);
        // The first game plays 60 frames before it is left, and the second harness takes over from
        // it three days later.
        using var h = first.Relaunch(TimeSpan.FromDays(3));
        // One second is enough because the absence itself brings the ending, with no further play
        // needed.
        Reaches(h, new Bot(h), "텅 빈 방", 1);
    }

    [Fact]
    public void Fainted_WorkingParcelJobsUntilNoHpIsLeft()
    {
        using var h = Boot();
        // With the job as the only draw, its cost in HP comes again and again.
        OnlyEvent(h, h.EventNamed(Job));
        // Tapping heals, so once worn down the player stops tapping and lets the jobs finish it.
        Reaches(h, new Bot(h) { TapAbove = 35, TapsWhile = () => h.Player().hp > 10, Agrees = Labours }, "기절 엔딩", 600);
    }

    [Fact]
    public void Broke_SpendingEveryCoinOnUpgradesAndWorkingForNothing()
    {
        using var h = Boot();
        OnlyEvent(h, h.EventNamed(Job));
        h.PurchaseUpgrade(UpMenu.clickUpValue, 1); // 8,000 of the starting 10,000
        h.Get<GameManager>().InvetoryOpen();
        h.Click("FanUpButton"); // the rest on the fan's first level
        h.Click("ChoiceOk");
        h.Get<GameManager>().InvetoryClose();
        // 10,000 less 8,000 less the 2,000 for the fan's level is exactly 0. If a price changes,
        // the test stops here and not at the time limit below.
        Assert.Equal(0, h.Player().gold);
        // Never tapping earns nothing, and half as much again of nothing is nothing.
        Reaches(h, new Bot(h) { TapAbove = 999, Agrees = Labours }, "빈털터리 엔딩", 600);
    }

    [Fact]
    public void GoldenBreeze_AMillionBeforeTheGoldFan()
    {
        using var h = Boot();
        OnlyWeather(h, "맑음");
        h.Purchase(FanName.GoldFan);
        h.PurchaseUpgrade(UpMenu.clickUpValue, 4);
        // Tapping goes on as long as the room is above 0, so the earning does not pause once it is
        // cool.
        Reaches(h, new Bot(h) { TapAbove = 0, Agrees = Bot.AcceptOnly("황금 바람") }, "황금 바람", 600);
    }

    [Fact]
    public void Tycoon_TwentyMillionFromTheSteampunkFan()
    {
        using var h = Boot();
        OnlyWeather(h, "맑음");
        h.Purchase(FanName.SteampunkFan);
        h.PurchaseUpgrade(UpMenu.clickUpValue, 4);
        Reaches(h, new Bot(h) { TapAbove = 0 }, "선풍기 재벌", 900);
    }

    [Fact]
    public void PerfectSummer_PleasantRoomFullHpAndAFullPurse()
    {
        using var h = Boot();
        OnlyWeather(h, "맑음");
        h.Purchase(FanName.SteampunkFan);
        h.PurchaseUpgrade(UpMenu.clickUpValue, 4);
        Reaches(h, new Bot(h) { TapAbove = 20, Agrees = Bot.AcceptOnly("완벽한 여름") }, "완벽한 여름", 600);
    }

    [Fact]
    public void BankRefuge_FortyDegreesInAHeatWave()
    {
        using var h = Boot();
        OnlyWeather(h, "폭염");
        // The threshold is one degree above the forty needed, so the bot does not cool the room
        // before it gets there.
        Reaches(h, new Bot(h) { TapAbove = 41, Agrees = Bot.AcceptOnly("은행 피서") }, "은행 피서", 600);
    }

    [Fact]
    public void Sleepless_AHotTropicalNightAfterHardWork()
    {
        using var h = Boot();
        OnlyWeather(h, "열대야");
        OnlyEvent(h, h.EventNamed(Job));
        // Tapping stops at 30 HP or less, so the jobs can wear the player down while the room
        // heats up.
        Reaches(h, new Bot(h) { TapAbove = 36, TapsWhile = () => h.Player().hp > 30, Agrees = Labours }, "열대야 불면증", 600);
    }

    [Fact]
    public void RainyCold_CatchingAColdInHeavyRain()
    {
        using var h = Boot();
        OnlyWeather(h, "폭우");
        // Careful would decline an ending's question, so this one has to play by itself once the
        // cold is caught.
        Reaches(h, new Bot(h) { TapAbove = 10 }, "비 오는 날의 감기", 600);
    }

    [Fact]
    public void ShowerDance_AStuffyRoomDuringAShower()
    {
        using var h = Boot();
        OnlyWeather(h, "소나기");
        // Never tapping lets the room grow stuffy in spite of the shower.
        Reaches(h, new Bot(h) { TapAbove = 999, Agrees = Bot.AcceptOnly("소나기 샤워") }, "소나기 샤워", 600);
    }

    [Fact]
    public void Nap_ACloudyDayTiredOut()
    {
        using var h = Boot();
        OnlyWeather(h, "흐림");
        OnlyEvent(h, h.EventNamed(Job));
        // Tapping heals, so after the first job the player just lies there while the room is still bearable.
        Reaches(h, new Bot(h) { TapAbove = 24, TapsWhile = () => h.Player().hp > 60, Agrees = Labours }, "낮잠 엔딩", 600);
    }

    [Fact]
    public void SmartHome_ASunnyDayPleasantlyCooledByTheSmartFan()
    {
        using var h = Boot();
        OnlyWeather(h, "맑음");
        h.Purchase(FanName.SmartFan);
        // Tapping only above 20 cools the room to a pleasant level and then holds it there.
        Reaches(h, new Bot(h) { TapAbove = 20, Agrees = Bot.AcceptOnly("스마트 홈") }, "스마트 홈", 600);
    }

    [Fact]
    public void Mould_RainAfterRainWhileWornOut()
    {
        using var h = Boot();
        OnlyWeather(h, "폭우");
        OnlyEvent(h, h.EventNamed(Job));
        // Unlike the nap, no HP limit stops the tapping, so the jobs have to outweigh what the
        // taps heal.
        Reaches(h, new Bot(h) { TapAbove = 28, Agrees = Labours }, "곰팡이 엔딩", 600);
    }
}
