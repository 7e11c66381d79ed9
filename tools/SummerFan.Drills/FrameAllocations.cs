namespace SummerFan.Drills;

/// <summary>
/// What each timed frame allocated on the game's thread. Steady frames should allocate nothing; the
/// few that do are the occasional work of real play (an autosave every 30 s, a run sample every 10 s).
/// </summary>
public sealed class FrameAllocations(int frames)
{
    private readonly long[] bytes = new long[frames];
    private int count;
    private long before;

    public void Begin() => before = GC.GetAllocatedBytesForCurrentThread();

    public void End()
    {
        if (count < bytes.Length) bytes[count++] = GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>The median and mean bytes per frame, and how many frames allocated, small and large.</summary>
    public string Describe(string name)
    {
        var sorted = bytes[..count];
        Array.Sort(sorted);
        long total = 0, small = 0, middle = 0, large = 0;
        foreach (var b in sorted)
        {
            total += b;
            if (b > 64 * 1024) large++;
            else if (b > 1024) middle++;
            else if (b > 0) small++;
        }
        var median = count == 0 ? 0 : sorted[(count - 1) / 2];
        var most = count == 0 ? 0 : sorted[^1];
        return $"{name}: median {median} bytes allocated per frame, mean {(count == 0 ? 0 : total / count)}; " +
            $"{small + middle + large} of {count} frames allocated: {small} up to 1 KB, {middle} up to 64 KB, {large} more (most {most:N0})";
    }
}
