using SummerFan.Testing;

namespace SummerFan.Tests.World;

/// <summary>Steps the story tests share: the event panel, the endings and a run kept quiet for other tests.</summary>
internal static class Story
{
    /// <summary>No random events and no endings: for tests of the simulation that drive it far past any ending.</summary>
    public static void WithoutStory(this GameHarness h)
    {
        h.Get<EndingManager>().StopAllRoutines();
        h.Get<EventManager>().StopAllRoutines();
    }
}
