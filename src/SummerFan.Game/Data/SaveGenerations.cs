using SummerFan.Engine;

namespace SummerFan.Data;

/// <summary>
/// The last good texts of a record file, newest first, beside it as NAME.1 … NAME.3. Only texts the
/// game itself read or wrote whole are kept, so each one is a readable record.
/// </summary>
public static class SaveGenerations
{
    public const int Count = 3;

    public static string PathOf(string path, int generation) => $"{path}.{generation}";

    /// <summary>
    /// After a successful save: the text the file held before becomes generation 1, the others move
    /// one up and the oldest drops out. Every step replaces one whole file, so a crash between two
    /// leaves a gap, never a torn backup.
    /// </summary>
    public static void Keep(IFileStorage files, string path, string previous)
    {
        for (var n = Count - 1; n >= 1; n--)
        {
            var from = PathOf(path, n);
            if (files.Exists(from)) files.Move(from, PathOf(path, n + 1));
        }
        files.WriteAllText(PathOf(path, 1), previous);
    }
}
