using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SummerFan.Desktop.Rendering;

/// <summary>
/// Clears only the colour of the bound target (within the scissor). Raylib's clear also clears the
/// depth buffer, which 2D drawing never reads; in software OpenGL that costs a pass over every pixel
/// of a depth-and-stencil buffer. Where the OpenGL library cannot be found it falls back to raylib's.
/// </summary>
public static unsafe class ColorClear
{
    private const uint ColorBufferBit = 0x4000;
    private static readonly delegate* unmanaged<uint, void> GlClear = Find();

    public static void Clear(Color color)
    {
        if (GlClear == null)
        {
            Raylib.ClearBackground(color);
            return;
        }
        // What is queued must be drawn before the clear, as it would have been before it was asked for.
        Rlgl.DrawRenderBatchActive();
        Rlgl.ClearColor(color.R, color.G, color.B, color.A);
        GlClear(ColorBufferBit);
    }

    private static delegate* unmanaged<uint, void> Find()
    {
        foreach (var name in LibraryNames())
            if (NativeLibrary.TryLoad(name, Assembly.GetExecutingAssembly(), null, out var library)
                && NativeLibrary.TryGetExport(library, "glClear", out var clear))
                return (delegate* unmanaged<uint, void>)clear;
        return null;
    }

    private static string[] LibraryNames()
    {
        if (OperatingSystem.IsWindows()) return ["opengl32.dll"];
        if (OperatingSystem.IsMacOS()) return ["/System/Library/Frameworks/OpenGL.framework/OpenGL"];
        return ["libGL.so.1", "libGL.so"];
    }
}
