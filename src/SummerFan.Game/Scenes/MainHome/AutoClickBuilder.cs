using SummerFan.Engine;

namespace SummerFan;

/// <summary>The round automatic-clicking button on the right, above the menu bar, with its spinning arrow.</summary>
public static class AutoClickBuilder
{
    private const float Size = 110;

    public static AutoClick Build(SceneObject canvas, ClickManager click)
    {
        var button = Ui.Button(canvas, "AutoClickButton", 594, 982, Size, Size, "자동", Ui.Sky, size: 20);
        button.TargetGraphic!.CornerRadius = Size / 2;
        button.TargetGraphic.OutlineColor = Color.White;
        button.TargetGraphic.OutlineWidth = 4;
        var caption = button.Owner.FindChild("Text")!;
        caption.LocalPosition = new(0, 34);
        caption.Size = new(Size - 12, 30);
        var arrow = Ui.Picture(button.Owner, "Arrow", 25, 12, 60, 60, "ui/icon/auto").Owner;
        var auto = button.Owner.AddComponent<AutoClick>();
        auto.clkManager = click;
        auto.autobtnarrow = arrow;
        button.OnClick.AddListener(auto.ToggleAutokBtn);
        return auto;
    }
}
