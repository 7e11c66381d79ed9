/*
 * Meets its condition when the blade is at speed or above with its warnings spent: with warningcnt
 * 2, the third such check during the run returns true.
 */
using SummerFan.Economy;

namespace SummerFan.World;

/// <summary>A blade driven too fast burns out after its warnings.</summary>
public class OverloadEnding : Ending
{
    public const float SlowDown = 15;

    public float speed;
    public int warningcnt;
    public int cnt;
    public string message = "";

    public override bool ConditionCheck()
    {
        if (BladeSpeed < speed) return false;
        if (cnt >= warningcnt) return true;
        if (RunOver) return false;
        Warn(message);
        // Takes 15 off, so a blade less than 15 above the limit must speed up again before the
        // next warning.
        TempFanChange.instance!.PlayerBlade!.speed -= SlowDown;
        cnt += 1;
        return false;
    }
}
