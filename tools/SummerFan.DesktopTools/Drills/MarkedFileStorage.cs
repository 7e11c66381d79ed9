using SummerFan.Engine;

namespace SummerFan.DesktopTools.Drills;

/// <summary>
/// The save storm's file storage: prints "writing NAME" before and "written NAME" after every step
/// that changes a file, so a test that kills the program knows whether the kill landed inside one.
/// </summary>
public sealed class MarkedFileStorage(IFileStorage inner) : IFileStorage
{
    public string PersistentDataPath => inner.PersistentDataPath;
    public string DataPath => inner.DataPath;
    public bool Exists(string path) => inner.Exists(path);
    public string ReadAllText(string path) => inner.ReadAllText(path);
    public string? ReadAllText(string path, int maxBytes) => inner.ReadAllText(path, maxBytes);

    public void WriteAllText(string path, string text) => Marked(path, () => inner.WriteAllText(path, text));
    public void Delete(string path) => Marked(path, () => inner.Delete(path));
    public void Move(string from, string to) => Marked(to, () => inner.Move(from, to));
    public string MoveAside(string path)
    {
        var target = "";
        Marked(path, () => target = inner.MoveAside(path));
        return target;
    }

    private static void Marked(string path, Action write)
    {
        var name = Path.GetFileName(path);
        Console.WriteLine("writing " + name);
        write();
        Console.WriteLine("written " + name);
    }
}
