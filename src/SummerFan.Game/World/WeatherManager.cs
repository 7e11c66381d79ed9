using System.Collections;
using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.World;

/// <summary>Owns the weather list, draws the next weather by weight on a countdown and shows it.</summary>
public class WeatherManager : Component
{
    public Image? weatherIcon;
    public SceneObject? background;
    public Weather[] weather = Array.Empty<Weather>();
    public string[] icons = Array.Empty<string>();
    public string[] weatherBG = Array.Empty<string>();
    public float changeWeatherInterval;
    public float changeWeatherInterval_Max = 20;
    public Weather nowWeather = new();
    public string preWeather = "";
    public int weatherIndex;
    public int maxWeight;
    public float maxPercent;

    public void Setting()
    {
        WeightPercent();
        StartRoutine("ChangeWeather");
    }

    // The percentages are brought up to date first, so a draw before the run's set-up uses the loaded weights.
    public void ReStartSetting()
    {
        WeightPercent();
        NowSetting();
    }

    public void NowSetting()
    {
        changeWeatherInterval = changeWeatherInterval_Max;
        VoteWeather();
        preWeather = nowWeather.weatherName;
        nowWeather = weather[weatherIndex];
        ShowWeather();
    }

    public void VoteWeather() => weatherIndex = PickIndex(GameRuntime.Current!.Platform.Random.Range(0f, maxPercent));

    /// <summary>The first weather whose running share reaches r; ties go to the earlier one.</summary>
    public int PickIndex(float r)
    {
        var s = 0f;
        for (var i = 0; i < weather.Length; i++)
        {
            s += weather[i].approachPercent;
            if (r <= s) return i;
        }
        return weatherIndex;
    }

    public void WeightPercent()
    {
        maxWeight = 0;
        maxPercent = 0;
        foreach (var w in weather) maxWeight += w.weight;
        foreach (var w in weather)
        {
            var share = (float)w.weight / maxWeight;
            var scaled = share * 10000f;
            w.approachPercent = (float)(Math.Truncate((double)scaled) * (double)0.01f);
            maxPercent += w.approachPercent;
        }
    }

    private IEnumerator ChangeWeather()
    {
        if (string.IsNullOrEmpty(nowWeather.weatherName)) NowSetting();
        else ShowWeather();
        while (true)
        {
            if (changeWeatherInterval < 0) NowSetting();
            CountDown();
            yield return Waits.Seconds(0.1f);
        }
    }

    /// <summary>A tenth off, kept to tenths in single precision: from 20 the count falls below 0 after 169 steps.</summary>
    public void CountDown()
    {
        changeWeatherInterval -= 0.1f;
        changeWeatherInterval = Truncation.Tenths(changeWeatherInterval);
    }

    public void ShowWeather()
    {
        var index = nowWeather.weatherIconIndex;
        if (background?.GetComponent<Image>() is { } bg) bg.Picture = weatherBG[index];
        if (weatherIcon != null) weatherIcon.Picture = icons[index];
    }

    /// <summary>When an ending plays, the last drawn weather becomes current without a new draw.</summary>
    public void EndingWeatherSetting()
    {
        preWeather = nowWeather.weatherName;
        nowWeather = weather[weatherIndex];
        ShowWeather();
    }

    /// <summary>Adds each chosen skill's weight change to the weather it names, then recomputes the shares.</summary>
    public void EndingWeatherWeightSetting(IReadOnlyList<EndingPropertyStructure> chosen)
    {
        foreach (var w in weather)
            foreach (var p in chosen)
                if (string.Equals(p.Weather.name_, w.weatherName, StringComparison.Ordinal))
                    w.weight += p.Weather.weight_;
        WeightPercent();
    }

    public string GetEndingSkillWeatherStr(int weight_) => Texts.Of(weight_ switch
    {
        1 or 2 => "소폭 증가",
        >= 3 and <= 5 => "상당히 증가",
        >= 6 => "대폭 증가",
        -1 or -2 => "소폭 하락",
        >= -5 and <= -3 => "상당히 하락",
        _ => "대폭 하락",
    });
}
