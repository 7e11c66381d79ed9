namespace SummerFan.Engine;

/// <summary>Text that comes into or leaves the game past its own files: the clipboard and files dropped on the window.</summary>
public interface IClipboard
{
    /// <summary>The clipboard's text, or "" when it holds none.</summary>
    string GetText();
    void SetText(string text);
    /// <summary>The paths of the files dropped on the window since the last call, oldest first.</summary>
    IReadOnlyList<string> TakeDroppedFiles();
}
