using EngineColor = SummerFan.Engine.Color;
using RColor = Raylib_cs.Color;

namespace SummerFan.Desktop.Rendering;

/// <summary>Engine colours (0..1) as raylib colours (bytes).</summary>
public static class RayColors
{
    public static RColor Straight(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>For pictures, whose textures hold premultiplied alpha.</summary>
    public static RColor Premultiplied(EngineColor c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
