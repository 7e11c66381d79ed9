namespace SummerFan.Engine;

/// <summary>Limits on the texts the game keeps in files: records, their backups, preferences and imports.</summary>
public static class StoredText
{
    /// <summary>
    /// A record is a few kilobytes; a file larger than this is damaged or not the game's, and is
    /// never read whole.
    /// </summary>
    public const int MaxBytes = 1 << 20;
}
