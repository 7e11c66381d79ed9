/*
 * Answers the local time, read from the system clock at each call.
 */
using SummerFan.Engine;

namespace SummerFan.Desktop.Services;

public sealed class LocalClock : IClock
{
    public DateTime Now => DateTime.Now;
}
