using System.Collections;
using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.World;

/// <summary>Holds the endings in album order and checks them every frame, paused or not.</summary>
public class EndingManager : Component
{
    public static EndingManager? instance;
    public GameManager? gameManager;
    public SceneObject? noramlEnding;
    public SceneObject? endingMessageObject;
    public List<string> sprites = new();
    public List<Ending> endingList = new();
    public int endingMessage = -1;

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
        else Owner.Destroy();
    }

    private static GameManager Game => GameManager.instance!;
    private static EventManager Events => Game.eventManager;

    public void Setting()
    {
        endingMessage = -1;
        foreach (var ending in endingList) ending.Setting();
        StartRoutine("ConditionEnding");
    }

    /// <summary>The ending at that position, or null.</summary>
    public Ending? At(int position) => position >= 0 && position < endingList.Count ? endingList[position] : null;

    /// <summary>The first ending of that title and class, or null.</summary>
    public T? Titled<T>(string title) where T : Ending =>
        endingList.OfType<T>().FirstOrDefault(e => string.Equals(e.endingStory, title, StringComparison.Ordinal));

    // Resumes every frame, whatever the time scale.
    private IEnumerator ConditionEnding()
    {
        Log.Info("엔딩 체크 시작");
        while (true)
        {
            CheckPass();
            yield return null;
        }
    }

    /// <summary>
    /// One pass over the list. A complete count is kept, so while the conditions hold it runs past its
    /// length in the next pass and restarts: an ending completes every other frame. A kept count that
    /// nothing adds to restarts too, so no ending completes in a pass in which its conditions fail.
    /// </summary>
    public void CheckPass()
    {
        for (var i = 0; i < endingList.Count; i++)
        {
            var ending = endingList[i];
            var kept = ending.completedLastPass ? ending.clearCount : -1;
            ending.CountConditions();
            ending.completedLastPass = ending.Complete && ending.clearCount != kept;
            if (!ending.completedLastPass)
            {
                ending.clearCount = 0;
                continue;
            }
            if (ending.endingType == EndingType.instant) Instant(ending, i);
            else if (ending.endingType == EndingType.select) Select(ending, i);
        }
    }

    private void Instant(Ending ending, int position)
    {
        if (ending.endingcheck || Game.gameState_Ending) return;
        PlayEnding(ending, position);
    }

    /// <summary>An asking ending puts its question on the panel; once agreed to, it plays.</summary>
    private void Select(Ending ending, int position)
    {
        if (ending.endingcheck || endingMessage != -1 || Game.gameState_Ending) return;
        var events = Events;
        if (events.normalEndingCheck)
        {
            // Only the ending the player agreed to plays.
            if (events.ending_idx != position) return;
            endingMessage = position;
            PlayEnding(ending, position);
        }
        else
        {
            // An event already on screen keeps the panel: its answer must go to it.
            if (events.eventUI.eventPanel.ActiveSelf) return;
            events.EndingEventSet(ending.endingStory);
            events.ending_idx = position;
            events.eventUI.ShowPanel(events.select_event.eventContent, events.select_event);
        }
        Game.TimeStop(0);
    }

    private void PlayEnding(Ending ending, int position)
    {
        ending.endingcheck = true;
        MarkInAlbum(position);
        Game.weather.EndingWeatherSetting();
        Game.TimeStop(0);
        Play(ending);
    }

    // An album from a record with fewer endings grows to hold the mark.
    private static void MarkInAlbum(int position)
    {
        var album = PlayerManager.instance!.player.endingAlbum;
        while (album.Count <= position) album.Add(false);
        album[position] = true;
    }

    private static void Play(Ending ending)
    {
        Log.Info("엔딩 : " + ending.endingStory);
        ending.GetComponent<NormalEnding>()?.Play();
        SoundManager.instance?.GameOverSound();
    }

    /// <summary>The ending prompt's agree control.</summary>
    public void EndingOn()
    {
        Log.Info("엔딩발생");
        MarkInAlbum(endingMessage);
        Game.TimeStop(0);
        endingMessageObject?.SetActive(false);
        if (At(endingMessage) is { } ending) Play(ending);
    }

    /// <summary>The ending prompt's decline control.</summary>
    public void EndingOff()
    {
        Game.TimeStop(1);
        endingMessage = -1;
        endingMessageObject?.SetActive(false);
    }

    /// <summary>The ending screen's next-run control: a fresh scene starts a new run, the run record being gone.</summary>
    public void SceneReload()
    {
        var runtime = GameRuntime.Current!;
        runtime.LoadScene(runtime.SceneName);
    }

    /// <summary>The picture of the ending at that album position; none past the authored list.</summary>
    public string? SpriteAt(int index) => (uint)index < (uint)sprites.Count ? sprites[index] : null;
}
