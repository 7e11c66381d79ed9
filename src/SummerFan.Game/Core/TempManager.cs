/*
 * Changes one shared value, Player.temp, from several sides: a routine heats it at the weather's
 * interval, another caps it and refreshes the labels, and taps cool it through DecreaseTemp. Two
 * more routines raise the weathers' heating and fill the bar. Setting must run first, since it
 * fetches the rates that heating and cooling read.
 */
using System.Collections;
using SummerFan.Engine;
using SummerFan.World;

namespace SummerFan.Core;

/// <summary>The room's temperature: heating by ticks, hotter weathers over time, cooling by taps, label and bar.</summary>
public class TempManager : Component
{
    public Increment increment = null!;
    public float max_Temp = 100;
    public float minimum_Temp = 5;
    public float upValue;
    public int clickCount = 1;
    public float EndingTemp;
    public int time_Interval = 1;

    private static Player Player => PlayerManager.instance!.player;
    private static WeatherManager Weather => GameManager.instance!.weather;

    public void Setting()
    {
        increment = Increment.Find()!;
        StartRoutine("IncreaseWeatherTemp");
        StartRoutine("IncreaseTemp");
        StartRoutine("TempVarApply");
        StartRoutine("Temperature_Image_Apply");
    }

    private IEnumerator IncreaseTemp()
    {
        while (true)
        {
            var player = Player;
            var now = Weather.nowWeather;
            var t = player.temp;
            // A step from just under 100 may overshoot, such as 99.5 + 1 = 100.5; TempVarApply
            // then pulls it back. This 100 is a literal, so changing max_Temp does not move it.
            player.temp = t <= 100 ? t + increment.TempIncrease + now.tempIncrease : 100;
            player.temp = Truncation.Hundredths(player.temp);
            // Read after the step, so a new weather's interval applies from this wait on.
            yield return Waits.Seconds(Weather.nowWeather.timeInterval);
        }
    }

    private IEnumerator IncreaseWeatherTemp()
    {
        while (true)
        {
            // Waiting first leaves the weathers' starting rates untouched for one interval.
            yield return Waits.Seconds(time_Interval);
            var factor = TimeManager.instance!.weatherTimeTempIncrease;
            // Raises every weather in the list, not just the current one, so a weather that comes
            // later arrives already hotter.
            foreach (var w in Weather.weather)
                w.tempIncrease = Truncation.HundredthsSingle(w.tempIncrease + w.timeIncrease * factor);
        }
    }

    private IEnumerator TempVarApply()
    {
        while (true)
        {
            if (Player.temp > 100) Player.temp = 100;
            PlayerManager.instance!.TextUpdate();
            yield return Waits.Seconds(0.01f);
        }
    }

    private IEnumerator Temperature_Image_Apply()
    {
        while (true)
        {
            var bar = PlayerManager.instance!.Temp;
            if (bar != null) bar.FillAmount = Player.temp / max_Temp;
            yield return Waits.Seconds(0.3f);
        }
    }

    /// <summary>The cooling of one counted tap, never below the minimum.</summary>
    public void DecreaseTemp()
    {
        var player = Player;
        var d = increment.TempDecrease;
        // Both bonuses are percentages and are summed first: a base of 2 with bonuses 10 and 40
        // cools 3 per click, and 9 with a clickCount of 3.
        player.temp -= (d + d * (EndingTemp + upValue) * 0.01f) * clickCount;
        if (player.temp < minimum_Temp) player.temp = minimum_Temp;
        player.temp = Truncation.Hundredths(player.temp);
        PlayerManager.instance!.TextUpdate();
    }

    public void EndingSetting(EndingPropertyStructure s) => EndingTemp = s.EndingTemp;

    public void setUpValue(UpMenu check, float value)
    {
        // A value of 0 still leaves one click, and 2 gives three; the cast drops any fraction.
        if (check == UpMenu.clickUpValue) clickCount = (int)value + 1;
        else if (check == UpMenu.fanUpValue) upValue = value;
        Log.Info("업그레이드확인:선풍기-" + upValue.ToString(Formats.Culture) + "클릭" + clickCount);
    }

    public float GetMinimumTemp() => minimum_Temp;
}
