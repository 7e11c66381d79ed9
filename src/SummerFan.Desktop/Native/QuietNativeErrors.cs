using System.Runtime.InteropServices;

namespace SummerFan.Desktop.Native;

/// <summary>
/// Runs a native call with the process's standard error pointed at /dev/null. The sound library
/// prints a page of complaints on machines without a sound card; we log one line of our own instead.
/// It writes straight to file descriptor 2, past .NET's Console.Error, so only pointing the descriptor
/// itself elsewhere (dup2) silences it. Console.Error needs no flush first: it writes through on every
/// call, and touching it would load the console's code into a game that never uses it.
/// </summary>
public static partial class QuietNativeErrors
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static void Run(Action call)
    {
        if (!OperatingSystem.IsLinux())
        {
            call();
            return;
        }
        var saved = Dup(StandardError);
        var nul = Open("/dev/null", WriteOnly);
        if (saved < 0 || nul < 0)
        {
            if (saved >= 0) _ = Close(saved);
            if (nul >= 0) _ = Close(nul);
            call();
            return;
        }
        _ = Dup2(nul, StandardError);
        try
        {
            call();
        }
        finally
        {
            _ = Dup2(saved, StandardError);
            _ = Close(saved);
            _ = Close(nul);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int fd2);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
