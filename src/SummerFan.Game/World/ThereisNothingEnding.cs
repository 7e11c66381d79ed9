using System.Globalization;
using SummerFan.Core;
using SummerFan.Data;
using SummerFan.Engine;

namespace SummerFan.World;

/// <summary>Coming back after days away: the room is empty. Measured once, at set-up.</summary>
public class ThereisNothingEnding : Ending
{
    public int day;
    private TimeSpan DayLeft;
    private bool result;

    public override void Setting()
    {
        base.Setting();
        var player = Player;
        var now = GameRuntime.Current!.Platform.Clock.Now;
        // Calendar days: a quit late on the 1st and a start early on the 4th are three days apart.
        DayLeft = now.Date - player.time_AppQuit.Date;
        result = DayLeft.Days >= day;
        player.time_AppQuit = now;
        SaveLoadManager.instance!.DataSave("string", GameManager.AppQuitTimeKey, now.ToString("o", CultureInfo.InvariantCulture));
    }

    public override bool ConditionCheck() => result;
}
