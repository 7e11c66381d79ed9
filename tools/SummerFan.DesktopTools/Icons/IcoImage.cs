namespace SummerFan.DesktopTools.Icons;

/// <summary>One square picture of an icon file: its pixels (RGBA, straight alpha, top row first) and the same as a PNG.</summary>
public sealed record IcoImage(int Side, byte[] Rgba, byte[] Png);
