namespace SummerFan.Engine;

/// <summary>Every picture of the game by key ("fan/BasicFan", "ui/coin" …), registered at start-up.</summary>
public static class PictureLibrary
{
    private static readonly Dictionary<string, VectorPicture> Pictures = new();

    public static void Register(string key, VectorPicture picture) => Pictures[key] = picture;

    public static bool TryGet(string key, out VectorPicture picture) => Pictures.TryGetValue(key, out picture!);

    public static bool Contains(string key) => Pictures.ContainsKey(key);

    public static IEnumerable<KeyValuePair<string, VectorPicture>> All => Pictures;
}
