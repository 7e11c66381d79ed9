using SummerFan.Engine;

namespace SummerFan;

/// <summary>The round automatic-clicking button on the right, above the menu bar, with its spinning arrow.</summary>
public static class AutoClickBuilder
{
    private const float Size = 110;

    public static AutoClick Build(SceneObject canvas, ClickManager click)
    {
        var button = Ui.RoundButton(canvas, "AutoClickButton", 594, 982, Size, "자동", Ui.Sky, "ui/icon/auto", "Arrow");
        var arrow = button.Owner.FindChild("Arrow")!;
        var auto = button.Owner.AddComponent<AutoClick>();
        auto.clkManager = click;
        auto.autobtnarrow = arrow;
        button.OnClick.AddListener(auto.ToggleAutokBtn);
        return auto;
    }
}
