using SummerFan.Engine;

namespace SummerFan.Art;

/// <summary>
/// The sweltering flat the game takes place in. At full size it is built from <see cref="Parts"/>:
/// flat panels, and pictures only for its round details (the rug, the clock), so no texture the size
/// of the screen is held for it. <see cref="Background"/> is the whole room as one picture, for miniatures.
/// </summary>
public static class RoomPictures
{
    public const string Background = "room/background";
    public const string Rug = "room/rug";
    public const string Clock = "room/clock";

    private const float Width = 720, Height = 1280;
    private static readonly Color Joint = C("#C38A52");

    /// <summary>Back to front.</summary>
    public static IReadOnlyList<RoomPart> Parts { get; } = BuildParts();

    private static Color C(string hex) => Color.Hex(hex);

    private static List<RoomPart> BuildParts()
    {
        var parts = new List<RoomPart> { new("Wall", 0, 0, Width, 900, C("#FCE9D0")) };
        // wallpaper stripes
        for (var x = 0; x < Width; x += 60) parts.Add(new($"Stripe{x / 60}", x, 0, 26, 900, C("#F8DDBB")));
        parts.Add(new("Skirting", 0, 880, Width, 24, C("#E0B98C")));
        // wooden floor
        parts.Add(new("Floor", 0, 900, Width, 380, C("#D9A066")));
        for (var y = 940; y < Height; y += 56) parts.Add(new($"Board{(y - 940) / 56}", 0, y, Width, 4, Joint));
        for (var i = 0; i < 7; i++) parts.Add(new($"Joint{i}", 60 + i * 110 + (i % 2) * 40, 900 + (i % 3) * 56, 4, 56, Joint));
        // the window frame; the view through it is drawn by the weather
        parts.Add(new("WindowFrame", 404, 296, 272, 312, C("#FFFFFF"), 10));
        parts.Add(new("WindowPane", 414, 306, 252, 292, C("#D6EEF8"), 4));
        parts.Add(new("Sill", 396, 600, 288, 18, C("#EFD9BC"), 6));
        // a rug under the stage, its box leaving room for the soft edge
        parts.Add(new("Rug", 58, 988, 604, 144, Color.White, Picture: Rug));
        // a calendar and a clock for the heat of the days
        parts.Add(new("Calendar", 54, 320, 120, 140, C("#FFFFFF"), 8));
        parts.Add(new("CalendarTop", 54, 320, 120, 36, C("#FF7A59"), 8));
        parts.Add(new("CalendarBand", 54, 340, 120, 16, C("#FF7A59")));
        for (var r = 0; r < 3; r++)
            for (var c = 0; c < 4; c++)
                parts.Add(new($"Day{r * 4 + c}", 66 + c * 27, 370 + r * 28, 18, 16, C("#F4D7C8"), 3));
        parts.Add(new("Clock", 66, 497, 96, 96, Color.White, Picture: Clock));
        return parts;
    }

    public static void Register()
    {
        Detail(Rug, p => p.Ellipse(360, 1060, 300, 70, C("#F29E8E"))
            .Ellipse(360, 1060, 250, 52, C("#F6BBA9")));
        Detail(Clock, p => p.Circle(114, 545, 46, C("#FFFFFF"))
            .Ring(114, 545, 40, 46, C("#8B5E3C"))
            .Line(114, 545, 114, 515, 5, C("#3B2F2A"))
            .Line(114, 545, 136, 556, 5, C("#3B2F2A")));
        PictureLibrary.Register(Background, Pen.Draw(Width, Height, whole =>
        {
            foreach (var part in Parts)
            {
                if (part.Picture is { } key) whole.Stamp(key, part.X, part.Y, part.W, part.H);
                else whole.Rect(part.X, part.Y, part.W, part.H, part.Color, part.Radius);
            }
        }));
    }

    /// <summary>A detail drawn where it stands in the room, kept as a picture of its part's box alone.</summary>
    private static void Detail(string key, Action<Pen> draw)
    {
        var part = Parts.First(p => p.Picture == key);
        var room = Pen.Draw(Width, Height, draw);
        PictureLibrary.Register(key, Pen.Draw(part.W, part.H, p => p.Stamp(room, -part.X, -part.Y, Width, Height)));
    }
}
