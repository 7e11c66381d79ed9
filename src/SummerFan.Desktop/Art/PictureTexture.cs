using Raylib_cs;

namespace SummerFan.Desktop.Art;

/// <summary>A painted picture: its texture (premultiplied alpha, mipmapped) and its size in picture pixels.</summary>
public readonly record struct PictureTexture(Texture2D Texture, float Width, float Height)
{
    public float Aspect => Height > 0 ? Width / Height : 1f;
}
