namespace SummerFan.Engine;

/// <summary>A drawable user-interface component. Hit targets take pointer presses and count as "over the UI".</summary>
public abstract class Widget : Component
{
    public Color Color = Color.White;
    public bool HitTarget;
    /// <summary>The keyboard's focus can rest on it (buttons and toggles can; a slot that takes presses says so).</summary>
    public bool Focusable;
}
