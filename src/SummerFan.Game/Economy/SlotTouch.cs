using SummerFan.Engine;

namespace SummerFan.Economy;

/// <summary>Slots answer the moment the pointer goes down on them, not on release, or Enter while they have the focus.</summary>
public static class SlotTouch
{
    public static bool PressedOn(SceneObject slot) =>
        Input.PointerPressed && GameRuntime.Current?.WidgetUnderPointer?.Owner == slot
        || GameRuntime.Current?.KeyPressedWidget?.Owner == slot;
}
