/*
 * Fills the picture library by calling the picture classes' Register methods one after another,
 * with a static flag that makes repeated calls do nothing.
 */
namespace SummerFan.Art;

/// <summary>Registers every picture of the game once per process.</summary>
public static class GamePictures
{
    private static bool registered;

    public static void RegisterAll()
    {
        // The flag is raised before the work starts, so a call made during registration also
        // returns at once.
        if (registered) return;
        registered = true;
        HudPictures.Register();
        RoomPictures.Register();
        WeatherPictures.Register();
        CharacterPictures.Register();
        EffectPictures.Register();
        EconomyPictures.Register();
        FanPictures.Register();
        EndingPictures.Register();
        EventPictures.Register();
        StoryPictures.Register();
        ShopPictures.Register();
        TutorialPictures.Register();
        ServicePictures.Register();
    }
}
