using System.Globalization;
using SummerFan.Core;
using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.Shell;

namespace SummerFan.Data;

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

    public const string RestoredMessage = "저장 파일이 손상되어\n이전 저장으로 복구했어요.\n조금 전 여름에서 다시 이어 가요!";
    public const string LostMessage = "저장 파일이 손상되어 읽을 수 없었어요.\n백업도 온전하지 않아서\n그 기록은 처음부터 시작해요.\n손상된 파일은 데이터 폴더에 두었어요.";

    // The text each record's store holds as far as this scene knows (the last one read or written):
    // a save keeps it as the newest backup, and the autosave writes only what differs from it.
    private string? runStored, payStored;
    // Imported records are on disk: nothing of this scene may overwrite them before the reload reads them.
    private bool replaced;
    private bool lostRecord;

    private static PlatformServices Platform => GameRuntime.Current!.Platform;
    private static bool IsPhone => Platform.Application.IsMobilePlatform;
    private static bool Restarting => GameManager.instance?.game_restart ?? false;

    private readonly SaveHealth health = SaveHealth.Current;

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
        else Owner.Destroy();
    }

    protected override void Update() => health.Offer();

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

    public void PlayerDataSave() => SaveRun(onlyIfChanged: false);

    /// <summary>
    /// Writes a new run's record straight after its set-up, so that its next save already keeps a
    /// backup. A file that is there but could not be read is never replaced by it.
    /// </summary>
    public void NewRunSave()
    {
        if (saveData.isSave || Platform.Files.Exists(RecordPath(LOCAL_PLAYER_FILE_NAME))) return;
        PlayerDataSave();
    }

    /// <summary>The autosave: each record whose text has changed since it was stored, without the save indicator.</summary>
    public void SaveChanges()
    {
        SaveRun(onlyIfChanged: true);
        SavePay(null, onlyIfChanged: true);
    }

    private void SaveRun(bool onlyIfChanged)
    {
        saveData.SaveValueSetting();
        var text = SaveJson.Write(saveData);
        if (onlyIfChanged && text == runStored) return;
        if (SaveJson.IsEmpty(text) || Restarting || replaced)
        {
            Report(nameof(PlayerDataSave), false);
            return;
        }
        if (onlyIfChanged) WriteLater(RecordPath(LOCAL_PLAYER_FILE_NAME), text, run: true, nameof(PlayerDataSave));
        else Report(nameof(PlayerDataSave), WriteFile(RecordPath(LOCAL_PLAYER_FILE_NAME), text, ref runStored));
    }

    public void PlayerDataLoad()
    {
        if (Restarting) return;
        var loaded = ReadFile<SaveData>(RecordPath(LOCAL_PLAYER_FILE_NAME), ref runStored);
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
        // The backups go first: a run that was ended must not come back from them.
        for (var n = 1; n <= SaveGenerations.Count; n++)
            if (files.Exists(SaveGenerations.PathOf(path, n))) DeleteFile(SaveGenerations.PathOf(path, n));
        runStored = null;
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
    public void PayDataSave(string indicatorRoutine = "Save_LodingAni") => SavePay(indicatorRoutine, onlyIfChanged: false);

    /// <summary>Without an indicator routine the save indicator stays hidden.</summary>
    private void SavePay(string? indicatorRoutine, bool onlyIfChanged)
    {
        saveData_Pay.SaveValueSetting();
        var text = SaveJson.Write(saveData_Pay);
        if (onlyIfChanged && text == payStored) return;
        var indicator = indicatorRoutine == null ? null : GameManager.instance?.save_loding;
        indicator?.SetUp(indicatorRoutine!);
        if (replaced) Report(nameof(PayDataSave), false);
        else if (IsPhone)
        {
            Platform.Cloud.Save(PAY_DATA_NAME, text, ok =>
            {
                if (ok) payStored = text;
                Report(nameof(PayDataSave), ok);
                if (indicator != null) indicator.loding_Ani = false;
            });
            return;
        }
        else if (SaveJson.IsEmpty(text)) Report(nameof(PayDataSave), false);
        else if (onlyIfChanged) WriteLater(RecordPath(LOCAL_PAY_FILE_NAME), text, run: false, nameof(PayDataSave));
        else Report(nameof(PayDataSave), WriteFile(RecordPath(LOCAL_PAY_FILE_NAME), text, ref payStored));
        if (indicator != null) indicator.loding_Ani = false;
    }

    /// <summary>
    /// Puts imported records in place of the current ones, which are saved first and so stay as the
    /// newest backups; from then on this scene saves nothing, so the reload reads what was imported.
    /// <paramref name="done"/> hears whether it worked; on failure the current records are as they were.
    /// </summary>
    public void ReplaceRecords(string runText, string payText, Action<bool> done)
    {
        PlayerDataSave();
        SavePay(null, onlyIfChanged: false);
        var runPath = RecordPath(LOCAL_PLAYER_FILE_NAME);
        var before = runStored;
        if (Restarting || !WriteFile(runPath, runText, ref runStored))
        {
            done(false);
            return;
        }
        replaced = true;
        void Finish(bool ok)
        {
            if (!ok)
            {
                // Back to the run as it was; the imported text stays behind only as a backup.
                replaced = false;
                if (before != null) WriteFile(runPath, before, ref runStored);
            }
            done(ok);
        }
        if (IsPhone)
        {
            Platform.Cloud.Save(PAY_DATA_NAME, payText, ok =>
            {
                if (ok) payStored = payText;
                Report(nameof(ReplaceRecords), ok);
                Finish(ok);
            });
            return;
        }
        var written = WriteFile(RecordPath(LOCAL_PAY_FILE_NAME), payText, ref payStored);
        Report(nameof(ReplaceRecords), written);
        Finish(written);
    }

    /// <summary>Starts the persistent record's load; the load indicator is released when it is done.</summary>
    public bool PayDataLoad()
    {
        if (IsPhone)
        {
            Platform.Cloud.Load(PAY_DATA_NAME, (ok, text) =>
            {
                if (IsDestroyed) return;
                var loaded = ok && text.Length > 0 ? ReadCloudText<SaveData_Pay>(PAY_DATA_NAME, text) : null;
                if (loaded != null) payStored = text;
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
        FinishPayLoad(ReadFile<SaveData_Pay>(path, ref payStored));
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
    /// moved aside, never overwritten, so the player's data stays on disk for recovery, and the
    /// newest readable backup takes its place.
    /// </summary>
    private T? ReadFile<T>(string path, ref string? stored) where T : class, new()
    {
        var text = ReadText(path, out var tooLarge);
        if (text == null && !tooLarge) return null;
        if (text != null && (text.Length == 0 || SaveJson.IsEmpty(text))) return Recover<T>(path, false, ref stored);
        var record = text == null ? null : Parse<T>(Path.GetFileName(path), text);
        if (record != null)
        {
            stored = text;
            return record;
        }
        MoveAside(path);
        return Recover<T>(path, true, ref stored);
    }

    /// <summary>
    /// The newest readable backup of a record file that is damaged (or empty), written back in its
    /// place; unreadable backups are moved aside too. The player is told what happened.
    /// </summary>
    private T? Recover<T>(string path, bool damaged, ref string? stored) where T : class, new()
    {
        var anyBackup = false;
        for (var n = 1; n <= SaveGenerations.Count; n++)
        {
            var backup = SaveGenerations.PathOf(path, n);
            var text = ReadText(backup, out var tooLarge);
            if (text == null && !tooLarge) continue;
            anyBackup = true;
            var record = text == null || SaveJson.IsEmpty(text) || text.Length == 0 ? null : Parse<T>(Path.GetFileName(backup), text);
            if (record == null)
            {
                MoveAside(backup);
                continue;
            }
            Log.Error($"{Prefix}{Path.GetFileName(path)} restored from {Path.GetFileName(backup)}");
            WriteFile(path, text!, ref stored);
            TellPlayer(restored: true);
            return record;
        }
        if (damaged || anyBackup)
        {
            Log.Error($"{Prefix}{Path.GetFileName(path)} has no readable backup; it starts afresh");
            TellPlayer(restored: false);
        }
        return null;
    }

    private void TellPlayer(bool restored)
    {
        lostRecord |= !restored;
        MessageBox.instance?.SetUp_Confirm(lostRecord ? LostMessage : RestoredMessage);
    }

    /// <summary>
    /// A file's text, or null when it is missing, cannot be read or is over the size cap (then
    /// <paramref name="tooLarge"/>); an oversize file is never read whole.
    /// </summary>
    private static string? ReadText(string path, out bool tooLarge)
    {
        tooLarge = false;
        var files = Platform.Files;
        Platform.DiskWork.Finish();
        try
        {
            if (!files.Exists(path)) return null;
            var text = files.ReadAllText(path, StoredText.MaxBytes);
            tooLarge = text == null;
            if (tooLarge) Log.Error($"{Prefix}{Path.GetFileName(path)} is larger than {StoredText.MaxBytes} bytes, so it is no record");
            return text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Prefix}{Path.GetFileName(path)} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The record in a text, brought into the game's ranges; each value that was out of range is logged.</summary>
    private static T? Parse<T>(string name, string text) where T : class, new()
    {
        var record = SaveJson.Read<T>(text);
        if (record == null) return null;
        foreach (var fault in RecordRanges.OfScene().Bring(record))
            Log.Error($"{Prefix}{name}: {fault.Field} was {fault.Was}; read as {fault.Now}");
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
        var record = Parse<T>(name, text);
        if (record == null) Log.Error($"{Prefix}the cloud record {name} is not a readable record");
        return record;
    }

    /// <summary>
    /// Writes a record; a failure is logged, told to the player once and leaves the previous file as
    /// it was. After a write the text the file held before becomes its newest backup.
    /// </summary>
    private bool WriteFile(string path, string text, ref string? stored)
    {
        Platform.DiskWork.Finish();
        try
        {
            Platform.Files.WriteAllText(path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Prefix}writing {Path.GetFileName(path)} failed, the previous file is kept: {e.Message}");
            health.Failed(e);
            return false;
        }
        var previous = stored;
        stored = text;
        if (previous == null || previous == text || KeepBackup(path, previous)) health.Worked();
        return true;
    }

    /// <summary>
    /// The autosave's write of a record's text, taken now: the file and its backups are written by the
    /// disk worker after every write given before, and the outcome is reported on the main thread, as
    /// <see cref="WriteFile"/> reports it. Every other read or write of the records waits for it first.
    /// </summary>
    private void WriteLater(string path, string text, bool run, string operation)
    {
        ref var stored = ref run ? ref runStored : ref payStored;
        var previous = stored;
        // The next autosave compares with what is on its way to the disk.
        stored = text;
        var files = Platform.Files;
        var written = false;
        Platform.DiskWork.Run(() =>
        {
            files.WriteAllText(path, text);
            written = true;
            if (previous != null && previous != text) SaveGenerations.Keep(files, path, previous);
        }, fault => Written(path, text, previous, run, operation, written, fault));
    }

    /// <summary>On the main thread: the outcome of a write given to the disk worker.</summary>
    private void Written(string path, string text, string? previous, bool run, string operation, bool written, Exception? fault)
    {
        if (fault is not (null or IOException or UnauthorizedAccessException)) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(fault);
        ref var stored = ref run ? ref runStored : ref payStored;
        if (!written)
        {
            Log.Error($"{Prefix}writing {Path.GetFileName(path)} failed, the previous file is kept: {fault!.Message}");
            health.Failed(fault);
            // The file still holds the earlier text, so the next autosave writes this one again.
            if (stored == text) stored = previous;
        }
        else if (fault != null)
        {
            Log.Error($"{Prefix}keeping a backup of {Path.GetFileName(path)} failed: {fault.Message}");
            health.Failed(fault);
        }
        else health.Worked();
        Report(operation, written);
    }

    private bool KeepBackup(string path, string previous)
    {
        try
        {
            SaveGenerations.Keep(Platform.Files, path, previous);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Prefix}keeping a backup of {Path.GetFileName(path)} failed: {e.Message}");
            health.Failed(e);
            return false;
        }
    }

    private bool DeleteFile(string path)
    {
        Platform.DiskWork.Finish();
        try
        {
            Platform.Files.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Prefix}deleting {Path.GetFileName(path)} failed: {e.Message}");
            health.Failed(e);
            return false;
        }
    }
}
