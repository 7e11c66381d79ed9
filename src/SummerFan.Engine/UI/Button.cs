namespace SummerFan.Engine;

/// <summary>A click fires on release over the button that was pressed, while it is clickable.</summary>
public sealed class Button : Widget
{
    public bool Interactable = true;
    public ColorBlock Colors = ColorBlock.Default;
    public Image? TargetGraphic;
    public UiEvent OnClick = new();

    public Button() => HitTarget = Focusable = true;

    public bool IsPressed { get; internal set; }

    /// <summary>What a click does: the click event, while the button is clickable.</summary>
    public void Click()
    {
        if (Interactable) OnClick.Invoke();
    }
    public bool IsHovered { get; internal set; }

    /// <summary>The tint of the target image now.</summary>
    public Color CurrentTint
    {
        get
        {
            var c = !Interactable ? Colors.DisabledColor
                : IsPressed ? Colors.PressedColor
                : IsHovered ? Colors.HighlightedColor
                : Colors.NormalColor;
            var m = Colors.ColorMultiplier;
            return new Color(Math.Min(1, c.R * m), Math.Min(1, c.G * m), Math.Min(1, c.B * m), Math.Min(1, c.A * m));
        }
    }

    protected override void Awake() => TargetGraphic ??= GetComponent<Image>();
}
