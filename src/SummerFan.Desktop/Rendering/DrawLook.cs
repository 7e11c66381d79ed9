namespace SummerFan.Desktop.Rendering;

/// <summary>The shader and blending a part is drawn with; parts of one look may share raylib's batch.</summary>
public enum DrawLook
{
    /// <summary>Must not be merged with any other part.</summary>
    Alone = -1,
    Textured = 0,
    Opaque = 1,
    Blended = 2,
}
