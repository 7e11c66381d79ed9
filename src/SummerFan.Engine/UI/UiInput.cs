/*
 * Process reads the pointer state and hands it to Press, Drag, Release and Hover. Press remembers
 * the widget and the scroll page under the pointer, Drag decides whether the gesture belongs to a
 * slider or the page, and Release clicks only what is still pressed. All of them find their target
 * through HitUnderPointer, which walks the scene at most once per frame unless Reset clears the
 * cache.
 */
using System.Numerics;

namespace SummerFan.Engine;

/// <summary>Turns the frame's pointer into clicks, toggles, slider drags and scrolling.</summary>
internal sealed class UiInput
{
    /// <summary>
    /// Travel from the press point at which a press stops being a click and starts to scroll;
    /// exactly 12 already scrolls.
    /// </summary>
    private const float DragThreshold = 12f;
    private const float WheelStep = 80f;

    private readonly GameRuntime runtime;
    private Widget? pressed;
    private ScrollPage? scroll;
    private Vector2 pressPoint;
    private bool dragging;
    private Button? hovered;
    private long hitFrame = -1;
    private Widget? hitCache;

    public UiInput(GameRuntime runtime) => this.runtime = runtime;

    /// <summary>The topmost hit target under the pointer this frame.</summary>
    public Widget? HitUnderPointer
    {
        get
        {
            if (hitFrame != Time.FrameCount)
            {
                // The roots' active lists tell which roots have widgets at all.
                runtime.RefreshActive();
                hitCache = UiHitTester.TopmostAt(runtime.Roots, Input.PointerPosition);
                hitFrame = Time.FrameCount;
            }
            // A handler may have hidden the widget since the search. The result is then null for
            // the rest of the frame, not the widget beneath.
            return hitCache != null && hitCache.IsActive ? hitCache : null;
        }
    }

    public void Process()
    {
        var point = Input.PointerPosition;
        // A press frame does not drag as well, but release is tested on its own, so a press and
        // release within one frame still click.
        if (Input.PointerPressed) Press(point);
        else if (Input.PointerHeld && pressed != null || scroll != null && Input.PointerHeld) Drag(point);
        if (Input.PointerReleased) Release();
        if (Input.Wheel != 0 && Interactive<ScrollPage>(HitUnderPointer) is { } page)
            page.ScrollBy(new Vector2(0, -Input.Wheel * WheelStep));
        if (Input.PointerDelta != Vector2.Zero || Input.PointerPressed || Input.PointerReleased) Hover();
    }

    private void Press(Vector2 point)
    {
        var hit = HitUnderPointer;
        // Both are looked up because the gesture is still open: a button inside a list gives the
        // button here and the page below.
        pressed = Interactive<Widget>(hit);
        scroll = Interactive<ScrollPage>(hit);
        pressPoint = point;
        dragging = false;
        if (pressed is Button b) b.IsPressed = b.Interactable;
        if (pressed is Slider { Interactable: true } s) s.DragTo(UiHitTester.ToLocal(s.Owner, point).X);
    }

    private void Drag(Vector2 point)
    {
        // A usable slider takes the whole drag, so a page around it stays still.
        if (pressed is Slider { Interactable: true } s && s.IsActive)
        {
            s.DragTo(UiHitTester.ToLocal(s.Owner, point).X);
            return;
        }
        if (scroll == null || !scroll.IsActive) return;
        if (!dragging && Vector2.Distance(point, pressPoint) < DragThreshold) return;
        if (!dragging)
        {
            dragging = true;
            if (pressed is Button b) b.IsPressed = false;
            // Forgetting the pressed widget keeps the release from clicking it once the page has
            // begun to scroll.
            if (pressed is not Slider) pressed = null;
        }
        var d = Input.PointerDelta;
        // The offset moves against the pointer so the content follows it: a delta of -10 in y
        // raises the offset by 10.
        scroll.ScrollBy(new Vector2(scroll.Horizontal ? -d.X : 0, scroll.Vertical ? -d.Y : 0));
    }

    private void Release()
    {
        // The fields are cleared before the click runs, so a listener finds no gesture in
        // progress.
        var target = pressed;
        pressed = null;
        scroll = null;
        if (target is Button b) b.IsPressed = false;
        if (target == null || dragging || !target.IsActive) return;
        // The release must land on the widget that took the press; sliding off first cancels the
        // click.
        if (Interactive<Widget>(HitUnderPointer) == target) Activate(target);
    }

    /// <summary>What a click does to a button or a toggle; other widgets take no clicks.</summary>
    public static void Activate(Widget target)
    {
        if (target is Button button) button.Click();
        else if (target is Toggle toggle) toggle.Click();
    }

    private void Hover()
    {
        var now = Interactive<Widget>(HitUnderPointer) as Button;
        if (now == hovered) return;
        if (hovered != null) hovered.IsHovered = false;
        hovered = now;
        if (now != null) now.IsHovered = true;
    }

    /// <summary>The nearest widget of a kind at or above the hit one that takes presses.</summary>
    private static T? Interactive<T>(Widget? hit) where T : Widget
    {
        // Climbing the parents lets a hit on a picture inside a button count for the button.
        for (var o = hit?.Owner; o != null; o = o.Parent)
        {
            // Indexed: a foreach over the read-only list would box its enumerator on every press.
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T t and (Button or Toggle or Slider or ScrollPage)) return t;
        }
        return null;
    }

    public void Reset()
    {
        pressed = null;
        scroll = null;
        hovered = null;
        // Forces a new search even within the same frame.
        hitFrame = -1;
    }
}
