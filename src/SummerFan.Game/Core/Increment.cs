using SummerFan.Engine;

namespace SummerFan.Core;

/// <summary>The current base rates of taps and ticks; the active fan replaces the tap rates.</summary>
public class Increment : Component
{
    public const string ObjectName = "Increment";

    public float GoldIncrease = 1;
    public float HPDecrease;
    public float TempDecrease;
    public float TempIncrease;
    public float HPIncrease;
    public float hpInterval;
    public FanRotating fanRotate = null!;
    public float EndingGold;
    public float EndingTemp;
    public float EndingHP;
    public float TempVar = 30;
    public string TempSymbol = "°C";

    /// <summary>The rate record of the scene, found by its object's name.</summary>
    public static Increment? Find() => Component.Find(ObjectName)?.GetComponent<Increment>();

    public string Get_weather() => GameManager.instance?.weather?.nowWeather.weatherName ?? "";

    public void Setting(float GoldIncrease, float TempDecrease, float HPIncrease)
    {
        this.GoldIncrease = GoldIncrease;
        this.TempDecrease = TempDecrease;
        this.HPIncrease = HPIncrease;
        fanRotate.Setting(GoldIncrease, HPIncrease, TempDecrease);
    }

    /// <summary>Adds the rotation bonuses and the start gold of the chosen ending skills.</summary>
    public void EndingSetting(IReadOnlyList<EndingPropertyStructure> chosen)
    {
        EndingBonus.AddInto(chosen, EndingBonus.Rotation, ref EndingGold, ref EndingHP, ref EndingTemp);
        foreach (var p in chosen)
            if (p.StartGold != 0) PlayerManager.instance!.player.gold = Saturating.Add(PlayerManager.instance!.player.gold, p.StartGold);
    }

    /// <summary>Adds the click bonuses of the chosen ending skills to the running totals.</summary>
    public void EndingClickSetting(IReadOnlyList<EndingPropertyStructure> chosen) =>
        EndingBonus.AddInto(chosen, EndingBonus.Click, ref EndingGold, ref EndingHP, ref EndingTemp);
}
