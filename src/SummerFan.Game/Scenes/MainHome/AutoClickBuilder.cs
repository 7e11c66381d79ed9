using SummerFan.Core;
using SummerFan.Engine;

namespace SummerFan.Scenes.MainHome;

/// <summary>The round automatic-clicking button on the right, above the menu bar, with its spinning arrow.</summary>
public static class AutoClickBuilder
{
    public const string Name = "AutoClickButton";
    private const float Size = 110;

    public static AutoClick Build(SceneObject canvas, ClickManager click)
    {
        var button = Ui.RoundButton(canvas, Name, 586, 974, Size, "자동", Ui.Sky, "ui/icon/auto", "Arrow");
        var arrow = button.Owner.FindChild("Arrow")!;
        var auto = button.Owner.AddComponent<AutoClick>();
        auto.clkManager = click;
        auto.autobtnarrow = arrow;
        auto.face = button.TargetGraphic;
        // The badge overlaps the rim at the bottom: green "켜짐" while clicking, grey "꺼짐" otherwise.
        auto.stateBadge = Ui.Panel(button.Owner, "StateBadge", 23, Size - 16, 64, 28, Ui.Mint, 14);
        auto.stateBadge.OutlineColor = Color.White;
        auto.stateBadge.OutlineWidth = 3;
        auto.stateText = Ui.Text(auto.stateBadge.Owner, "Text", 0, 0, 64, 28, "", 17, TextAlign.Center, Color.White);
        button.OnClick.AddListener(auto.ToggleAutokBtn);
        return auto;
    }
}
