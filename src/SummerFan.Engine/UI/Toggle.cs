namespace SummerFan.Engine;

/// <summary>An on/off switch; a click flips it and raises the change event.</summary>
public sealed class Toggle : Widget
{
    private bool isOn;

    public bool Interactable = true;
    /// <summary>Shown while the toggle is on (the check mark).</summary>
    public SceneObject? Graphic;
    public UiEvent<bool> OnValueChanged = new();

    public Toggle() => HitTarget = Focusable = true;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>What a click does: flips the switch, while it is clickable.</summary>
    public void Click()
    {
        if (Interactable) IsOn = !IsOn;
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        isOn = value;
        Graphic?.SetActive(value);
    }

    protected override void Awake() => Graphic?.SetActive(isOn);
}
