using SummerFan.Engine;
using SummerFan.Services;
using SummerFan.Shell;

namespace SummerFan.Scenes.MainHome;

/// <summary>The modal prompts: child 0 the choice box, child 1 the confirm box, both hidden at start.</summary>
public static class MessageBoxBuilder
{
    /// <summary>The ribbon's title over every prompt.</summary>
    public const string Title = "알림";

    public static SceneObject Build(SceneObject canvas)
    {
        var root = Ui.Fill(canvas, "MessageBoxs");
        var box = root.AddComponent<MessageBox>();
        (box.choice_Box, box.choice_Text) = Panel(root, "ChoiceBox", box.Choice_CancelClick);
        (box.confirm_Box, box.confirm_Text) = Panel(root, "ConfirmBox", box.Confirm_OkClick);
        var choice = box.choice_Box.FindChild("Panel")!;
        Ui.Button(choice, "ChoiceOk", 48, 262, 218, 78, "확인", Ui.Mint, box.Choice_OkClick).KeyDefault();
        Ui.Button(choice, "ChoiceCancel", 294, 262, 218, 78, "취소", Color.Hex("#B8AFA6"), box.Choice_CancelClick);
        Ui.Button(box.confirm_Box.FindChild("Panel")!, "ConfirmOk", 150, 262, 260, 78, "확인", Ui.Mint, box.Confirm_OkClick).KeyDefault();
        return root;
    }

    /// <summary>
    /// A hidden modal box: a dimmer, a paper panel with a ribbon and its message label; the back key
    /// answers it with <paramref name="back"/>.
    /// </summary>
    public static (SceneObject Box, Label Text) Panel(SceneObject root, string name, Action back)
    {
        var box = Ui.Fill(root, name);
        box.AddComponent<Alert>().answer = back;
        Ui.Blocker(box, "Dim");
        var panel = Ui.Panel(box, "Panel", 80, 450, 560, 370, Ui.Paper, 36).Owner;
        var image = panel.GetComponent<Image>()!;
        image.OutlineColor = Color.Hex("#F2C98A");
        image.OutlineWidth = 4;
        var text = Ui.Text(panel, "Message", 36, 40, 488, 200, "", 32);
        // After the message, so that the message stays the box's first label.
        var ribbon = Ui.Panel(panel, "Ribbon", 200, -22, 160, 44, Ui.Sun, 22).Owner;
        Ui.Text(ribbon, "Title", 0, 0, 160, 44, "<b>" + Texts.Of(Title) + "</b>", 24, TextAlign.Center, Color.White).ShadowColor =
            new Color(0, 0, 0, 0.2f);
        box.SetActive(false);
        return (box, text);
    }
}
