using SummerFan.Testing;
using Xunit;

namespace SummerFan.Tests.World;

/// <summary>
/// Every shipped ending, reached by playing: tapping, waiting, shopping, selling and answering the
/// panel. Only the events' chances and the weathers' weights (authored values) are sometimes set, so
/// that a rare draw comes soon.
/// </summary>
public class EndingReachTests
{
    private static GameHarness Boot(int seed = 1) => GameHarness.Boot(new HarnessOptions { Seed = seed });

    /// <summary>Plays until an ending plays and checks it is the expected one, with its screen call.</summary>
    private static void Reaches(GameHarness h, Bot bot, string title, double seconds)
    {
        var expected = h.EndingTitled(title);
        var played = bot.PlayToAnEnding(seconds);
        var which = played < 0 ? "none" : h.Get<EndingManager>().endingList[played].endingStory;
        Assert.True(played == expected.index, $"expected {title}, played {which} after {h.Get<TimeManager>().time} s");
        Assert.Equal(new[] { expected.index }, h.Played());
        Assert.Contains("엔딩 : " + title, h.Log);
        Assert.Equal(0, h.TimeScale);
    }

    /// <summary>Only events of that type are drawn, at every draw.</summary>
    private static void OnlyEvents(GameHarness h, EventType type)
    {
        foreach (var e in h.Get<EventDB>().events) e.percent = 0;
        h.EventOf(type).percent = 100;
    }

    private static void OnlyWeather(GameHarness h, string name)
    {
        var manager = h.Get<WeatherManager>();
        foreach (var w in manager.weather) w.weight = w.weatherName == name ? 1 : 0;
        manager.WeightPercent();
    }

    [Fact]
    public void Autumn_SurvivingElevenMinutesAndAgreeingToEndTheSummer()
    {
        using var h = Boot();
        var bot = new Bot(h) { Shops = true, Agrees = Bot.AcceptOnly("가을이 왔다") };
        Reaches(h, bot, "가을이 왔다", 1000);
    }

    [Fact]
    public void Sauna_NeverTapping()
    {
        using var h = Boot();
        Reaches(h, new Bot(h) { TapAbove = 999 }, "사우나 엔딩", 400);
    }

    [Fact]
    public void EmergencyRoom_HoldingTheRoomAtFortyUntilHeatStrokeAndCallingForHelp()
    {
        using var h = Boot();
        Reaches(h, new Bot(h) { TapAbove = 40, Agrees = Bot.AcceptOnly("응급실 엔딩") }, "응급실 엔딩", 600);
    }

    [Fact]
    public void Hibernation_KeepingTheRoomIceColdAndCrawlingUnderTheBlanket()
    {
        using var h = Boot();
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
        OnlyWeather(h, "폭우");
        Reaches(h, new Bot(h) { Agrees = e => e.type != EventType.Flooding && Bot.Careful(e) }, "홍수", 400);
    }

    [Fact]
    public void ShootingStar_MakingAWish()
    {
        using var h = Boot();
        OnlyEvents(h, EventType.Meteor);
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
        Reaches(h, new Bot(h) { TapAbove = 0, Agrees = e => e.type != EventType.Prevention && Bot.Careful(e) }, "선풍기 도둑", 300);
    }

    [Fact]
    public void Runaway_TappingOneFanThreeThousandTimesDespiteTheWarning()
    {
        using var h = Boot();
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
        foreach (var fan in new[] { FanName.OneBladeFan, FanName.HandFan, FanName.LowSpeedFan, FanName.NoCoverFan, FanName.OneBladeFan })
        {
            h.Purchase(fan);
            h.Sell(h.Player().inventory.Count - 1);
        }
        Reaches(h, bot, "선풍기 장사꾼", 60);
    }

    [Fact]
    public void EmptyRoom_ComingBackAfterThreeDays()
    {
        using var first = Boot();
        first.Frame(60);
        using var h = first.Relaunch(TimeSpan.FromDays(3));
        Reaches(h, new Bot(h), "텅 빈 방", 1);
    }
}
