using SummerFan.Engine;
using SummerFan.Testing;
using SummerFan.Tests.Economy;

namespace SummerFan.Tests.World;

/// <summary>Reaching the ending objects of a running game, and playing an ending as the ending check does.</summary>
internal static class EndingStage
{
    /// <summary>
    /// The scene's ending manager. Where the scene builds no endings, plain endings stand in for the
    /// authored list, filled from the ending table, with the ending screen wired and one album and
    /// hint flag each.
    /// </summary>
    public static EndingManager Endings(this GameHarness h)
    {
        if (EndingManager.instance is { IsDestroyed: false, endingList.Count: > 0 } built) return built;
        var content = SceneContent.Shipped.Endings;
        var owner = new SceneObject("EndingManager", h.Find("Managers"));
        var manager = owner.AddComponent<EndingManager>();
        manager.sprites = content.sprites;
        manager.noramlEnding = h.Find("EndingScreen");
        var table = h.Get<FanTextManager>();
        foreach (var entry in content.endings)
        {
            var o = new SceneObject("Ending_" + entry.index, owner);
            var ending = o.AddComponent<Ending>();
            ending.index = entry.index;
            ending.endingName = table.GetEndingName(entry.index)!;
            ending.endingStory = table.GetEndingStory(entry.index)!;
            ending.endingImage = table.GetEndingImage(entry.index);
            ending.hint = table.GetHint(entry.index)!;
            o.AddComponent<NormalEnding>();
            manager.endingList.Add(ending);
        }
        var player = h.Player();
        while (player.endingAlbum.Count < manager.endingList.Count) player.endingAlbum.Add(false);
        while (player.endinghints.Count < manager.endingList.Count) player.endinghints.Add(false);
        h.Frame();
        return manager;
    }

    /// <summary>Marks the endings reached in the album, as playing them would.</summary>
    public static void Reach(this GameHarness h, params int[] positions)
    {
        h.Endings();
        foreach (var i in positions) h.Player().endingAlbum[i] = true;
    }

    /// <summary>Plays the ending at that position the way the ending check does: album entry, pause, screen.</summary>
    public static void PlayEnding(this GameHarness h, int position)
    {
        var ending = h.Endings().endingList[position];
        h.Player().endingAlbum[position] = true;
        ending.GetComponent<NormalEnding>()!.Play();
    }
}
