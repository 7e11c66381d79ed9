using System.Runtime.CompilerServices;
using SummerFan.Engine;
using SummerFan.Shell;

namespace SummerFan.Data;

/// <summary>
/// Whether the game's saves reach the disk. A failure is told to the player once, in the game's
/// message box, worded by what went wrong; the game goes on and tries again at every save point,
/// and says so when a save works again. One per running game, so a scene change forgets nothing.
/// </summary>
public sealed class SaveHealth
{
    public const string DiskFullText = "디스크가 꽉 차서\n진행 상황을 저장할 수 없어요.\n선풍기 바람으로도 자리가 안 나네요!\n공간을 비워 주시면 또 저장해 볼게요.";
    public const string UnwritableText = "저장 폴더에 쓸 수 없어서\n진행 상황을 저장할 수 없어요.\n폴더가 문을 꼭 잠갔나 봐요!\n다시 열리면 또 저장해 볼게요.";
    public const string StartUnwritableText = "저장 폴더에 기록할 수 없어서 진행 상황이 저장되지 않아요.\n폴더의 쓰기 권한을 확인해 주세요.";
    public const string WorksAgainText = "다시 저장할 수 있게 됐어요!\n그동안의 진행 상황도\n방금 잘 챙겨 두었어요.";

    private const string Prefix = "Saving : ";
    private static readonly ConditionalWeakTable<GameRuntime, SaveHealth> Games = new();

    // The message still to show, or null; replaced while unshown, so the player only hears the latest state.
    private string? pending;

    public static SaveHealth Of(GameRuntime game) => Games.GetValue(game, _ => new SaveHealth());

    public static SaveHealth Current => Of(GameRuntime.Current!);

    public bool Failing { get; private set; }

    /// <summary>The data folder could not be written when the game started.</summary>
    public void FailedAtStart()
    {
        Failing = true;
        pending = StartUnwritableText;
    }

    /// <summary>A write (or removal) of a save file failed; the caller has kept the previous file.</summary>
    public void Failed(Exception fault)
    {
        if (Failing) return;
        Failing = true;
        var full = IsDiskFull(fault);
        Log.Error($"{Prefix}saves fail from now on ({(full ? "the disk is full" : "the folder cannot be written")}); each save point tries again");
        pending = pending == WorksAgainText ? null : full ? DiskFullText : UnwritableText;
    }

    /// <summary>A whole save reached the disk.</summary>
    public void Worked()
    {
        if (!Failing) return;
        Failing = false;
        Log.Info($"{Prefix}saves work again");
        pending = pending == null ? WorksAgainText : null;
    }

    /// <summary>Shows the message, if any, once the message box is up and free (every frame; allocates nothing).</summary>
    public void Offer()
    {
        if (pending == null || MessageBox.instance is not { IsDestroyed: false } box) return;
        if (box.confirm_Box.ActiveSelf || box.choice_Box.ActiveSelf) return;
        box.SetUp_Confirm(pending);
        pending = null;
    }

    /// <summary>No space left (or over the quota), as each system reports it.</summary>
    public static bool IsDiskFull(Exception fault)
    {
        if (fault is not IOException) return false;
        var code = fault.HResult;
        if (OperatingSystem.IsWindows()) return (code & 0xFFFF) is 0x70 or 0x27;
        return code == 28 || code == (OperatingSystem.IsMacOS() ? 69 : 122);
    }
}
