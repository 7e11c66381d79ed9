using SummerFan.Engine;

namespace SummerFan.Testing;

public sealed class FakeAudio : IAudioService
{
    private const int Kept = 4096;

    /// <summary>The effects played, the latest few thousand: a run of hours (the benchmark) would otherwise keep every tap's click.</summary>
    public List<(string Clip, float Volume)> Played { get; } = new();
    public string? Music { get; private set; }
    public float MusicVolume { get; set; } = 1;
    public float EffectsVolume { get; set; } = 1;

    public void PlayMusic(string clip) => Music = clip;
    public void StopMusic() => Music = null;
    public void PlayOneShot(string clip, float volumeScale = 1)
    {
        // The older half goes at once, so that keeping the record short costs nothing per click.
        if (Played.Count == Kept) Played.RemoveRange(0, Kept / 2);
        Played.Add((clip, volumeScale));
    }
}
