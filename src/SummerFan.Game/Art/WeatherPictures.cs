using SummerFan.Engine;

namespace SummerFan;

/// <summary>Each weather's HUD icon and the sky seen through the room's window.</summary>
public static class WeatherPictures
{
    public static string IconKey(int index) => "weather/icon/" + index;

    public static string ViewKey(int index) => "weather/bg/" + index;

    public static void Register()
    {
        for (var i = 0; i < 6; i++)
        {
            PictureLibrary.Register(IconKey(i), new VectorPicture(64, 64));
            PictureLibrary.Register(ViewKey(i), new VectorPicture(252, 292));
        }
    }
}
