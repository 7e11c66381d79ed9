using SummerFan.Engine;

namespace SummerFan;

/// <summary>The round automatic-clicking button on the right, above the menu bar, with its spinning arrow.</summary>
public static class AutoClickBuilder
{
    private const float Size = 110;

    public static AutoClick Build(SceneObject canvas, ClickManager click)
    {
        var button = Ui.Button(canvas, "AutoClickButton", 586, 974, Size, Size, "자동", Ui.Sky, size: 20);
        button.TargetGraphic!.CornerRadius = Size / 2;
        button.TargetGraphic.OutlineColor = Color.White;
        button.TargetGraphic.OutlineWidth = 4;
        var caption = button.Owner.FindChild("Text")!;
        caption.LocalPosition = new(0, 16);
        caption.Size = new(Size - 12, 30);
        var arrow = Ui.Picture(button.Owner, "Arrow", 31, 8, 48, 48, "ui/icon/auto").Owner;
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
