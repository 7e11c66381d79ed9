using System.Globalization;
using SummerFan.Engine;

namespace SummerFan;

/// <summary>Keeps the game's progress: the two records and the preference store.</summary>
public class SaveLoadManager : Component
{
    public static SaveLoadManager? instance;

    public string LOCAL_PLAYER_FILE_NAME = "PlayerData_";
    public string PLAYER_DATA_NAME = "PlayerData_";
    public string LOCAL_PAY_FILE_NAME = "PayData";
    public string PAY_DATA_NAME = "PayData";
    public SaveData saveData = new();
    public SaveData_Pay saveData_Pay = new();

    private static PlatformServices Platform => GameRuntime.Current!.Platform;
    private static bool IsPhone => Platform.Application.IsMobilePlatform;

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
        else Owner.Destroy();
    }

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

    public void PlayerDataLoad()
    {
        if (GameManager.instance!.game_restart) return;
        var loaded = ReadFile<SaveData>(RecordPath(LOCAL_PLAYER_FILE_NAME));
        if (loaded != null)
        {
            saveData = loaded;
            saveData.isSave = true;
            Log.Info("SaveLoadManager : PlayerDataLoad() 성공");
        }
        else Log.Info("SaveLoadManager : PlayerDataLoad() 실패");
    }

    public void PlayerDataLoad_Cloud()
    {
        if (!IsPhone) return;
        Platform.Cloud.Load(PLAYER_DATA_NAME, (ok, text) =>
        {
            var loaded = ok && text.Length > 0 ? SaveJson.Read<SaveData>(text) : null;
            if (loaded == null)
            {
                Log.Info("SaveLoadManager : PlayerDataLoad_Cloud() 실패");
                return;
            }
            saveData = loaded;
            saveData.isSave = true;
            Log.Info("SaveLoadManager : PlayerDataLoad_Cloud() 성공");
        });
    }

    public void PlayerDataDelete()
    {
        var path = RecordPath(LOCAL_PLAYER_FILE_NAME);
        var existed = Platform.Files.Exists(path);
        if (existed)
        {
            Platform.Files.Delete(path);
            Log.Info("SaveLoadManager : PlayerDataDelete() 성공");
        }
        if (!IsPhone) return;
        if (!existed) Log.Info("SaveLoadManager : PlayerDataDelete() 실패");
        Platform.Cloud.Delete(PLAYER_DATA_NAME, ok =>
            Log.Info(ok ? "SaveLoadManager : PlayerData_Cloud_Delete() 성공" : "SaveLoadManager : PlayerData_Cloud_Delete() 실패"));
    }

    /// <summary>
    /// Stores the persistent record with the save indicator shown meanwhile; the indicator's routine
    /// says what follows once the save is done.
    /// </summary>
    public void PayDataSave(string indicatorRoutine = "Save_LodingAni")
    {
        var indicator = GameManager.instance?.save_loding;
        indicator?.SetUp(indicatorRoutine);
        if (indicator != null) indicator.loding_Ani = false;
    }

    /// <summary>Starts the persistent record's load; the load indicator is released when it is done.</summary>
    public bool PayDataLoad()
    {
        if (IsPhone)
        {
            Platform.Cloud.Load(PAY_DATA_NAME, (ok, text) =>
            {
                var loaded = ok && text.Length > 0 ? SaveJson.Read<SaveData_Pay>(text) : null;
                FinishPayLoad(loaded);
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
            saveData_Pay.isSave = true;
        }
        else saveData_Pay.isSave = false;
        ReleaseLoad();
        Log.Info(loaded != null ? "SaveLoadManager : PayDataLoad() 성공" : "SaveLoadManager : PayDataLoad() 실패");
    }

    private static void ReleaseLoad()
    {
        if (GameManager.instance is { } gm) gm.load_loding.loding_Ani = false;
    }

    /// <summary>
    /// The record in a file, or null when there is none. An unreadable file is moved aside, never
    /// overwritten, so the player's data stays on disk for recovery.
    /// </summary>
    private static T? ReadFile<T>(string path) where T : class
    {
        var files = Platform.Files;
        if (!files.Exists(path)) return null;
        var text = files.ReadAllText(path);
        if (text.Length == 0 || text == "{}") return null;
        var record = SaveJson.Read<T>(text);
        if (record == null) Log.Error($"SaveLoadManager : unreadable {Path.GetFileName(path)} moved to {files.MoveAside(path)}");
        return record;
    }
}
