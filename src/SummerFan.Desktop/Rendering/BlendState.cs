using Raylib_cs;

namespace SummerFan.Desktop.Rendering;

/// <summary>
/// Ways of blending: straight colours (the shapes of a picture being painted), premultiplied ones
/// (pictures, text and see-through panels on screen) and none (opaque panels). All leave an opaque
/// target opaque. Switching only when needed keeps draw calls batched.
/// </summary>
public static class BlendState
{
    private const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, Add = 0x8006;

    private static BlendMode? current;
    private static bool opaque;

    public static void Straight() => Use(BlendMode.CustomSeparate);

    public static void Premultiplied() => Use(BlendMode.AlphaPremultiply);

    /// <summary>
    /// No blending, for what is drawn fully opaque: the same pixels as blending them, but software
    /// OpenGL then need not read what lies below.
    /// </summary>
    public static void Opaque()
    {
        if (opaque) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        opaque = true;
    }

    /// <summary>At the start of a pass: sets the straight factors, which also make painted pictures premultiplied.</summary>
    public static void Begin()
    {
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, Add, Add);
        current = null;
        Straight();
    }

    public static void End()
    {
        SolidShader.Stop();
        Blend();
        Raylib.EndBlendMode();
        current = null;
    }

    private static void Blend()
    {
        if (!opaque) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        opaque = false;
    }

    private static void Use(BlendMode mode)
    {
        Blend();
        if (current == mode) return;
        Raylib.EndBlendMode();
        Raylib.BeginBlendMode(mode);
        current = mode;
    }
}
