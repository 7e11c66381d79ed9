using System.Runtime.InteropServices;
using System.Text;

namespace SummerFan.Desktop.Native;

/// <summary>
/// Runs a program and reads what it writes, through the C library's posix_spawn. .NET's Process
/// class brings half a dozen assemblies with it (pipes, sockets and more), a few MB for a start that
/// only asks fontconfig one question. Linux only; null where it cannot run the program.
/// </summary>
public static unsafe partial class SpawnedOutput
{
    private const int WriteOnly = 1;
    // posix_spawn_file_actions_t is 80 bytes in glibc; room to spare.
    private const int ActionsBytes = 256;

    // Closed in every other program started meanwhile, which would otherwise hold the pipe open.
    private const int CloseOnExec = 0x80000;

    [LibraryImport("libc", EntryPoint = "pipe2")]
    private static partial int Pipe(int* fds, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    [LibraryImport("libc", EntryPoint = "read")]
    private static partial nint Read(int fd, byte* buffer, nint count);

    [LibraryImport("libc", EntryPoint = "waitpid")]
    private static partial int WaitPid(int pid, int* status, int options);

    [LibraryImport("libc", EntryPoint = "posix_spawn_file_actions_init")]
    private static partial int ActionsInit(void* actions);

    [LibraryImport("libc", EntryPoint = "posix_spawn_file_actions_destroy")]
    private static partial int ActionsDestroy(void* actions);

    [LibraryImport("libc", EntryPoint = "posix_spawn_file_actions_adddup2")]
    private static partial int ActionsDup2(void* actions, int fd, int into);

    [LibraryImport("libc", EntryPoint = "posix_spawn_file_actions_addopen", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int ActionsOpen(void* actions, int fd, string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "posix_spawnp", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SpawnP(int* pid, string file, void* actions, void* attributes, byte** argv, byte** envp);

    /// <summary>What the program wrote to its standard output (its errors are dropped), or null when it could not be started.</summary>
    public static string? Of(string program, params string[] args)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var fds = stackalloc int[2];
        if (Pipe(fds, CloseOnExec) != 0) return null;
        var actions = stackalloc byte[ActionsBytes];
        var argv = Utf8Strings([program, .. args]);
        var pid = 0;
        var started = ActionsInit(actions) == 0;
        // The child's output goes into the pipe, its errors nowhere.
        started = started && ActionsDup2(actions, fds[1], 1) == 0 && ActionsOpen(actions, 2, "/dev/null", WriteOnly, 0) == 0
            && SpawnP(&pid, program, actions, null, (byte**)argv, Environ()) == 0;
        _ = ActionsDestroy(actions);
        Free(argv, args.Length + 1);
        _ = Close(fds[1]);
        try
        {
            return started ? ReadAll(fds[0]) : null;
        }
        finally
        {
            _ = Close(fds[0]);
            if (started) _ = WaitPid(pid, null, 0);
        }
    }

    private static string ReadAll(int fd)
    {
        var output = new MemoryStream();
        var buffer = stackalloc byte[4096];
        nint count;
        while ((count = Read(fd, buffer, 4096)) > 0) output.Write(new ReadOnlySpan<byte>(buffer, (int)count));
        return Encoding.UTF8.GetString(output.GetBuffer(), 0, (int)output.Length);
    }

    /// <summary>The program's own environment, handed on unchanged.</summary>
    private static byte** Environ() =>
        *(byte***)NativeLibrary.GetExport(NativeLibrary.Load("libc.so.6"), "environ");

    /// <summary>A null-ended array of UTF-8 strings in native memory, for <see cref="Free"/>.</summary>
    private static nint* Utf8Strings(string[] texts)
    {
        var array = (nint*)NativeMemory.Alloc((nuint)(texts.Length + 1), (nuint)sizeof(nint));
        for (var i = 0; i < texts.Length; i++) array[i] = Marshal.StringToCoTaskMemUTF8(texts[i]);
        array[texts.Length] = 0;
        return array;
    }

    private static void Free(nint* array, int count)
    {
        for (var i = 0; i < count; i++) Marshal.FreeCoTaskMem(array[i]);
        NativeMemory.Free(array);
    }
}
