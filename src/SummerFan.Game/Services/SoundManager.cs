using System.Globalization;
using SummerFan.Data;
using SummerFan.Engine;

namespace SummerFan.Services;

/// <summary>
/// The music and the sound effects, with their two volume sliders. The slider positions are the
/// volumes and are remembered in the preferences.
/// </summary>
public class SoundManager : Component
{
    public const string BgmKey = "BGM_Volume";
    public const string SeKey = "SE_Volume";
    private const float FullVolume = 100;

    public static SoundManager? instance;

    /// <summary>The clip the music source loops.</summary>
    public string BGMAudio = "summer";
    public Slider BGM_Var = null!;
    public Slider SE_Var = null!;
    public string clicksound = "click";
    public string gameOverSound = "gameover";
    private IAudioService SEAudio = null!;

    // The values last written, so the preferences are only written when a slider moved.
    private float storedBgm = float.NaN;
    private float storedSe = float.NaN;

    private static SaveLoadManager Saves => SaveLoadManager.instance!;

    protected override void Awake()
    {
        // A later duplicate is left alone, not registered.
        if (instance == null || instance.IsDestroyed) instance = this;
    }

    protected override void Start()
    {
        SEAudio = GameRuntime.Current!.Platform.Audio;
        storedBgm = Restore(BGM_Var, BgmKey);
        storedSe = Restore(SE_Var, SeKey);
        SEAudio.MusicVolume = BGM_Var.Value;
        SEAudio.EffectsVolume = SE_Var.Value;
        SEAudio.PlayMusic(BGMAudio);
    }

    protected override void Update()
    {
        BGM_Slider();
        SE_Slider();
    }

    protected override void OnApplicationQuit()
    {
        if (SEAudio == null) return;
        Store(BgmKey, BGM_Var.Value);
        Store(SeKey, SE_Var.Value);
    }

    public void ClickSound() => SEAudio?.PlayOneShot(clicksound);

    public void GameOverSound() => SEAudio?.PlayOneShot(gameOverSound);

    public void BGM_Slider()
    {
        SEAudio.MusicVolume = BGM_Var.Value;
        StoreIfChanged(BgmKey, BGM_Var.Value, ref storedBgm);
    }

    public void SE_Slider()
    {
        SEAudio.EffectsVolume = SE_Var.Value;
        StoreIfChanged(SeKey, SE_Var.Value, ref storedSe);
    }

    /// <summary>Puts the slider at the stored volume, or at full volume; returns what the store holds.</summary>
    private static float Restore(Slider slider, string key)
    {
        var text = Saves.DataLoad("float", key);
        var stored = text.Length > 0 ? float.Parse(text, CultureInfo.InvariantCulture) : float.NaN;
        slider.Value = text.Length > 0 ? stored : FullVolume;
        return stored;
    }

    private static void StoreIfChanged(string key, float value, ref float stored)
    {
        if (value.Equals(stored)) return;
        stored = value;
        Store(key, value);
    }

    private static void Store(string key, float value) =>
        Saves.DataSave("float", key, value.ToString(CultureInfo.InvariantCulture));
}
