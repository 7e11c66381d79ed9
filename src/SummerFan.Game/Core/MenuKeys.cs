using SummerFan.Engine;

namespace SummerFan.Core;

/// <summary>
/// The main screen's keys: 1 to 6 open the bottom windows as their buttons do (the key of the window
/// open closes it, another key swaps it for its own), A switches the automatic clicking as its button does.
/// </summary>
public class MenuKeys : Component
{
    private static readonly Keys[] Digits = { Keys.Digit1, Keys.Digit2, Keys.Digit3, Keys.Digit4, Keys.Digit5, Keys.Digit6 };
    private const Keys Listened = Keys.Digit1 | Keys.Digit2 | Keys.Digit3 | Keys.Digit4 | Keys.Digit5 | Keys.Digit6 | Keys.A;

    public GameManager gm = null!;
    /// <summary>The bottom buttons, left to right, and the windows they open, in the same order.</summary>
    public Button[] menu = Array.Empty<Button>();
    public SceneObject?[] windows = Array.Empty<SceneObject?>();
    public Button? auto;

    protected override void Update()
    {
        if (!Input.KeyPressed(Listened)) return;
        // Over an open window the window has taken A already, so it reaches here only on the bare screen.
        if (Input.KeyPressed(Keys.A)) auto?.Click();
        var open = GameRuntime.Current!.KeyScope?.Owner;
        for (var i = 0; i < Digits.Length; i++)
            if (Input.KeyPressed(Digits[i])) Menu(i, open);
    }

    private void Menu(int index, SceneObject? open)
    {
        if (open != null)
        {
            // Only a bottom window gives way to a key; a box over it waits for its answer.
            var at = Array.IndexOf(windows, open);
            if (at < 0) return;
            gm.CloseWindow();
            if (at == index) return;
        }
        menu[index].Click();
    }
}
