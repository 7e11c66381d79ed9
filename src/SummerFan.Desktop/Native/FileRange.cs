namespace SummerFan.Desktop.Native;

/// <summary>
/// A stretch of a file, in bytes. A class, as the framework's lists of classes are compiled ahead
/// and its lists of the game's own structs are compiled at run time.
/// </summary>
public sealed record FileRange(string Path, long Offset, long Length);
