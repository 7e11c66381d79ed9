namespace SummerFan.Engine;

/// <summary>Whole-file UTF-8 text storage under the game's data folders.</summary>
public interface IFileStorage
{
    string PersistentDataPath { get; }
    string DataPath { get; }
    bool Exists(string path);
    string ReadAllText(string path);
    /// <summary>The file's text, or null when it holds more than <paramref name="maxBytes"/> bytes; never reads more than that.</summary>
    string? ReadAllText(string path, int maxBytes);
    /// <summary>Replaces the file atomically: a crash leaves the old or the new text, never a mix.</summary>
    void WriteAllText(string path, string text);
    void Delete(string path);
    /// <summary>Renames a file over any file of the target name in one step.</summary>
    void Move(string from, string to);
    /// <summary>Renames an unreadable file to "NAME.bad-&lt;UTC time&gt;" and returns the new path.</summary>
    string MoveAside(string path);
}
