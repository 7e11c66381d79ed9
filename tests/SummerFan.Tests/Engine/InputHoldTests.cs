/*
 * Checks that Runtime.InputHeld keeps clicks and the back key from the game, while the pointer
 * position still gets through. One button counts its clicks, and the counter lives outside the
 * scene, so it carries on when the scene is rebuilt.
 */
using System.Numerics;
using SummerFan.Engine;
using SummerFan.Scenes;
using Xunit;

namespace SummerFan.Tests.Engine;

public class InputHoldTests
{
    /// <summary>
    /// The middle of the button, which spans 200 by 80 from (100, 100).
    /// </summary>
    private static readonly Vector2 OnButton = new(200, 140);

    [Fact]
    public void HeldInputReachesNoWidgetNorTheGameUntilLetGoAndEachSceneStartsLetGo()
    {
        var clicks = 0;
        using var f = new EngineFixture(rt =>
        {
            var canvas = rt.CreateRoot("Canvas");
            canvas.Size = rt.CanvasSize;
            canvas.LocalPosition = rt.CanvasSize / 2;
            SummerFan.Scenes.Ui.Button(canvas, "B", 100, 100, 200, 80, "확인", Color.White, () => clicks++);
        });
        // A click takes two frames, press then release. Back is let go in the second, so
        // Input.BackReleased can be read right after.
        void Click()
        {
            f.Frame(input: new InputFrame { PointerPosition = OnButton, PointerPressed = true, PointerHeld = true });
            f.Frame(input: new InputFrame { PointerPosition = OnButton, PointerReleased = true, BackReleased = true });
        }

        f.Runtime.InputHeld = true;
        Click();
        Assert.Equal(0, clicks);
        Assert.False(Input.BackReleased);
        Assert.Equal(OnButton, Input.PointerPosition);

        f.Runtime.InputHeld = false;
        Click();
        Assert.Equal(1, clicks);
        Assert.True(Input.BackReleased);

        // The hold is set again and not released by the test, so the click that follows counts
        // only because the new scene starts without it.
        f.Runtime.InputHeld = true;
        f.Runtime.LoadScene("Test");
        f.Frame();
        Assert.False(f.Runtime.InputHeld);
        Click();
        Assert.Equal(2, clicks);
    }
}
