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
public static partial class MallocTuning
{
    private const int TrimThreshold = -1;
    private const int TrimBytes = 128 << 10;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    public static void Apply()
    {
        // A C library without the option (not glibc) refuses it, which changes nothing.
        if (OperatingSystem.IsLinux()) _ = MallOpt(TrimThreshold, TrimBytes);
    }
}
