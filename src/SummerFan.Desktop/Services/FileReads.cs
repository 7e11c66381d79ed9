using Microsoft.Win32.SafeHandles;

namespace SummerFan.Desktop.Services;

/// <summary>Reads of an open file into memory the caller owns, so nothing is left on the heap.</summary>
public static class FileReads
{
    /// <summary>Fills the span from that offset of the file; false when the file ends first.</summary>
    public static bool ReadAll(SafeFileHandle handle, Span<byte> into, long offset)
    {
        var done = 0;
        while (done < into.Length)
        {
            var n = RandomAccess.Read(handle, into[done..], offset + done);
            if (n <= 0) return false;
            done += n;
        }
        return true;
    }
}
