using System.Numerics;

namespace SummerFan.Engine;

/// <summary>A horizontal slider: dragging sets its value between the ends and raises the change event.</summary>
public sealed class Slider : Widget
{
    private float value;

    public float MinValue;
    public float MaxValue = 1f;
    public bool WholeNumbers;
    public bool Interactable = true;
    public Image? FillImage;
    public SceneObject? Handle;
    public UiEvent<float> OnValueChanged = new();

    public Slider() => HitTarget = Focusable = true;

    public float Value
    {
        get => value;
        set
        {
            var v = Clamp(value);
            if (v == this.value) return;
            SetValueWithoutNotify(v);
            OnValueChanged.Invoke(v);
        }
    }

    public float NormalizedValue => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;

    public void SetValueWithoutNotify(float v)
    {
        value = Clamp(v);
        if (FillImage != null) FillImage.FillAmount = NormalizedValue;
        if (Handle != null) Handle.LocalPosition = new Vector2((NormalizedValue - 0.5f) * Owner.Size.X, Handle.LocalPosition.Y);
    }

    /// <summary>Sets the value from a pointer's x in the slider's own space.</summary>
    internal void DragTo(float localX)
    {
        var t = Owner.Size.X > 0 ? localX / Owner.Size.X + 0.5f : 0f;
        Value = MinValue + Math.Clamp(t, 0f, 1f) * (MaxValue - MinValue);
    }

    /// <summary>A tenth of the range up or down (at least one whole number), as the arrow keys move it.</summary>
    internal void Nudge(int tenths)
    {
        var step = (MaxValue - MinValue) / 10;
        Value = value + tenths * (WholeNumbers ? Math.Max(1, MathF.Round(step)) : step);
    }

    private float Clamp(float v)
    {
        v = Math.Clamp(v, MinValue, MaxValue);
        return WholeNumbers ? MathF.Round(v) : v;
    }

    protected override void Awake() => SetValueWithoutNotify(value);
}
