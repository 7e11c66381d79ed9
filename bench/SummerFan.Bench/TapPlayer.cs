using SummerFan.Testing;

namespace SummerFan.Bench;

/// <summary>Plays the main scene frame by frame, pressing the room at a steady rate.</summary>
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

    public void Step()
    {
        untilTap -= 1;
        if (untilTap <= 0)
        {
            untilTap += framesPerTap;
            harness.Press(RoomX, RoomY);
        }
        else harness.Frame();
    }
}
