using Raylib_cs;

namespace SummerFan.Desktop.Rendering;

/// <summary>
/// A fragment shader that only passes the colour on, for plain panels: the default one reads a
/// blank texture for every pixel, which in software OpenGL is a good part of the cost of a panel.
/// Pictures and text switch back to the default shader.
/// </summary>
public static class SolidShader
{
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private static Shader shader;
    private static bool on;

    public static void Use()
    {
        if (on) return;
        // A driver that cannot build it hands back the default shader, which draws the same.
        if (shader.Id == 0) shader = Raylib.LoadShaderFromMemory(null, Fragment);
        Raylib.BeginShaderMode(shader);
        on = true;
    }

    public static void Stop()
    {
        if (!on) return;
        Raylib.EndShaderMode();
        on = false;
    }
}
