using System.Numerics;

namespace SummerFan.Engine;

/// <summary>
/// The keyboard's focus in the topmost layer shown (<see cref="KeyScope"/>): Tab and Shift+Tab go
/// through its buttons, toggles, sliders and other focusable widgets in order, the arrows to the
/// nearest one that way (left and right move a focused slider instead), Enter presses the focused
/// one as a click would. While a layer is up, these keys are its own: nothing behind it
/// hears them.
/// </summary>
internal sealed class KeyFocus
{
    private const Keys Arrows = Keys.Up | Keys.Down | Keys.Left | Keys.Right;
    private const Keys LayerKeys = Arrows | Keys.Tab | Keys.Enter | Keys.Space | Keys.A;
    // How far a scrolled page keeps the focused control from its edge.
    private const float ScrollMargin = 16f;

    private readonly GameRuntime runtime;
    private readonly List<Widget> controls = new();
    // The layers under the top one with the focus each had, so closing a box gives the window its focus back.
    private readonly List<(KeyScope Scope, Widget? Focus)> under = new();

    public KeyFocus(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>The topmost layer shown when the frame's keys were read, or null over the bare screen.</summary>
    public KeyScope? Scope { get; private set; }

    public Widget? Focused { get; private set; }

    /// <summary>
    /// Whether the focus is drawn: from the first key the player uses in a layer until the pointer is
    /// pressed, so a mouse player never sees a ring they did not ask for.
    /// </summary>
    public bool Shown { get; private set; }

    /// <summary>
    /// Where Enter pressed a focused widget that is neither button nor toggle (a slot): the topmost hit
    /// target at its centre, as a press of the pointer there would find it.
    /// </summary>
    public Widget? Pressed { get; private set; }

    public void Process()
    {
        Pressed = null;
        if (Input.PointerPressed) Shown = false;
        Refresh();
        if (Scope == null || !Input.KeyPressed(LayerKeys)) return;
        Shown = true;
        if (Input.KeyPressed(Keys.Tab)) Step(Input.KeyDown(Keys.Shift) ? -1 : 1);
        else if (Focused is Slider slider && Input.KeyPressed(Keys.Left | Keys.Right)) slider.Nudge(Input.KeyPressed(Keys.Left) ? -1 : 1);
        else if (Input.KeyPressed(Arrows)) Move(Direction());
        if (Input.KeyPressed(Keys.Enter) && Focused != null) Press(Focused);
        Input.TakeKeys(LayerKeys);
        // The press may have opened or closed a layer: the focus is where the player sees it this frame.
        Refresh();
    }

    private void Refresh()
    {
        var scopes = runtime.ActiveComponents<KeyScope>();
        var top = scopes.Count > 0 ? scopes[^1] : null;
        if (top != Scope) Enter(top);
        else if (Focused != null && (Focused.IsDestroyed || !Focused.IsActive)) Focused = null;
    }

    /// <summary>A layer came up or went: a layer shown again gets back its focus, a new one starts on its default.</summary>
    private void Enter(KeyScope? top)
    {
        var back = under.Count - 1;
        while (back >= 0 && under[back].Scope != top) back--;
        if (top == null) under.Clear();
        else if (back < 0 && Scope is { IsActive: true, IsDestroyed: false }) under.Add((Scope, Focused));
        Scope = top;
        Focused = top?.Default is { } first && Takes(first) ? first : null;
        if (back < 0) return;
        if (under[back].Focus is { } kept && Takes(kept)) Focused = kept;
        under.RemoveRange(back, under.Count - back);
    }

    public void Reset()
    {
        under.Clear();
        Scope = null;
        Focused = Pressed = null;
        Shown = false;
    }

    private void Press(Widget target)
    {
        if (target is Button or Toggle) UiInput.Activate(target);
        else if (target is not Slider) Pressed = UiHitTester.TopmostAt(runtime.Roots, target.Owner.WorldPosition);
    }

    private static bool Takes(Widget w) =>
        w is { Focusable: true, IsDestroyed: false, IsActive: true }
        and not (Button { Interactable: false } or Toggle { Interactable: false } or Slider { Interactable: false });

    private void Collect()
    {
        controls.Clear();
        Collect(Scope!.Owner);
    }

    private void Collect(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Widget w && w.Enabled && Takes(w)) controls.Add(w);
        var children = obj.ChildList;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && !children[i].IsDestroyed) Collect(children[i]);
    }

    /// <summary>The next control in order (or the previous one), round the end; from none, the first (or last).</summary>
    private void Step(int by)
    {
        Collect();
        if (controls.Count == 0) return;
        var at = Focused == null ? (by > 0 ? -1 : 0) : controls.IndexOf(Focused);
        Focus(controls[((at + by) % controls.Count + controls.Count) % controls.Count]);
    }

    private static Vector2 Direction() =>
        Input.KeyPressed(Keys.Up) ? -Vector2.UnitY
        : Input.KeyPressed(Keys.Down) ? Vector2.UnitY
        : Input.KeyPressed(Keys.Left) ? -Vector2.UnitX
        : Vector2.UnitX;

    /// <summary>
    /// To the nearest control whose centre lies that way, measured between their facing edges, with a
    /// gap across the way counting double, so a column or a row is followed before a jump aside;
    /// nothing that way leaves the focus be.
    /// </summary>
    private void Move(Vector2 way)
    {
        if (Focused == null)
        {
            Step(way.X + way.Y > 0 ? 1 : -1);
            return;
        }
        Collect();
        var from = Focused.Owner;
        Widget? best = null;
        var bestScore = float.MaxValue;
        foreach (var c in controls)
        {
            var score = Distance(from, c.Owner, way);
            if (score < bestScore) (best, bestScore) = (c, score);
        }
        if (best != null) Focus(best);
    }

    /// <summary>How far the way leads from one control to another; infinite when the other is not that way.</summary>
    private static float Distance(SceneObject from, SceneObject to, Vector2 way)
    {
        var d = to.WorldPosition - from.WorldPosition;
        var across = new Vector2(-way.Y, way.X);
        var along = Vector2.Dot(d, way);
        if (along < 1f) return float.MaxValue;
        var sizes = from.Size + to.Size;
        var gap = Math.Max(0, along - MathF.Abs(Vector2.Dot(sizes, way)) / 2);
        var offset = MathF.Abs(Vector2.Dot(d, across));
        var aside = Math.Max(0, offset - MathF.Abs(Vector2.Dot(sizes, across)) / 2);
        // Among those equally near, the one most nearly in line.
        return gap + 2 * aside + 0.1f * offset;
    }

    private void Focus(Widget control)
    {
        Focused = control;
        for (var o = control.Owner.Parent; o != null; o = o.Parent)
            if (o.GetComponent<ScrollPage>() is { } page) Reveal(page, control.Owner);
    }

    /// <summary>Scrolls the page just enough that the control is inside its view.</summary>
    private static void Reveal(ScrollPage page, SceneObject control)
    {
        var d = control.WorldPosition - page.Owner.WorldPosition;
        var room = (page.Owner.Size - control.Size) / 2 - new Vector2(ScrollMargin);
        var by = new Vector2(page.Horizontal ? Overshoot(d.X, room.X) : 0, page.Vertical ? Overshoot(d.Y, room.Y) : 0);
        if (by != Vector2.Zero) page.ScrollBy(by);
    }

    private static float Overshoot(float offset, float room) =>
        room <= 0 ? offset : offset > room ? offset - room : offset < -room ? offset + room : 0;
}
