using System.Runtime.InteropServices;
using Raylib_cs;
using SummerFan.Engine;

namespace SummerFan.Desktop.Services;

/// <summary>The window's clipboard and the files dropped on it; without a window there is neither.</summary>
public sealed class RaylibClipboard : IClipboard
{
    public string GetText() => Raylib.IsWindowReady() ? Raylib.GetClipboardText_() ?? "" : "";

    public void SetText(string text)
    {
        if (Raylib.IsWindowReady()) Raylib.SetClipboardText(text);
    }

    /// <summary>Reading the drop also releases it, or raylib would report the same files every frame.</summary>
    public unsafe IReadOnlyList<string> TakeDroppedFiles()
    {
        if (!Raylib.IsWindowReady() || !Raylib.IsFileDropped()) return [];
        var list = Raylib.LoadDroppedFiles();
        try
        {
            var paths = new string[list.Count];
            for (var i = 0; i < paths.Length; i++) paths[i] = Marshal.PtrToStringUTF8((IntPtr)list.Paths[i]) ?? "";
            return paths;
        }
        finally
        {
            Raylib.UnloadDroppedFiles(list);
        }
    }
}
