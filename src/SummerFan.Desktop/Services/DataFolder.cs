namespace SummerFan.Desktop.Services;

/// <summary>Where the game keeps its files (never next to the program), and whether they can be used.</summary>
public static class DataFolder
{
    public const string CloudName = "cloud";
    public const string LockName = "running.lock";
    private const string ProbeName = ".write-test";

    public static string Resolve(string? overridePath)
    {
        if (!string.IsNullOrEmpty(overridePath)) return Path.GetFullPath(overridePath);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "summerfan");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "summerfan");
        return Path.Combine(home, ".local", "share", "summerfan");
    }

    /// <summary>What the game can work out again but keeps to start faster (the font found, painted pictures).</summary>
    public static string CacheFolder(string dataFolder) => Path.Combine(dataFolder, "cache");

    /// <summary>The cloud stand-in: the folder asked for, else one inside the data folder.</summary>
    public static string CloudFolder(string dataFolder, string? overridePath) =>
        string.IsNullOrEmpty(overridePath) ? Path.Combine(dataFolder, CloudName) : Path.GetFullPath(overridePath);

    /// <summary>
    /// Makes the folders the game needs: the data folder, and on a phone the cloud one (a desktop
    /// game never uses it, so it is not made). Returns why the game cannot start, or null. Every
    /// check that needs nothing made comes first, so a refused start leaves the disk as it was.
    /// </summary>
    public static string? Prepare(string dataFolder, string cloudFolder, bool mobile)
    {
        if (File.Exists(dataFolder))
            return $"the data folder {dataFolder} is a file; pass --data-dir a folder (new or existing).";
        if (File.Exists(cloudFolder))
            return $"the cloud folder {cloudFolder} is a file; pass --cloud-dir a folder (new or existing).";
        if (Create(dataFolder) is { } dataFault)
            return $"the data folder {dataFolder} cannot be made ({dataFault}); pass --data-dir a folder you can write to.";
        if (mobile && Create(cloudFolder) is { } cloudFault)
            return $"the cloud folder {cloudFolder} cannot be made ({cloudFault}); pass --cloud-dir a folder you can write to.";
        return null;
    }

    /// <summary>Why nothing can be written in the folder, or null when a file can be made there.</summary>
    public static string? WriteProblem(string folder)
    {
        var probe = Path.Combine(folder, ProbeName);
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Takes the folder's lock for as long as the process runs, so two games never save over each
    /// other: an advisory lock the system drops when the process ends, however it ends. False when
    /// another running game holds it. <paramref name="held"/> is null when no lock file can be made
    /// (a folder that cannot be written, where no game can save anything anyway).
    /// </summary>
    public static bool TryLock(string folder, out FileStream? held)
    {
        held = null;
        try
        {
            // With FileShare.None .NET takes an exclusive flock on Unix and a sharing lock on Windows.
            held = new FileStream(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static bool HeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 0x20 or 0x21 : e.HResult == (OperatingSystem.IsLinux() ? 11 : 35);

    private static string? Create(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
