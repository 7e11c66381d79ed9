using Raylib_cs;
using SummerFan.Engine;

namespace SummerFan.Desktop.Hosting;

/// <summary>Reads the mouse, the wheel and Escape (the back key) into the frame's input, in canvas pixels.</summary>
public static class InputReader
{
    public static InputFrame Read(CanvasViewport view)
    {
        return new InputFrame
        {
            PointerPosition = view.ToCanvas(Raylib.GetMousePosition()),
            PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left),
            PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left),
            PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left),
            Wheel = Raylib.GetMouseWheelMove(),
            BackReleased = Raylib.IsKeyReleased(KeyboardKey.Escape),
        };
    }
}
