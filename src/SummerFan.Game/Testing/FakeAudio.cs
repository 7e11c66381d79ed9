using SummerFan.Engine;

namespace SummerFan.Testing;

public sealed class FakeAudio : IAudioService
{
    public List<(string Clip, float Volume)> Played { get; } = new();
    public string? Music { get; private set; }
    public float MusicVolume { get; set; } = 1;
    public float EffectsVolume { get; set; } = 1;

    public void PlayMusic(string clip) => Music = clip;
    public void StopMusic() => Music = null;
    public void PlayOneShot(string clip, float volumeScale = 1) => Played.Add((clip, volumeScale));
}
