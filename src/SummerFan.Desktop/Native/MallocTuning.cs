using System.Runtime.InteropServices;

namespace SummerFan.Desktop.Native;

/// <summary>
/// Tells the C library's allocator to hand freed memory back sooner. The software renderer's shader
/// compiles and the pictures' passing buffers otherwise leave several MB of freed memory held for
/// good: glibc's trim threshold climbs with each large free, up to 64 MB. A fixed threshold also
/// keeps large buffers mapped apart, so freeing them returns them at once. Fewer arenas would save a
/// little more, but the threads that set the game up while the window opens then wait on each other.
/// Linux only.
/// </summary>
public static unsafe class MallocTuning
{
    private const int TrimThreshold = -1;
    private const int TrimBytes = 128 << 10;

    public static void Apply()
    {
        // Found among what the process has already loaded: naming the C library's file sends the
        // runtime probing a dozen paths for it, some milliseconds before the window can open. A C
        // library without the call, or without the option (not glibc), changes nothing.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var mallopt)) return;
        _ = ((delegate* unmanaged<int, int, int>)mallopt)(TrimThreshold, TrimBytes);
    }
}
