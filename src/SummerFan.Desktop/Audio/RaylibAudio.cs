using Raylib_cs;
using SummerFan.Desktop.Native;
using SummerFan.Engine;

namespace SummerFan.Desktop.Audio;

/// <summary>
/// Music and effects through raylib, with the synthesised clips "click", "gameover" and "summer".
/// The sound device opens on another thread once the first frame is shown: opening it loads the
/// sound system's libraries and makes the clips, which would hold the window back. Music asked for
/// meanwhile starts when the device is open; an effect waits for it. Without a sound device
/// everything stays silent and that is logged once.
/// </summary>
public sealed class RaylibAudio(ILogSink log, bool verbose) : IAudioService, IDisposable
{
    private const int Voices = 4;

    // Filled by the opening thread, read on the main thread only once the opening is taken in.
    private readonly Dictionary<string, Sound[]> clips = new();
    private readonly Dictionary<string, int> nextVoice = new();
    private readonly HashSet<string> unknownLogged = new();
    private Task<bool>? opening;
    private bool takenIn;
    private bool ready;
    private float musicVolume = 1f;
    private float effectsVolume = 1f;
    private string? musicClip;
    private Sound music;

    /// <summary>Starts opening the sound device on another thread; a second call does nothing.</summary>
    public void OpenInBackground() => opening ??= Task.Run(Open);

    private bool Open()
    {
        if (verbose) Raylib.InitAudioDevice();
        else QuietNativeErrors.Run(Raylib.InitAudioDevice);
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Write("Audio : no sound device could be opened; the game plays silently", false);
            return false;
        }
        Add("click", SoundSynth.Click());
        Add("gameover", SoundSynth.GameOver());
        Add("summer", SoundSynth.SummerTune());
        return true;
    }

    /// <summary>On the main thread: once the device is open, it is used from here on, and the music asked for starts.</summary>
    private void TakeInOpening(bool wait = false)
    {
        if (takenIn || opening is not { } open || !wait && !open.IsCompleted) return;
        takenIn = true;
        ready = open.GetAwaiter().GetResult();
        if (!ready || musicClip is not { } asked) return;
        musicClip = null;
        PlayMusic(asked);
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
        // A sound asked for while the device is still opening waits for it, so that no tap goes unheard.
        if (!takenIn)
        {
            OpenInBackground();
            TakeInOpening(wait: true);
        }
        if (!TryVoices(clip, out var voices) || !ready) return;
        // Several voices per clip so quick taps overlap instead of cutting each other off;
        // voice 0 is kept for the clip playing as music.
        var i = nextVoice.GetValueOrDefault(clip, 1);
        nextVoice[clip] = i % Voices + 1;
        var voice = voices[i];
        Raylib.SetSoundVolume(voice, Math.Clamp(effectsVolume * volumeScale, 0f, 1f));
        Raylib.PlaySound(voice);
    }

    /// <summary>Once a frame: takes in the opened device, and restarts the music when it reaches its end.</summary>
    public void Update()
    {
        TakeInOpening();
        if (ready && musicClip != null && !Raylib.IsSoundPlaying(music)) Raylib.PlaySound(music);
    }

    private bool TryVoices(string clip, out Sound[] voices)
    {
        voices = [];
        // Before the device is taken in, the clips are still being made on the opening thread.
        if (ready ? clips.TryGetValue(clip, out voices!) : IsKnown(clip)) return true;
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
        // A device still opening is waited for, so that it is closed too.
        if (opening?.GetAwaiter().GetResult() != true) return;
        if (ready) StopMusic();
        foreach (var voices in clips.Values)
        {
            for (var i = 1; i < voices.Length; i++) Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(voices[0]);
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
