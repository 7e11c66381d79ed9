using SummerFan.Engine;

namespace SummerFan.Art;

/// <summary>The sweltering flat the game takes place in.</summary>
public static class RoomPictures
{
    public const string Background = "room/background";

    private static Color C(string hex) => Color.Hex(hex);

    public static void Register()
    {
        var p = new VectorPicture(720, 1280)
            .Rect(0, 0, 720, 1280, C("#FBE3C4"))
            // wallpaper stripes
            .Rect(0, 0, 720, 900, C("#FCE9D0"));
        for (var x = 0; x < 720; x += 60) p.Rect(x, 0, 26, 900, C("#F8DDBB"));
        p.Rect(0, 880, 720, 24, C("#E0B98C"))
            // wooden floor
            .Rect(0, 900, 720, 380, C("#D9A066"));
        for (var y = 940; y < 1280; y += 56) p.Rect(0, y, 720, 4, C("#C38A52"));
        for (var i = 0; i < 7; i++) p.Rect(60 + i * 110 + (i % 2) * 40, 900 + (i % 3) * 56, 4, 56, C("#C38A52"));
        // the window frame; the view through it is drawn by the weather
        p.Rect(404, 296, 272, 312, C("#FFFFFF"), 10)
            .Rect(414, 306, 252, 292, C("#D6EEF8"), 4)
            .Rect(396, 600, 288, 18, C("#EFD9BC"), 6)
            // a rug under the stage
            .Ellipse(360, 1060, 300, 70, C("#F29E8E"))
            .Ellipse(360, 1060, 250, 52, C("#F6BBA9"))
            // a calendar and a clock for the heat of the days
            .Rect(54, 320, 120, 140, C("#FFFFFF"), 8)
            .Rect(54, 320, 120, 36, C("#FF7A59"), 8)
            .Rect(54, 340, 120, 16, C("#FF7A59"))
            .Circle(114, 545, 46, C("#FFFFFF"))
            .Ring(114, 545, 40, 46, C("#8B5E3C"))
            .Line(114, 545, 114, 515, 5, C("#3B2F2A"))
            .Line(114, 545, 136, 556, 5, C("#3B2F2A"));
        for (var r = 0; r < 3; r++)
            for (var c = 0; c < 4; c++)
                p.Rect(66 + c * 27, 370 + r * 28, 18, 16, C("#F4D7C8"), 3);
        PictureLibrary.Register(Background, p);
    }
}
