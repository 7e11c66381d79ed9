/*
 * Builds the prompt that asks before quitting and returns it hidden, so the caller decides when to
 * show it. Both buttons just run the actions passed in; closing the box on cancel is therefore up
 * to the caller's action.
 */
using SummerFan.Engine;

namespace SummerFan.Scenes.MainHome;

/// <summary>The exit prompt the back key opens on the bare main screen and on the title, hidden at start.</summary>
public static class ExitBoxBuilder
{
    public static SceneObject Build(SceneObject canvas, Action quit, Action cancel)
    {
        var box = Ui.Fill(canvas, "GameExitBox");
        Ui.Blocker(box, "Dim");
        var panel = Ui.Panel(box, "Panel", 80, 440, 560, 400, Ui.Paper, 36);
        panel.OutlineColor = Color.Hex("#F2C98A");
        panel.OutlineWidth = 4;
        Ui.Picture(panel.Owner, "Fan", 230, 28, 100, 100, "fan/BasicFan");
        Ui.Text(panel.Owner, "Message", 36, 140, 488, 56, "<b>게임을 종료할까요?</b>", 34);
        Ui.Text(panel.Owner, "Info", 36, 196, 488, 64, "선풍기가 아쉬워해요. 진행 상황은 저장돼요.", 24, TextAlign.Center, WindowFrame.Muted);
        // Two 218 wide buttons with a gap of 28 leave 48 on either side of the 560 wide panel.
        Ui.Button(panel.Owner, "GameExitOk", 48, 290, 218, 78, "종료", Ui.Coral, quit).KeyDefault();
        Ui.Button(panel.Owner, "GameExitCancel", 294, 290, 218, 78, "취소", Color.Hex("#B8AFA6"), cancel);
        box.SetActive(false);
        return box;
    }
}
