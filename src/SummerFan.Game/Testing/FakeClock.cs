using SummerFan.Engine;

namespace SummerFan.Testing;

/// <summary>A settable local clock that the harness moves on with each frame.</summary>
public sealed class FakeClock : IClock
{
    public DateTime Now { get; set; } = new(2026, 7, 20, 14, 0, 0, DateTimeKind.Local);
}
