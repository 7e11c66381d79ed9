/*
 * Shows translated messages in two panels, reached through the shared instance. A confirm can stop
 * the game clock, and its OK restarts it. A choice leaves the clock alone and holds a callback
 * that only its OK runs.
 */
using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.Shell;

/// <summary>The game's one modal prompt: a confirm panel (OK) and a choice panel (OK, Cancel).</summary>
public class MessageBox : Component
{
    public static MessageBox? instance;

    public SceneObject choice_Box = null!;
    public SceneObject confirm_Box = null!;
    public Label choice_Text = null!;
    public Label confirm_Text = null!;
    private Action? okFunc;

    protected override void Awake()
    {
        // A destroyed holder is replaced; while a live one exists, the newcomer destroys its own
        // object.
        if (instance == null || instance.IsDestroyed) instance = this;
        else Owner.Destroy();
    }

    private static bool MenuOpen => GameManager.instance?.menu_openState ?? false;

    public void SetUp_Confirm(string message)
    {
        confirm_Text.Text = Texts.Of(message);
        confirm_Box.SetActive(true);
        if (Time.TimeScale == 1 && !MenuOpen) GameManager.instance?.TimeStop(0);
    }

    public void SetUp_Choice(string message, Action ok)
    {
        choice_Text.Text = Texts.Of(message);
        okFunc = ok;
        choice_Box.SetActive(true);
    }

    public void Confirm_OkClick()
    {
        // With a menu open the clock stays as it is, so closing the prompt does not restart the
        // game behind that menu.
        if (Time.TimeScale == 0 && !MenuOpen) GameManager.instance?.TimeStop(1);
        confirm_Box.SetActive(false);
    }

    public void Choice_OkClick()
    {
        okFunc?.Invoke();
        choice_Box.SetActive(false);
    }

    public void Choice_CancelClick() => choice_Box.SetActive(false);
}
