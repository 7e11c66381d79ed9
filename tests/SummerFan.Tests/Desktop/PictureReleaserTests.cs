using SummerFan.Desktop.Art;
using Xunit;

namespace SummerFan.Tests.Desktop;

public class PictureReleaserTests
{
    private const int Large = PictureReleaser.MinBytes;

    /// <summary>Runs sessions, handing out the given textures in each; the textures found stale, in order.</summary>
    private static List<uint> Sessions(PictureReleaser releaser, int count, params uint[] drawn)
    {
        var released = new List<uint>();
        for (var i = 0; i < count; i++)
        {
            releaser.NextSession();
            releaser.FindStale();
            foreach (var id in releaser.Stale.ToArray())
            {
                releaser.Forget(id);
                released.Add(id);
            }
            foreach (var id in drawn) releaser.Used(id);
        }
        return released;
    }

    [Fact]
    public void OnlyLargePicturesLeftUndrawnForAWhileAreLetGo()
    {
        var releaser = new PictureReleaser();
        releaser.Made(1, "page 1", 0, Large);
        releaser.Made(2, "page 2", 0, Large);
        releaser.Made(3, "coin", 0, Large - 1);

        // Page 1 and the coin are drawn in every session: they are never let go.
        Assert.Empty(Sessions(releaser, PictureReleaser.IdleSessions, 1, 3));
        // Page 2 went undrawn from the start and goes once the idle run is over, alone.
        Assert.Equal([2u], Sessions(releaser, 1, 1, 3));
        Assert.Empty(Sessions(releaser, 10 * PictureReleaser.IdleSessions, 1, 3));
        // The coin stops being drawn too: small, it stays.
        Assert.Equal([1u], Sessions(releaser, PictureReleaser.IdleSessions + 1));
    }

    [Fact]
    public void AReleasedPictureIsToldByItsKeyAndSizeAndIsWatchedAgainOncePaintedAgain()
    {
        var releaser = new PictureReleaser();
        releaser.Made(7, "story/3", 5, Large);
        for (var i = 0; i <= PictureReleaser.IdleSessions; i++) releaser.NextSession();
        releaser.FindStale();
        Assert.Equal([7u], releaser.Stale);
        Assert.Equal(("story/3", 5), releaser.Forget(7));

        // Painted again (raylib may reuse the id): a fresh idle run starts.
        releaser.Made(7, "story/3", 5, Large);
        Assert.Empty(Sessions(releaser, PictureReleaser.IdleSessions));
        Assert.Equal([7u], Sessions(releaser, 1));
    }
}
