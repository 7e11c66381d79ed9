using SummerFan.Core;
using SummerFan.Engine;

namespace SummerFan.Data;

/// <summary>
/// Saves both records every half minute of real play time when they have changed, so a crash or a
/// power cut loses at most that much. It waits while the game is paused, before the start-up load
/// has finished and once a restart or an ending is under way.
/// </summary>
public class AutoSave : Component
{
    public const float IntervalSeconds = 30f;

    private float elapsed;

    // Where the writes go, off the frame: the first autosave then writes as quickly as the later ones.
    protected override void Awake() => GameRuntime.Current!.Platform.DiskWork.Run(() => SaveJson.WarmUp(), _ => { });

    protected override void Update()
    {
        var gm = GameManager.instance;
        if (gm is not { IsSetUp: true, game_restart: false } || gm.load_loding.loding_Ani || Time.TimeScale == 0) return;
        elapsed += Time.UnscaledDeltaTime;
        if (elapsed < IntervalSeconds) return;
        elapsed -= IntervalSeconds;
        SaveLoadManager.instance?.SaveChanges();
    }
}
