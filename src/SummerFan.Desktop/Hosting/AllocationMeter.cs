namespace SummerFan.Desktop.Hosting;

/// <summary>Measures what the frame loop allocates once start-up is over, for the quit line of the log.</summary>
public sealed class AllocationMeter(int warmUpFrames)
{
    private int frames;
    private long start;

    public void Frame()
    {
        if (++frames == warmUpFrames) start = GC.GetAllocatedBytesForCurrentThread();
    }

    public string Report()
    {
        var measured = frames - warmUpFrames;
        if (measured <= 0) return "too short to measure allocations";
        var bytes = GC.GetAllocatedBytesForCurrentThread() - start;
        return $"{bytes / measured} bytes allocated per frame after the first {warmUpFrames}";
    }
}
