using SummerFan.Engine;

namespace SummerFan.Core;

/// <summary>Shared waits: routines that tick often reuse one immutable wait per length instead of allocating.</summary>
public static class Waits
{
    private static readonly Dictionary<float, WaitSeconds> Cache = new();

    public static WaitSeconds Seconds(float seconds)
    {
        if (!Cache.TryGetValue(seconds, out var wait)) Cache[seconds] = wait = new WaitSeconds(seconds);
        return wait;
    }
}
