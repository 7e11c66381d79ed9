namespace SummerFan.Desktop.Rendering;

/// <summary>What a part of a frame is, found once when it is collected; the passes and the drawing read only this.</summary>
[Flags]
public enum DrawTraits
{
    None = 0,
    /// <summary>An image or sprite: it draws only inside its rectangle, so it may be cut into pieces.</summary>
    Cuttable = 1,
    /// <summary>A plain panel that hides what lies under it.</summary>
    Opaque = 2,
    /// <summary>A see-through plain panel with no outline and no partial fill.</summary>
    PlainVeil = 4,
    /// <summary>A piece of it can be drawn on its own, without a scissor: a panel cut as geometry, or an upright picture.</summary>
    Direct = 8,
    /// <summary>Drawn with one layer of see-through colour: veiling it is drawing it fainter.</summary>
    Fades = 16,
}
