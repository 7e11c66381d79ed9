using SummerFan.Engine;

namespace SummerFan.Testing;

/// <summary>A clipboard that holds <see cref="Text"/>, and files "dropped" on the window by <see cref="Drop"/>.</summary>
public sealed class FakeClipboard : IClipboard
{
    private readonly List<string> dropped = new();

    public string Text = "";

    public string GetText() => Text;

    public void SetText(string text) => Text = text;

    public void Drop(params string[] paths) => dropped.AddRange(paths);

    public IReadOnlyList<string> TakeDroppedFiles()
    {
        if (dropped.Count == 0) return [];
        var taken = dropped.ToArray();
        dropped.Clear();
        return taken;
    }
}
