using SummerFan.Core;
using SummerFan.Testing;
using SummerFan.World;
using Xunit;

namespace SummerFan.Tests.Core;

public class HeatWarningTests
{
    private const string Banner = "HeatBanner";

    /// <summary>A run whose room keeps the temperature it is given: no heating from rates or weathers.</summary>
    private static GameHarness Still()
    {
        var h = GameHarness.Boot();
        h.Get<Increment>().TempIncrease = 0;
        foreach (var w in h.Get<WeatherManager>().weather) (w.tempIncrease, w.timeIncrease) = (0, 0);
        return h;
    }

    private static void SetTemp(GameHarness h, float temp, double seconds = 0.4)
    {
        h.Get<PlayerManager>().player.temp = temp;
        h.Advance(seconds);
    }

    [Fact]
    public void TheBarIsFullAtTheRoomsEndingAndTurnsRedPastItsMark()
    {
        using var h = Still();
        var bar = h.Get<PlayerManager>().Temp!;
        var warning = h.Get<HeatWarning>();
        Assert.Equal(45, h.Get<TempManager>().max_Temp);
        Assert.Equal(40, warning.WarnAt);

        SetTemp(h, 39.2f);
        Assert.InRange(h.FillOf(bar), 0.86f, 0.88f);
        Assert.Equal(warning.safeColor, bar.Color);
        SetTemp(h, 40.5f);
        Assert.Equal(warning.dangerColor, bar.Color);

        // The mark stands on the track where the warning comes.
        var track = bar.Owner;
        var left = track.WorldPosition.X - track.Size.X / 2;
        var mark = h.Find("DangerMark")!.WorldPosition.X;
        Assert.Equal(left + track.Size.X * 40 / 45, mark, 0.5f);
    }

    [Fact]
    public void TheWarningComesOnceAndAgainOnlyAfterTheRoomCooledClearly()
    {
        using var h = Still();
        SetTemp(h, 39.9f);
        Assert.False(h.IsActive(Banner));
        SetTemp(h, 40.2f);
        Assert.True(h.IsActive(Banner));
        Assert.Contains("45°C", h.TextOf(Banner));
        // The banner takes no taps: tapping on it cools the room as anywhere else.
        h.Press(360, 378);
        Assert.True(h.Get<PlayerManager>().player.temp < 40.2f);

        h.Advance(h.Get<HeatWarning>().bannerSeconds);
        Assert.False(h.IsActive(Banner));
        SetTemp(h, 43f, 2);
        Assert.False(h.IsActive(Banner));
        // A little cooler is not enough to be warned again.
        SetTemp(h, 37f);
        SetTemp(h, 41f);
        Assert.False(h.IsActive(Banner));
        SetTemp(h, 34f);
        SetTemp(h, 41f);
        Assert.True(h.IsActive(Banner));
    }

    [Fact]
    public void TheWarningNeverShowsOverAnEndingOrTheSkillWindow()
    {
        using (var h = Still())
        {
            var skills = h.Get<GameManager>().EndingAlbumSkill!;
            skills.SetActive(true);
            SetTemp(h, 42f);
            Assert.False(h.IsActive(Banner));
            skills.SetActive(false);
            h.Frame();
            Assert.True(h.IsActive(Banner));

            // Shown, then the room reaches its ending: the banner makes way for the ending screen.
            SetTemp(h, 45f);
            Assert.True(h.IsActive("EndingScreen"));
            Assert.False(h.IsActive(Banner));
        }
        using (var h = Still())
        {
            SetTemp(h, 46f);
            Assert.True(h.IsActive("EndingScreen"));
            Assert.False(h.IsActive(Banner));
        }
    }
}
