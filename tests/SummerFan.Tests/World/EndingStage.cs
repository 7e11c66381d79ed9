using SummerFan.Testing;
using SummerFan.Tests.Economy;
using SummerFan.World;

namespace SummerFan.Tests.World;

/// <summary>Reaching the ending objects of a running game, and playing an ending as the ending check does.</summary>
internal static class EndingStage
{
    public static EndingManager Endings(this GameHarness h) => h.Get<EndingManager>();

    /// <summary>Marks the endings reached in the album, as playing them would.</summary>
    public static void Reach(this GameHarness h, params int[] positions)
    {
        foreach (var i in positions) h.Player().endingAlbum[i] = true;
    }

    /// <summary>Plays the ending at that position the way the ending check does: album entry, pause, screen.</summary>
    public static void PlayEnding(this GameHarness h, int position)
    {
        h.Player().endingAlbum[position] = true;
        h.Endings().endingList[position].GetComponent<NormalEnding>()!.Play();
    }
}
