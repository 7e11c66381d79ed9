using SummerFan.Core;
using SummerFan.Economy;

namespace SummerFan.World;

/// <summary>
/// A fast fan draws a thief. While it spins fast, the theft-prevention question comes with a warning
/// per step of the prevention cycle; ignored often enough, the fan is stolen.
/// </summary>
public class TheifEnding : Ending
{
    public float speed;
    public int warningcnt;
    public string[] message = Array.Empty<string>();

    public override bool ConditionCheck()
    {
        var player = Player;
        if (BladeSpeed < speed) return false;
        if (player.preventWarningCount >= warningcnt) return true;
        if (player.preventionCount != -1) Warning(player.preventionCount);
        return false;
    }

    private void Warning(int step)
    {
        var events = GameManager.instance!.eventManager;
        // One question at a time: an answer must go to the question on screen.
        if (events.eventUI.eventPanel.ActiveSelf || RunOver) return;
        events.EndingEventSet(endingStory);
        events.eventUI.ShowPanel(message[step], events.select_event);
        TempFanChange.instance!.PlayerBlade!.speed -= OverloadEnding.SlowDown;
    }
}
