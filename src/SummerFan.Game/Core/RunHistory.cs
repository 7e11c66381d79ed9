using System.Collections;
using SummerFan.Engine;

namespace SummerFan.Core;

/// <summary>
/// Keeps a small history of the run (every 10 s of play: temperature, HP, gold, weather) and its
/// statistics, for the charts of the ending screen and the settings window.
/// </summary>
public class RunHistory : Component
{
    public const int SampleSeconds = 10;
    // Two hours at full detail; past that every other sample goes, so a save stays small.
    public const int MaxSamples = 720;

    public static RunHistory? instance;
    public RunHistoryData data = new();
    private int lastGold;
    private bool recording;

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
        else Owner.Destroy();
    }

    /// <summary>Starts recording once the run is set up (new or restored).</summary>
    public void Begin()
    {
        if (recording) return;
        recording = true;
        lastGold = Player?.gold ?? 0;
        // Room for every sample up to the next thinning, so the list never grows during play.
        data.samples.EnsureCapacity(MaxSamples + 1);
        if (data.samples.Count == 0) Add();
        StartRoutine("Record");
    }

    private static Player? Player => PlayerManager.instance?.player;

    protected override void Update()
    {
        if (!recording || Player is not { } player) return;
        if (player.gold > lastGold) data.goldEarned = Saturating.Add(data.goldEarned, player.gold - lastGold);
        lastGold = player.gold;
    }

    private IEnumerator Record()
    {
        while (true)
        {
            yield return Waits.Seconds(SampleSeconds);
            Add();
        }
    }

    private void Add()
    {
        if (Player is not { } player) return;
        data.samples.Add(new RunSample
        {
            time = TimeManager.instance?.time ?? 0,
            temp = player.temp,
            hp = player.hp,
            gold = player.gold,
            weather = GameManager.instance?.weather?.nowWeather.weatherName ?? "",
        });
        if (data.samples.Count > MaxSamples) Thin();
    }

    private void Thin()
    {
        var kept = new List<RunSample>(MaxSamples + 1);
        for (var i = 0; i < data.samples.Count; i += 2) kept.Add(data.samples[i]);
        if (kept[^1] != data.samples[^1]) kept.Add(data.samples[^1]);
        data.samples = kept;
    }

    /// <summary>The history with the present moment as its last sample, for a chart shown now.</summary>
    public RunHistoryData UpToNow()
    {
        var now = TimeManager.instance?.time ?? 0;
        if (data.samples.Count == 0 || data.samples[^1].time < now) Add();
        return data;
    }

    public void Tap() => data.taps = Saturating.Add(data.taps, 1);
    public void FanBought() => data.fansBought = Saturating.Add(data.fansBought, 1);
    public void EventAnswered() => data.eventsAnswered = Saturating.Add(data.eventsAnswered, 1);
}
