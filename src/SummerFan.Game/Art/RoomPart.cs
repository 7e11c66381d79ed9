using SummerFan.Engine;

namespace SummerFan.Art;

/// <summary>
/// One piece of the room at full size, in canvas units from its top-left corner: a flat panel of
/// <see cref="Color"/> with corners of <see cref="Radius"/>, or the picture <see cref="Picture"/> when one is named.
/// </summary>
public sealed record RoomPart(string Name, float X, float Y, float W, float H, Color Color, float Radius = 0, string? Picture = null);
