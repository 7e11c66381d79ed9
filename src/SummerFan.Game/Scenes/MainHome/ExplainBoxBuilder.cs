/*
 * Creates the ExplainManager and the help box it pages through, and connects the two. The manager
 * gets the text label, the toggle, its label and the box through its fields, while the next button
 * and the toggle call back into it. The game manager holds the same box as well, so both can see
 * whether it is open.
 */
using SummerFan.Core;
using SummerFan.Data.Content;
using SummerFan.Engine;
using SummerFan.Shell;

namespace SummerFan.Scenes.MainHome;

/// <summary>The explanation box laid over the main screen and the menu windows, hidden at start.</summary>
public static class ExplainBoxBuilder
{
    public static void Build(SceneObject managers, SceneObject canvas, GameManager gm, IReadOnlyList<ExplainInfo> sets)
    {
        var explain = new SceneObject("ExplainManager", managers).AddComponent<ExplainManager>();
        // The manager works on its own copies, which keeps the loaded content unchanged.
        explain.explainList = sets.Select(s => s.Copy()).ToArray();

        var box = Ui.Fill(canvas, "ExplainBox");
        Ui.Blocker(box, "Dim").Color = new Color(0.1f, 0.08f, 0.06f, 0.35f);
        var panel = Ui.Panel(box, "Panel", 40, 430, 640, 440, Ui.Paper, 36);
        panel.OutlineColor = Color.Hex("#F2C98A");
        panel.OutlineWidth = 4;
        var ribbon = Ui.Panel(panel.Owner, "Ribbon", 220, -26, 200, 52, Ui.Sun, 26).Owner;
        Ui.Text(ribbon, "Caption", 0, 0, 200, 52, "<b>도움말</b>", 28, TextAlign.Center, Color.White).ShadowColor =
            new Color(0, 0, 0, 0.2f);
        explain.explainText = Ui.Text(panel.Owner, "ExplainText", 24, 52, 592, 264, "", 25);
        explain.explainText.LineSpacing = 1.3f;
        Ui.Button(panel.Owner, "ExplainNextButton", 432, 336, 176, 76, "다음", Ui.Mint, explain.NextButton).KeyDefault();

        // The toggle and its label sit outside the panel's content so they can show on the last page only.
        var toggle = Ui.CheckBox(box, ExplainManager.ToggleChildName, 84, 784, 52, explain.ExplainToggleCheck);
        explain.toggleObject = toggle.Owner;
        explain.explainLabel = Ui.Text(box, "ExplainToggleLabel", 148, 774, 260, 72, "다시 보지 않기", 26, TextAlign.Left).Owner;
        explain.explainObject = box;
        gm.explainBox = box;
        // Being children of the box and not of the panel, the toggle and its label have to be
        // hidden one by one.
        toggle.Owner.SetActive(false);
        explain.explainLabel.SetActive(false);
        box.SetActive(false);
    }
}
