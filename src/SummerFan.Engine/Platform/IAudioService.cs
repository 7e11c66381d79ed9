namespace SummerFan.Engine;

/// <summary>A music source and an effects source; volumes run from 0 to 1.</summary>
public interface IAudioService
{
    float MusicVolume { get; set; }
    float EffectsVolume { get; set; }
    void PlayMusic(string clip);
    void StopMusic();
    void PlayOneShot(string clip, float volumeScale = 1f);
}
