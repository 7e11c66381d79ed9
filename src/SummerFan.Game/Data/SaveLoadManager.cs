using System.Globalization;
using SummerFan.Engine;

namespace SummerFan;

/// <summary>
/// Keeps the game's progress: the run record and the persistent record as JSON in device files or
/// the cloud saved games, and the preference store.
/// </summary>
public class SaveLoadManager : Component
{
    private const string Prefix = "SaveLoadManager : ";

    public static SaveLoadManager? instance;

    public string LOCAL_PLAYER_FILE_NAME = "PlayerData_";
    public string PLAYER_DATA_NAME = "PlayerData_";
    public string LOCAL_PAY_FILE_NAME = "PayData";
    public string PAY_DATA_NAME = "PayData";
    public SaveData saveData = new();
    public SaveData_Pay saveData_Pay = new();

    private static PlatformServices Platform => GameRuntime.Current!.Platform;
    private static bool IsPhone => Platform.Application.IsMobilePlatform;
    private static bool Restarting => GameManager.instance?.game_restart ?? false;

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
        else Owner.Destroy();
    }

    private static void Report(string operation, bool ok) => Log.Info(Prefix + operation + "() " + (ok ? "성공" : "실패"));

    public void DataSave(string type, string key, string value)
    {
        var prefs = Platform.Preferences;
        switch (type)
        {
            case "int": prefs.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture)); break;
            case "float": prefs.SetFloat(key, float.Parse(value, CultureInfo.InvariantCulture)); break;
            case "string": prefs.SetString(key, value); break;
        }
        prefs.Flush();
    }

    /// <summary>The value as text, or "" when the key is absent.</summary>
    public string DataLoad(string type, string key)
    {
        var prefs = Platform.Preferences;
        if (!prefs.HasKey(key))
        {
            Log.Info("DataLoad() : 실패" + key);
            return "";
        }
        Log.Info("DataLoad() : 성공" + key);
        return type switch
        {
            "int" => prefs.GetInt(key).ToString(CultureInfo.InvariantCulture),
            "float" => prefs.GetFloat(key).ToString(CultureInfo.InvariantCulture),
            "string" => prefs.GetString(key),
            _ => "",
        };
    }

    public void DataReset()
    {
        Platform.Preferences.DeleteAll();
        Platform.Preferences.Flush();
    }

    private string RecordPath(string baseName) =>
        Path.Combine(IsPhone ? Platform.Files.PersistentDataPath : Platform.Files.DataPath, baseName + ".Json");

    public void PlayerDataSave()
    {
        saveData.SaveValueSetting();
        var text = SaveJson.Write(saveData);
        if (SaveJson.IsEmpty(text) || Restarting)
        {
            Report(nameof(PlayerDataSave), false);
            return;
        }
        Report(nameof(PlayerDataSave), WriteFile(RecordPath(LOCAL_PLAYER_FILE_NAME), text));
    }

    public void PlayerDataLoad()
    {
        if (Restarting) return;
        var loaded = ReadFile<SaveData>(RecordPath(LOCAL_PLAYER_FILE_NAME));
        if (loaded != null)
        {
            saveData = loaded;
            saveData.LoadValueSetting();
        }
        Report(nameof(PlayerDataLoad), loaded != null);
    }

    public void PlayerDataSave_Cloud()
    {
        if (!IsPhone || Restarting) return;
        saveData.SaveValueSetting();
        Platform.Cloud.Save(PLAYER_DATA_NAME, SaveJson.Write(saveData), ok => Report(nameof(PlayerDataSave_Cloud), ok));
    }

    /// <summary>
    /// The one-time download of the run record. Its answer may come after the run was set up; the
    /// restored run then replaces the new one.
    /// </summary>
    public void PlayerDataLoad_Cloud()
    {
        if (!IsPhone) return;
        Platform.Cloud.Load(PLAYER_DATA_NAME, (ok, text) =>
        {
            // The scene may have been left, or a restart begun, while the answer was on its way.
            if (IsDestroyed || Restarting) return;
            var loaded = ok && text.Length > 0 ? ReadCloudText<SaveData>(PLAYER_DATA_NAME, text) : null;
            if (loaded != null)
            {
                saveData = loaded;
                saveData.LoadValueSetting();
                if (GameManager.instance is { IsSetUp: true }) ReapplyToRunningGame();
            }
            Report(nameof(PlayerDataLoad_Cloud), loaded != null);
        });
    }

    /// <summary>
    /// A run restored after the set-up replaces the new run begun meanwhile: what the set-up derived
    /// from the old values is derived again (the active fan and its rates were switched by the restore).
    /// </summary>
    private static void ReapplyToRunningGame()
    {
        PlayerManager.instance!.player.ApplyCarriedBonuses();
        UpManager.instance!.ReapplyLevels();
        GameManager.instance!.weather.ShowWeather();
        PlayerManager.instance.TextUpdate();
    }

    public void PlayerDataDelete()
    {
        var files = Platform.Files;
        var path = RecordPath(LOCAL_PLAYER_FILE_NAME);
        var existed = files.Exists(path);
        if (existed) existed = DeleteFile(path);
        if (existed || IsPhone) Report(nameof(PlayerDataDelete), existed);
        if (!IsPhone) return;
        Platform.Cloud.Delete(PLAYER_DATA_NAME, ok => Report("PlayerData_Cloud_Delete", ok));
    }

    /// <summary>
    /// Stores the persistent record with the save indicator shown meanwhile; the indicator's routine
    /// says what follows once the save is done.
    /// </summary>
    public void PayDataSave(string indicatorRoutine = "Save_LodingAni")
    {
        var indicator = GameManager.instance?.save_loding;
        indicator?.SetUp(indicatorRoutine);
        saveData_Pay.SaveValueSetting();
        var text = SaveJson.Write(saveData_Pay);
        if (IsPhone)
        {
            Platform.Cloud.Save(PAY_DATA_NAME, text, ok =>
            {
                Report(nameof(PayDataSave), ok);
                if (indicator != null) indicator.loding_Ani = false;
            });
            return;
        }
        Report(nameof(PayDataSave), !SaveJson.IsEmpty(text) && WriteFile(RecordPath(LOCAL_PAY_FILE_NAME), text));
        if (indicator != null) indicator.loding_Ani = false;
    }

    /// <summary>Starts the persistent record's load; the load indicator is released when it is done.</summary>
    public bool PayDataLoad()
    {
        if (IsPhone)
        {
            Platform.Cloud.Load(PAY_DATA_NAME, (ok, text) =>
            {
                if (IsDestroyed) return;
                FinishPayLoad(ok && text.Length > 0 ? ReadCloudText<SaveData_Pay>(PAY_DATA_NAME, text) : null);
            });
            return true;
        }
        var path = RecordPath(LOCAL_PAY_FILE_NAME);
        if (!Platform.Files.Exists(path))
        {
            saveData_Pay.isSave = false;
            ReleaseLoad();
            return true;
        }
        FinishPayLoad(ReadFile<SaveData_Pay>(path));
        return true;
    }

    private void FinishPayLoad(SaveData_Pay? loaded)
    {
        if (loaded != null)
        {
            saveData_Pay = loaded;
            saveData_Pay.LoadValueSetting();
        }
        else saveData_Pay.isSave = false;
        ReleaseLoad();
        Report(nameof(PayDataLoad), loaded != null);
    }

    private static void ReleaseLoad()
    {
        if (GameManager.instance is { } gm) gm.load_loding.loding_Ani = false;
    }

    /// <summary>
    /// The record in a file, or null when there is none. A file that is not a record of that shape is
    /// moved aside, never overwritten, so the player's data stays on disk for recovery.
    /// </summary>
    private static T? ReadFile<T>(string path) where T : class, new()
    {
        var files = Platform.Files;
        string text;
        try
        {
            if (!files.Exists(path)) return null;
            text = files.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Prefix}{Path.GetFileName(path)} could not be read: {e.Message}");
            return null;
        }
        if (text.Length == 0 || SaveJson.IsEmpty(text)) return null;
        var record = SaveJson.Read<T>(text);
        if (record == null) MoveAside(path);
        return record;
    }

    private static void MoveAside(string path)
    {
        try
        {
            Log.Error($"{Prefix}{Path.GetFileName(path)} is not a readable record; moved to {Path.GetFileName(Platform.Files.MoveAside(path))}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Prefix}{Path.GetFileName(path)} is not a readable record and could not be moved aside: {e.Message}");
        }
    }

    private static T? ReadCloudText<T>(string name, string text) where T : class, new()
    {
        if (SaveJson.IsEmpty(text)) return null;
        var record = SaveJson.Read<T>(text);
        if (record == null) Log.Error($"{Prefix}the cloud record {name} is not a readable record");
        return record;
    }

    /// <summary>Writes a record; a failure is logged and leaves the previous file as it was.</summary>
    private static bool WriteFile(string path, string text)
    {
        try
        {
            Platform.Files.WriteAllText(path, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Prefix}writing {Path.GetFileName(path)} failed, the previous file is kept: {e.Message}");
            return false;
        }
    }

    private static bool DeleteFile(string path)
    {
        try
        {
            Platform.Files.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Prefix}deleting {Path.GetFileName(path)} failed: {e.Message}");
            return false;
        }
    }
}
