using System.Collections;
using SummerFan.Engine;

namespace SummerFan.Core;

/// <summary>The player's HP: a drain on a timer, scaled by the condition, and the HP of each tap.</summary>
public class HPManager : Component
{
    public Increment increment = null!;
    public float EndingHP;
    public float upValue;
    public float hpdUpValue;
    public int clickCount = 1;
    public float stateValue;

    private static Player Player => PlayerManager.instance!.player;

    public void Setting()
    {
        increment = Increment.Find()!;
        RefreshBar();
        StartRoutine("HPDecreasement");
    }

    public static float StateFactor(PlayerState state) => state switch
    {
        PlayerState.Cold => 1.1f,
        PlayerState.AirConditioner => 1.3f,
        PlayerState.satisfied => 0.5f,
        PlayerState.Heat => 1.1f,
        PlayerState.HeatStroke => 1.3f,
        _ => 1.0f,
    };

    private IEnumerator HPDecreasement()
    {
        while (true)
        {
            Drain();
            yield return Waits.Seconds(increment.hpInterval);
        }
    }

    /// <summary>
    /// One drain tick; each HP-drain upgrade level takes 0.5 off the base before scaling. The term
    /// stops at zero: enough levels slow the drain to nothing, never into healing past the maximum.
    /// </summary>
    public void Drain()
    {
        var player = Player;
        var a = StateFactor(player.playerstate);
        stateValue = a;
        var drain = Math.Max(0f, increment.HPDecrease + hpdUpValue * -0.5f);
        player.hp += a * (drain * (increment.TempVar / -45f));
        if (player.hp < 0) player.hp = 0;
        RefreshBar();
    }

    public void GetHP()
    {
        var player = Player;
        var h = increment.HPIncrease;
        player.hp += (h + h * ((EndingHP + upValue) / 100f) * (increment.TempVar / 30f)) * clickCount;
        if (player.hp >= player.maxhp) player.hp = player.maxhp;
        RefreshBar();
    }

    public static void RefreshBar()
    {
        var pm = PlayerManager.instance!;
        if (pm.HP != null) pm.HP.FillAmount = pm.player.hp / pm.player.maxhp;
        pm.HPTextUpdate();
    }

    public void EndingSetting(EndingPropertyStructure s) => EndingHP = s.EndingHP;

    public void setUpValue(UpMenu check, float value)
    {
        switch (check)
        {
            case UpMenu.hpdUpValue: hpdUpValue = value; break;
            case UpMenu.clickUpValue: clickCount = (int)value + 1; break;
            case UpMenu.fanUpValue: upValue = value; break;
        }
    }
}
