using SummerFan.Engine;

namespace SummerFan;

/// <summary>The character in each of its six conditions, a few frames per looping animation.</summary>
public static class CharacterPictures
{
    public static string Key(string state, int frame) => $"character/{state}/{frame}";

    public static AnimatorState Animation(string state) => new(state, new[] { Key(state, 0), Key(state, 1) });

    public static void Register()
    {
        foreach (var look in PlayerStateManager.ConditionLooks)
            for (var f = 0; f < 2; f++) PictureLibrary.Register(Key(look.AnimState, f), new VectorPicture(240, 320));
    }
}
