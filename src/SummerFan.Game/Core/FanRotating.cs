using System.Collections;
using SummerFan.Economy;
using SummerFan.Engine;

namespace SummerFan.Core;

/// <summary>The spinning fan's own income: every 0.3 s its speed ratio turns into cooling, HP and gold.</summary>
public class FanRotating : Component
{
    public Increment increment = null!;
    public float goldIncrease;
    public decimal speed;
    public decimal speedMax;
    public float rotateGold;
    public float rotateTemp;
    public float rotateHP;
    public decimal alpha;

    private static PlayerManager Pm => PlayerManager.instance!;

    protected override void Start() => StartRoutine("RotationSensor");

    /// <summary>Takes the active fan's rates; it samples the active blade.</summary>
    public void Setting(float gold, float hp, float temp) => Sample();

    private bool Sample()
    {
        var blade = TempFanChange.instance?.PlayerBlade;
        if (blade == null) return false;
        try
        {
            speed = (decimal)blade.speed;
            speedMax = (decimal)blade.speed_max;
            return true;
        }
        catch (OverflowException)
        {
            // A speed that is not a finite number (broken fan data) earns nothing rather than
            // ending the sensor.
            Log.Error("FanRotating : blade speed out of range");
            return false;
        }
    }

    private IEnumerator RotationSensor()
    {
        while (true)
        {
            if (Sample() && speed > 0) RotatingStart();
            yield return Waits.Seconds(0.3f);
        }
    }

    public void EndingPropertySetting(EndingPropertyStructure s)
    {
        rotateGold = s.EndingRotateGold;
        rotateHP = s.EndingRotateHP;
        rotateTemp = s.EndingRotateTemp;
    }

    /// <summary>Adds the rotation bonuses of the chosen ending skills.</summary>
    public void EndingPropertySetting(IReadOnlyList<EndingPropertyStructure> chosen)
    {
        EndingBonus.AddInto(chosen, EndingBonus.Rotation, ref rotateGold, ref rotateHP, ref rotateTemp);
        Log.Info("엔딩속성세팅완료");
    }

    /// <summary>One rotation step. Gold runs last, so cooling and HP use the previous step's ratio.</summary>
    public void RotatingStart()
    {
        FanRotateTemp();
        FanRotateHP();
        FanRotateGold();
    }

    public void FanRotateTemp()
    {
        var player = Pm.player;
        player.temp -= increment.TempDecrease * (float)alpha + rotateTemp;
        var minimum = GameManager.instance!.temp.GetMinimumTemp();
        if (player.temp < minimum) player.temp = minimum;
        player.temp = Truncation.Tenths(player.temp);
        Pm.TextUpdate();
    }

    public void FanRotateHP()
    {
        Pm.player.hp += increment.HPIncrease * (float)alpha + rotateHP;
        HPManager.RefreshBar();
    }

    public void FanRotateGold()
    {
        try
        {
            alpha = Math.Ceiling(speed) / Math.Ceiling(speedMax);
            goldIncrease = increment.GoldIncrease * (float)alpha + rotateGold;
            Pm.player.gold = Saturating.Add(Pm.player.gold, goldIncrease);
            Pm.TextUpdate();
        }
        catch (Exception e)
        {
            Log.Error("FanRotating : FanRotateGold() " + e.Message);
        }
    }
}
