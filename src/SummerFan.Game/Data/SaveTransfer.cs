using System.Globalization;
using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.Services;
using SummerFan.Shell;

namespace SummerFan.Data;

/// <summary>
/// Carries both records to another computer: the export puts them on the clipboard as one text and
/// leaves a copy in the data folder; the import takes such a text from the clipboard or from a file
/// dropped on the window, asks, and only then replaces the records and reloads the run.
/// </summary>
public class SaveTransfer : Component
{
    public const string AskText = "가져온 저장으로 바꿀까요?\n{0}\n지금 기록은 백업으로 남아요.";
    public const string EmptyClipboard = "클립보드가 비어 있어요.\n내보내기로 만든 글을 복사한 뒤 눌러 주세요.";
    public const string FailedText = "가져오기에 실패했어요.\n저장 공간을 확인해 주세요. 지금 기록은 그대로예요.";
    public const string OutOfRangeText = "가져온 저장에 있을 수 없는 값이 있어요.\n{0}\n글이 바뀐 것 같아요.\n지금 기록은 그대로 두었어요.";
    // So many wrong values mean a broken text; the message names the first few.
    private const int NamedFaults = 3;

    public static SaveTransfer? instance;

    private static PlatformServices Platform => GameRuntime.Current!.Platform;
    private static bool Live => GameManager.instance is { IsSetUp: true, game_restart: false };

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
        else Owner.Destroy();
    }

    protected override void Update()
    {
        var dropped = Platform.Clipboard.TakeDroppedFiles();
        if (dropped.Count > 0 && Live) ImportFile(dropped[^1]);
    }

    public void Export()
    {
        var saves = SaveLoadManager.instance;
        if (saves == null || !Live) return;
        saves.saveData.SaveValueSetting();
        saves.saveData_Pay.SaveValueSetting();
        var text = SaveTransferText.Encode(SaveJson.Write(saves.saveData), SaveJson.Write(saves.saveData_Pay));
        Platform.Clipboard.SetText(text);
        var file = WriteExportFile(text);
        Log.Info($"SaveTransfer : Export() {(file != null ? "성공 " + file : "실패")}");
        Tell(file != null
            ? Texts.Format("저장을 클립보드에 복사했어요.\n다른 컴퓨터에서 가져오기를 눌러요.\n데이터 폴더에도 남겼어요:\n{0}", file)
            : "저장을 클립보드에 복사했어요.\n다른 컴퓨터에서 가져오기를 눌러요.\n(파일로는 남기지 못했어요.)");
    }

    public void Import()
    {
        var text = Platform.Clipboard.GetText();
        if (text.Trim().Length == 0) Tell(EmptyClipboard);
        else Offer(text);
    }

    /// <summary>A dropped file is the player's choice of what to read; it is only read, never run or kept.</summary>
    public void ImportFile(string path)
    {
        string? text;
        try
        {
            text = Platform.Files.ReadAllText(path, SaveTransferText.MaxLength);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"SaveTransfer : {Path.GetFileName(path)} could not be read: {e.Message}");
            text = "";
        }
        if (text == null)
        {
            Log.Info("SaveTransfer : Import() 실패");
            Tell(SaveTransferText.TooLong);
        }
        else Offer(text);
    }

    private static void Offer(string text)
    {
        var problem = SaveTransferText.TryDecode(text, out var run, out var pay, out var unreadable) ? OutOfRange(run, pay) : unreadable;
        if (problem != null)
        {
            Log.Info("SaveTransfer : Import() 실패");
            Tell(problem);
            return;
        }
        MessageBox.instance?.SetUp_Choice(Texts.Format(AskText, Summary(run, pay)), () => Apply(run, pay));
    }

    /// <summary>
    /// The message that names what in an import lies outside the game's ranges, or null when nothing
    /// does. Play never writes such a value, so the text was changed, and it is refused whole.
    /// </summary>
    private static string? OutOfRange(SaveData run, SaveData_Pay pay)
    {
        var ranges = RecordRanges.OfScene();
        var faults = ranges.Bring(run).Concat(ranges.Bring(pay)).ToList();
        if (faults.Count == 0) return null;
        Log.Info("SaveTransfer : out of range: " + string.Join(", ", faults.Select(f => $"{f.Field} {f.Was}")));
        var labels = faults.Select(f => f.Label).Distinct().ToList();
        var named = string.Join(", ", labels.Take(NamedFaults).Select(Texts.Of)) +
            (labels.Count > NamedFaults ? Texts.Format(" 외 {0}가지", labels.Count - NamedFaults) : "");
        return Texts.Format(OutOfRangeText, named);
    }

    /// <summary>What the import brings, so the player can see it is the save they meant.</summary>
    private static string Summary(SaveData run, SaveData_Pay pay)
    {
        var gold = run.gold == 0 ? "0" : Formats.Gold(run.gold);
        var endings = pay.endingAlbum.Count(e => e);
        return Texts.Format("골드 {0} · 다이아 {1}\n선풍기 {2}대 · 엔딩 {3}개", gold, pay.diamond, run.inventory.Count, endings);
    }

    private static void Apply(SaveData run, SaveData_Pay pay)
    {
        var saves = SaveLoadManager.instance;
        if (saves == null || !Live) return;
        // An exported run was in play, so its ending skills were chosen where it was played.
        run.endingSkillChoice = EndingSkillChoice.Chosen;
        saves.ReplaceRecords(SaveJson.Write(run), SaveJson.Write(pay), ok =>
        {
            Log.Info("SaveTransfer : Import() " + (ok ? "성공" : "실패"));
            if (!ok)
            {
                Tell(FailedText);
                return;
            }
            // The player was here just now: the imported run must not count this as an absence.
            saves.DataSave("string", GameManager.AppQuitTimeKey, Platform.Clock.Now.ToString("o", CultureInfo.InvariantCulture));
            saves.DataSave("int", GameManager.EndingSkillOpenKey, "1");
            GameRuntime.Current!.LoadScene(GameRuntime.Current.SceneName);
        });
    }

    private static string? WriteExportFile(string text)
    {
        var name = $"save-{Platform.Clock.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}.txt";
        try
        {
            Platform.Files.WriteAllText(Path.Combine(Platform.Files.DataPath, name), text);
            return name;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"SaveTransfer : writing {name} failed: {e.Message}");
            return null;
        }
    }

    private static void Tell(string message) => MessageBox.instance?.SetUp_Confirm(message);
}
