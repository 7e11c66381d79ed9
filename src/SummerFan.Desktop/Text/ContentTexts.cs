using System.Text;
using SummerFan.Desktop.Services;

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
            var utf8 = bytes.AsSpan(0, (int)length);
            if (!FileReads.ReadAll(handle, utf8, 0)) continue;
            var most = Encoding.UTF8.GetMaxCharCount(utf8.Length);
            if (chars.Length < most) chars = new char[most];
            text(chars.AsSpan(0, Encoding.UTF8.GetChars(utf8, chars)));
        }
    }
}
