using Raylib_cs;
using SummerFan.Desktop.Native;
using SummerFan.Engine;

namespace SummerFan.Desktop.Audio;

/// <summary>
/// Music and effects through raylib, with the synthesised clips "click", "gameover" and "summer".
/// Without a sound device everything stays silent and that is logged once.
/// </summary>
public sealed class RaylibAudio : IAudioService, IDisposable
{
    private const int Voices = 4;

    private readonly ILogSink log;
    private readonly Dictionary<string, Sound[]> clips = new();
    private readonly Dictionary<string, int> nextVoice = new();
    private readonly HashSet<string> unknownLogged = new();
    private readonly bool ready;
    private float musicVolume = 1f;
    private float effectsVolume = 1f;
    private string? musicClip;
    private Sound music;

    public RaylibAudio(ILogSink log, bool verbose)
    {
        this.log = log;
        if (verbose) Raylib.InitAudioDevice();
        else QuietNativeErrors.Run(Raylib.InitAudioDevice);
        ready = Raylib.IsAudioDeviceReady();
        if (!ready)
        {
            log.Write("Audio : no sound device could be opened; the game plays silently", false);
            return;
        }
        Add("click", SoundSynth.Click());
        Add("gameover", SoundSynth.GameOver());
        Add("summer", SoundSynth.SummerTune());
    }

    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            // The game sets it every frame; raylib hears only a change.
            var volume = Math.Clamp(value, 0f, 1f);
            if (volume == musicVolume) return;
            musicVolume = volume;
            if (musicClip != null && ready) Raylib.SetSoundVolume(music, musicVolume);
        }
    }

    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = Math.Clamp(value, 0f, 1f);
    }

    public string? MusicClip => musicClip;

    public void PlayMusic(string clip)
    {
        if (clip == musicClip) return;
        StopMusic();
        if (!TryVoices(clip, out var voices)) return;
        musicClip = clip;
        if (!ready) return;
        music = voices[0];
        Raylib.SetSoundVolume(music, musicVolume);
        Raylib.PlaySound(music);
    }

    public void StopMusic()
    {
        if (musicClip != null && ready) Raylib.StopSound(music);
        musicClip = null;
    }

    public void PlayOneShot(string clip, float volumeScale = 1f)
    {
        if (!TryVoices(clip, out var voices) || !ready) return;
        // Several voices per clip so quick taps overlap instead of cutting each other off;
        // voice 0 is kept for the clip playing as music.
        var i = nextVoice.GetValueOrDefault(clip, 1);
        nextVoice[clip] = i % Voices + 1;
        var voice = voices[i];
        Raylib.SetSoundVolume(voice, Math.Clamp(effectsVolume * volumeScale, 0f, 1f));
        Raylib.PlaySound(voice);
    }

    /// <summary>Once a frame: restarts the music when it reaches its end.</summary>
    public void Update()
    {
        if (ready && musicClip != null && !Raylib.IsSoundPlaying(music)) Raylib.PlaySound(music);
    }

    private bool TryVoices(string clip, out Sound[] voices)
    {
        if (clips.TryGetValue(clip, out voices!)) return true;
        if (!ready && IsKnown(clip)) return true;
        if (unknownLogged.Add(clip)) log.Write($"Audio : no clip named \"{clip}\"", true);
        return false;
    }

    private static bool IsKnown(string clip) => clip is "click" or "gameover" or "summer";

    private void Add(string name, float[] samples)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(samples, SoundSynth.SampleRate));
        var first = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        var voices = new Sound[Voices + 1];
        voices[0] = first;
        for (var i = 1; i <= Voices; i++) voices[i] = Raylib.LoadSoundAlias(first);
        clips[name] = voices;
    }

    public void Dispose()
    {
        if (!ready) return;
        StopMusic();
        foreach (var voices in clips.Values)
        {
            for (var i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
