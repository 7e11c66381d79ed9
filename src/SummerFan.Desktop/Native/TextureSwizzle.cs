using System.Runtime.InteropServices;
using Raylib_cs;

namespace SummerFan.Desktop.Native;

/// <summary>
/// Lets a one-channel texture be sampled as (a, a, a, a), which raylib has no call for: the glyph
/// atlas then holds one byte a pixel instead of two, premultiplied white being its alpha repeated.
/// Asked of the system's OpenGL library, the one the window's context came from; where there is
/// none to ask (not Linux), the atlas keeps its two channels.
/// </summary>
public static partial class TextureSwizzle
{
    private const int Texture2D = 0x0DE1, SwizzleA = 0x8E45, Red = 0x1903;

    public static readonly bool Available = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libGL.so.1", out _);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static partial void TexParameteri(int target, int name, int value);

    /// <summary>Makes the texture's alpha read its red channel (its colour already does, as grey).</summary>
    public static void AlphaFromRed(uint texture)
    {
        Rlgl.EnableTexture(texture);
        TexParameteri(Texture2D, SwizzleA, Red);
        Rlgl.DisableTexture();
    }
}
