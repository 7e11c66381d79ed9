using SummerFan.Shell;
using SummerFan.Testing;
using SummerFan.World;

namespace SummerFan.Bench;

/// <summary>
/// Plays the main scene frame by frame, pressing the room at a steady rate; when asked to, it also
/// answers whatever pauses the game (the help, an event, a message, an ending and the next summer's
/// skills), so that a benchmark times frames of a running game.
/// </summary>
public sealed class TapPlayer
{
    // A point on the room, clear of the widgets and the character.
    public const float RoomX = 360, RoomY = 800;

    private readonly GameHarness harness;
    private readonly double framesPerTap;
    private double untilTap;

    public TapPlayer(GameHarness harness, double tapsPerSecond, double framesPerSecond = 60)
    {
        this.harness = harness;
        framesPerTap = tapsPerSecond > 0 ? framesPerSecond / tapsPerSecond : double.PositiveInfinity;
        untilTap = framesPerTap;
    }

    /// <summary>Answer what pauses the game instead of playing on under it.</summary>
    public bool AnswersPauses { get; init; }

    /// <summary>Frames that began with the game paused.</summary>
    public int PausedFrames { get; private set; }

    public void Step()
    {
        if (harness.TimeScale == 0)
        {
            PausedFrames++;
            if (AnswersPauses && Unpause()) return;
        }
        untilTap -= 1;
        if (untilTap <= 0)
        {
            untilTap += framesPerTap;
            harness.Press(RoomX, RoomY);
        }
        else harness.Frame();
    }

    /// <summary>Answers what holds the game paused in one action; false when nothing was open to answer.</summary>
    private bool Unpause()
    {
        var events = harness.Get<EventManager>();
        var box = harness.Get<MessageBox>();
        if (events.eventUI.eventPanel.ActiveSelf) events.eventUI.Clk_denie();
        else if (box.choice_Box.ActiveSelf) box.Choice_OkClick();
        else if (box.confirm_Box.ActiveSelf) box.Confirm_OkClick();
        else if (harness.IsActive("NextRunButton")) harness.Click("NextRunButton");
        else if (harness.IsActive("EndingSkillStart")) harness.Click("EndingSkillStart");
        else if (harness.Get<ExplainManager>().explainObject.ActiveSelf) harness.Back();
        else return false;
        harness.Frame();
        return true;
    }
}
