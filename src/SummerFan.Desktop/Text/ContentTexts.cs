using System.Text;

namespace SummerFan.Desktop.Text;

/// <summary>
/// The text of every content file, so their letters can be in the glyph atlas from the start. Each
/// file is handed over in a buffer that is used again for the next: their letters are all that is
/// wanted, and a string of every file would stay on the heap of a start that never collects.
/// </summary>
public static class ContentTexts
{
    private const long LargestFile = 8 << 20;
    private static readonly HashSet<string> Binary = new(StringComparer.OrdinalIgnoreCase)
    {
        ".png", ".jpg", ".jpeg", ".wav", ".ogg", ".mp3", ".ttf", ".otf", ".ttc",
    };

    public static void Each(string folder, Action<ReadOnlySpan<char>> text)
    {
        if (!Directory.Exists(folder)) return;
        var bytes = Array.Empty<byte>();
        var chars = Array.Empty<char>();
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (Binary.Contains(Path.GetExtension(file))) continue;
            using var handle = File.OpenHandle(file);
            var length = RandomAccess.GetLength(handle);
            if (length > LargestFile) continue;
            if (bytes.Length < length) bytes = new byte[length];
            var read = 0;
            for (int got; read < length && (got = RandomAccess.Read(handle, bytes.AsSpan(read, (int)length - read), read)) > 0;) read += got;
            var utf8 = bytes.AsSpan(0, read);
            if (chars.Length < Encoding.UTF8.GetMaxCharCount(read)) chars = new char[Encoding.UTF8.GetMaxCharCount(read)];
            text(chars.AsSpan(0, Encoding.UTF8.GetChars(utf8, chars)));
        }
    }
}
