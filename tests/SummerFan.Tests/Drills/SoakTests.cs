/*
 * Plays random input for a few simulated hours and requires that no exception was collected, that
 * the different kinds of disturbance really occurred, and that play got as far as pressing a buy
 * button.
 */
using SummerFan.Drills;
using SummerFan.Testing;
using Xunit;
using Xunit.Abstractions;

namespace SummerFan.Tests.Drills;

/// <summary>A short soak on a few seeds; the bench's "soak" runs ten seeds of ten simulated hours.</summary>
[Trait("Speed", "Slow")]
public class SoakTests(ITestOutputHelper output)
{
    [Fact]
    public void Random_play_with_drags_scrolls_focus_losses_clock_moves_and_adverts_throws_nothing_and_reaches_the_shop()
    {
        var soak = new Soak();
        soak.Run([1, 2], hoursPerSeed: 1.5);
        output.WriteLine($"{soak.Hours} h, pressed {soak.Pressed.Count} of {soak.Reachable.Count}, never pressed: {string.Join(", ", soak.NeverPressed)}");

        Assert.True(soak.Exceptions.Count == 0, string.Join("\n", soak.Exceptions));
        // Two seeds of 1.5 hours each make 3.0; a seed that stopped early would fall short.
        Assert.Equal(3.0, soak.Hours);
        Assert.True(soak.Scrolls > 0 && soak.FocusLosses > 0 && soak.ClockMoves > 0 && soak.Adverts > 0, "a kind of play never happened");
        Assert.Contains(soak.Pressed, name => name.StartsWith("BuyButton_", StringComparison.Ordinal));
        Assert.True(soak.MemoryHigh > 0 && soak.ObjectsHigh > 0);
    }
}
