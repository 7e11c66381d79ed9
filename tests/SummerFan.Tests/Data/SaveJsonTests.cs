/*
 * Pins down the JSON text of the saved records by comparing SaveJson.Write output with literal
 * strings, and checks what SaveJson.Read accepts, refuses or fills in. The tests share no mutable
 * state and build or read their own records, so they can run in any order. One of them boots a
 * GameHarness, because it also checks the log. A change to a saved member's name, position or
 * number format shows up here as a failed string comparison.
 */
using System.Text;
using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Testing;
using SummerFan.World;
using Xunit;

namespace SummerFan.Tests.Data;

public class SaveJsonTests
{
    /// <summary>
    /// Members left out of the initializer must still be written with their defaults, such as
    /// billCount 0, preWeather null and an empty runHistory. Enums are written as numbers (Heat as
    /// 4, HandFan as 2), whole floats keep a decimal point (100f gives 100.0) and ints have none.
    /// The quotes inside weatherName cover escaping.
    /// </summary>
    [Fact]
    public void ARunRecordIsOneCompactObjectInDeclarationOrder()
    {
        var record = new SaveData
        {
            isSave = true,
            hp = 100f,
            temp = 33.57f,
            gold = 10000,
            selectFan_idx = 1,
            play_time = 62,
            state_Timers = [0, 3, 0, 0],
            playerstate = PlayerState.Heat,
            inventory = [new() { fanName = FanName.BasicFan, upLevel = 0, upPrice = 100 }, new() { fanName = FanName.HandFan, upLevel = 2, upPrice = 225 }],
            selectEvent_idx = 4,
            changeWeatherInterval = 12.5f,
            weatherDatas = [new() { tempIncrease = 0.1f, weight = 5 }],
            nowWeather = new Weather { weatherName = "맑음 \"쨍쨍\"", weatherIconIndex = 1, tempIncrease = 0.2f, timeIncrease = 1f, timeInterval = 3f, weight = 5, approachPercent = 62.5f },
            nowUpgrade = [2, 0],
        };
        // SaveData creates endingLoadstructure itself, with two Upgrade slots. Filling slot 0
        // alone lets slot 1 show how a default entry is written.
        record.endingLoadstructure.EndingGold = 10f;
        record.endingLoadstructure.Upgrade[0] = new upgrade_ { type_ = UpMenu.autoclickUpValue, level = 1, check_ = true };

        // Compares the whole text, so a member that is added, renamed or moved fails here, and so
        // does a space between tokens.
        Assert.Equal(
            "{\"isSave\":true,\"hp\":100.0,\"temp\":33.57,\"gold\":10000,\"billCount\":0,\"breakCount\":0,\"sellCount\":0," +
            "\"preventionCount\":0,\"preventWarningCount\":0,\"fanClickCount\":0,\"selectFan_idx\":1,\"play_time\":62," +
            "\"state_Timers\":[0,3,0,0],\"playerstate\":4," +
            "\"inventory\":[{\"fanName\":0,\"upLevel\":0,\"upPrice\":100},{\"fanName\":2,\"upLevel\":2,\"upPrice\":225}]," +
            "\"endingLoadstructure\":{\"EndingGold\":10.0,\"EndingHP\":0.0,\"EndingTemp\":0.0,\"EndingRotateGold\":0.0," +
            "\"EndingRotateHP\":0.0,\"EndingRotateTemp\":0.0,\"StartGold\":0," +
            "\"Upgrade\":[{\"type_\":3,\"level\":1,\"check_\":true},{\"type_\":0,\"level\":0,\"check_\":false}]," +
            "\"Weather\":{\"name_\":null,\"weight_\":0,\"check_\":false}}," +
            "\"gameState_Ending\":false,\"selectEvent_idx\":4,\"changeWeatherInterval\":12.5,\"preWeather\":null," +
            "\"weatherDatas\":[{\"tempIncrease\":0.1,\"weight\":5}]," +
            "\"nowWeather\":{\"weatherName\":\"맑음 \\\"쨍쨍\\\"\",\"weatherIconIndex\":1,\"tempIncrease\":0.2,\"timeIncrease\":1.0," +
            "\"timeInterval\":3.0,\"weight\":5,\"approachPercent\":62.5}," +
            "\"nowUpgrade\":[2,0]," +
            // The run's chart rides along after the record's own members.
            "\"runHistory\":{\"samples\":[],\"taps\":0,\"fansBought\":0,\"eventsAnswered\":0,\"goldEarned\":0}," +
            "\"endingSkillChoice\":0}",
            SaveJson.Write(record));
    }

    // A run record as the game wrote it before the run's chart and the skill choice were kept.
    private const string OlderRunRecord =
        "{\"isSave\":true,\"hp\":87.5,\"temp\":41.25,\"gold\":1234,\"billCount\":1,\"breakCount\":0,\"sellCount\":2," +
        "\"preventionCount\":0,\"preventWarningCount\":0,\"fanClickCount\":9,\"selectFan_idx\":1,\"play_time\":600," +
        "\"state_Timers\":[0,3,0,0],\"playerstate\":4," +
        "\"inventory\":[{\"fanName\":0,\"upLevel\":0,\"upPrice\":100},{\"fanName\":2,\"upLevel\":2,\"upPrice\":225}]," +
        "\"endingLoadstructure\":{\"EndingGold\":10.0,\"EndingHP\":0.0,\"EndingTemp\":0.0,\"EndingRotateGold\":0.0," +
        "\"EndingRotateHP\":0.0,\"EndingRotateTemp\":0.0,\"StartGold\":0," +
        "\"Upgrade\":[{\"type_\":3,\"level\":1,\"check_\":true},{\"type_\":0,\"level\":0,\"check_\":false}]," +
        "\"Weather\":{\"name_\":\"폭염\",\"weight_\":2,\"check_\":true}}," +
        "\"gameState_Ending\":false,\"selectEvent_idx\":4,\"changeWeatherInterval\":12.5,\"preWeather\":\"맑음\"," +
        "\"weatherDatas\":[{\"tempIncrease\":0.1,\"weight\":5}]," +
        "\"nowWeather\":{\"weatherName\":\"흐림\",\"weatherIconIndex\":1,\"tempIncrease\":0.2,\"timeIncrease\":1.0," +
        "\"timeInterval\":3.0,\"weight\":5,\"approachPercent\":62.5}," +
        "\"nowUpgrade\":[2,0]}";

    /// <summary>
    /// The older text has no runHistory and no endingSkillChoice, so reading must leave both at
    /// their defaults and writing must reproduce the old text character for character in front of
    /// them. That holds only while new members are declared after nowUpgrade.
    /// </summary>
    [Fact]
    public void AnOlderRunRecordReadsWholeAndIsWrittenBackWithTheNewMembersAfterItsOwn()
    {
        var record = SaveJson.Read<SaveData>(OlderRunRecord)!;
        // Checks values at several nesting levels directly, because a mistake made in the same way
        // by Read and Write would cancel out in the text comparison below.
        Assert.Equal((87.5f, 1234, 600, FanName.HandFan, 2), (record.hp, record.gold, record.play_time, record.inventory[1].fanName, record.inventory[1].upLevel));
        Assert.Equal(("폭염", 2, true), (record.endingLoadstructure.Weather.name_, record.endingLoadstructure.Weather.weight_, record.endingLoadstructure.Weather.check_));
        Assert.Equal((UpMenu.autoclickUpValue, "흐림", "맑음"), (record.endingLoadstructure.Upgrade[0].type_, record.nowWeather.weatherName, record.preWeather));
        // The [..^1] drops the closing brace, so the two new members can be appended before the
        // object is closed again.
        Assert.Equal(
            OlderRunRecord[..^1] + ",\"runHistory\":{\"samples\":[],\"taps\":0,\"fansBought\":0,\"eventsAnswered\":0,\"goldEarned\":0},\"endingSkillChoice\":0}",
            SaveJson.Write(record));
    }

    [Fact]
    public void AFreshPersistentRecordHasEmptyArraysAndReadsBackAsItWas()
    {
        // The arrays are not set here, yet must come out as [] and not as null.
        var text = SaveJson.Write(new SaveData_Pay { isSave = true, diamond = 500, fan_maxUp = 10 });
        Assert.Equal("{\"isSave\":true,\"diamond\":500,\"fan_maxUp\":10,\"maxUp\":[],\"endingAlbum\":[],\"endinghints\":[],\"fanAlbum\":[]}", text);
        var back = SaveJson.Read<SaveData_Pay>(text)!;
        // Comparing the texts covers each written member without relying on SaveData_Pay to define
        // equality.
        Assert.Equal(text, SaveJson.Write(back));
    }

    /// <summary>
    /// The cases sit where number formatting changes: negative zero, 2 to the power of 24
    /// (16777216), exponent form at 1e20, the smallest normal float and the largest finite one.
    /// Exponent forms get the decimal point too, as in 1.0E+20.
    /// </summary>
    [Theory]
    [InlineData(100f, "100.0")]
    [InlineData(0.1f, "0.1")]
    [InlineData(-0f, "-0.0")]
    [InlineData(33.57f, "33.57")]
    [InlineData(16777216f, "16777216.0")]
    [InlineData(1e20f, "1.0E+20")]
    [InlineData(1.17549435e-38f, "1.1754944E-38")]
    [InlineData(float.MaxValue, "3.4028235E+38")]
    public void AFloatReadsBackToItselfAndAlwaysCarriesADecimalPoint(float value, string text)
    {
        Assert.Equal(text, SaveJson.FloatText(value));
        var back = SaveJson.Read<WeatherData>("{\"tempIncrease\":" + text + "}")!;
        // Float equality treats -0 and 0 as equal, so for the -0f case it is the text assertion
        // above that checks the sign.
        Assert.Equal(value, back.tempIncrease);
    }

    /// <summary>
    /// JSON has no notation for NaN or infinity, so Write has to substitute a number: 0.0 for NaN,
    /// and the largest finite float of the same sign for an infinity.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, "0.0")]
    [InlineData(float.PositiveInfinity, "3.4028235E+38")]
    [InlineData(float.NegativeInfinity, "-3.4028235E+38")]
    public void ANonFiniteFloatIsSavedAsASoundNumberAndLogged(float value, string text)
    {
        using var h = GameHarness.Boot();
        var record = new WeatherData { tempIncrease = value };
        Assert.Equal("{\"tempIncrease\":" + text + ",\"weight\":0}", SaveJson.Write(record));
        Assert.Contains(h.Log, l => l.StartsWith("SaveJson : WeatherData.tempIncrease was"));
    }

    /// <summary>
    /// Each text must give null, not an exception or a half-filled record. The cases run from no
    /// JSON at all, through a wrong root (array, string) and a cut-off object, to a single member
    /// of the wrong kind, such as 1.5 for a whole number or one bad element in an array.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("\"PayData\"")]
    [InlineData("{\"isSave\":true,\"diamond\":5")]
    [InlineData("{\"diamond\":\"many\"}")]
    [InlineData("{\"diamond\":1.5}")]
    [InlineData("{\"isSave\":1}")]
    [InlineData("{\"maxUp\":{}}")]
    [InlineData("{\"fanAlbum\":[true,\"yes\"]}")]
    public void TextThatIsNotARecordOfTheShapeReadsAsNone(string text)
    {
        Assert.Null(SaveJson.Read<SaveData_Pay>(text));
    }

    /// <summary>
    /// An unknown member is skipped together with its nested content, members may come in another
    /// order than they are written, and an explicit null for inventory or nowWeather leaves the
    /// default object in place.
    /// </summary>
    [Fact]
    public void ReadingMatchesByNameIgnoresStrangersAndLeavesTheMissingAtTheirDefaults()
    {
        var record = SaveJson.Read<SaveData>(
            "{\"gold\":7,\"future\":{\"x\":[1]},\"isSave\":true,\"inventory\":null,\"nowWeather\":null,\"hp\":1e39}")!;
        Assert.True(record.isSave);
        Assert.Equal(7, record.gold);
        Assert.Empty(record.inventory);
        Assert.Empty(record.nowUpgrade);
        Assert.Empty(record.state_Timers);
        Assert.NotNull(record.nowWeather);
        // 1e39 lies beyond float.MaxValue, about 3.4e38, and would turn into infinity as a float;
        // the record must hold a finite number instead.
        Assert.True(float.IsFinite(record.hp));
        Assert.Null(record.preWeather);
    }

    [Fact]
    public void TheWarmUpWritesEveryRecordWithAnItemInEachListAndATextInEachString()
    {
        // Whatever it leaves empty, the first autosave sets up on the main thread.
        Assert.All(SaveJson.WarmUp(), text =>
        {
            Assert.DoesNotContain("[]", text);
            Assert.DoesNotContain("null", text);
        });
    }

    [Fact]
    public void KoreanIsWrittenAsUtf8Letters()
    {
        var text = SaveJson.Write(new Weather { weatherName = "폭염" });
        Assert.Contains("\"weatherName\":\"폭염\"", text);
        // Takes the text through UTF-8 bytes and back before reading, as a trip through a file
        // would.
        Assert.Equal("폭염", SaveJson.Read<Weather>(Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text)))!.weatherName);
    }
}
