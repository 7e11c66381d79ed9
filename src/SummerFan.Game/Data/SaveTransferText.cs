using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace SummerFan.Data;

/// <summary>
/// Both records as one line of text to carry to another computer: a version tag, the base64 of one
/// compact JSON object holding the two records, and a checksum of that JSON. The checksum catches a
/// text cut short or mangled on its way; it is no seal against a player editing their own save.
/// </summary>
public static class SaveTransferText
{
    private const string TagFamily = "SUMMERFAN-SAVE-";
    private const int Version = 1;
    public const string Tag = "SUMMERFAN-SAVE-1";
    private const int ChecksumBytes = 8;
    /// <summary>No export comes near this; a longer text is not looked at.</summary>
    public const int MaxLength = 1 << 20;

    public const string NotAnExport = "저장 텍스트가 아니에요.\n내보내기로 만든 글을 통째로 복사해 주세요.";
    public const string Damaged = "저장 텍스트가 잘렸거나 손상되었어요.\n내보내기로 만든 글을 통째로 다시 복사해 주세요.";
    public const string Newer = "더 새로운 버전의 게임에서 내보낸 저장이에요.\n게임을 업데이트한 뒤 가져와 주세요.";
    public const string Unreadable = "저장 내용을 읽을 수 없어요.\n지금 기록은 그대로 두었어요.";
    public const string TooLong = "저장 텍스트가 너무 길어요.\n내보내기로 만든 글은 훨씬 짧아요.\n그 글만 통째로 다시 복사해 주세요.";

    public static string Encode(string runJson, string payJson)
    {
        var bytes = Encoding.UTF8.GetBytes("{\"run\":" + runJson + ",\"pay\":" + payJson + "}");
        return $"{Tag}:{Convert.ToBase64String(bytes)}:{Checksum(bytes)}";
    }

    /// <summary>
    /// The two records of an export, written again in the game's own form, or false with the reason
    /// to tell the player. Spaces and line breaks that a mail or chat added are ignored.
    /// </summary>
    public static bool TryDecode(string text, out SaveData run, out SaveData_Pay pay, out string problem)
    {
        (run, pay, problem) = (null!, null!, NotAnExport);
        if (text.Length > MaxLength)
        {
            if (text.AsSpan().TrimStart().StartsWith(TagFamily, StringComparison.Ordinal)) problem = TooLong;
            return false;
        }
        var parts = string.Concat(text.Where(c => !char.IsWhiteSpace(c))).Split(':');
        if (parts[0] != Tag)
        {
            if (parts.Length == 3 && IsNewerVersion(parts[0])) problem = Newer;
            return false;
        }
        var bytes = new byte[parts.Length == 3 ? parts[1].Length : 0];
        if (parts.Length != 3 || !Convert.TryFromBase64String(parts[1], bytes, out var length)
            || !string.Equals(Checksum(bytes.AsSpan(0, length)), parts[2], StringComparison.OrdinalIgnoreCase))
        {
            problem = Damaged;
            return false;
        }
        if (!TryRead(Encoding.UTF8.GetString(bytes, 0, length), out var runRecord, out var payRecord))
        {
            problem = Unreadable;
            return false;
        }
        (run, pay) = (runRecord!, payRecord!);
        return true;
    }

    private static bool IsNewerVersion(string tag) =>
        tag.StartsWith(TagFamily, StringComparison.Ordinal)
        && int.TryParse(tag.AsSpan(TagFamily.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var version)
        && version > Version;

    private static bool TryRead(string json, out SaveData? run, out SaveData_Pay? pay)
    {
        (run, pay) = (null, null);
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
            run = Member<SaveData>(doc.RootElement, "run");
            pay = Member<SaveData_Pay>(doc.RootElement, "pay");
        }
        catch (JsonException)
        {
            return false;
        }
        return run != null && pay != null;
    }

    private static T? Member<T>(JsonElement root, string name) where T : class, new()
    {
        if (!root.TryGetProperty(name, out var member) || member.ValueKind != JsonValueKind.Object) return null;
        var text = member.GetRawText();
        return SaveJson.IsEmpty(text) ? null : SaveJson.Read<T>(text);
    }

    private static string Checksum(ReadOnlySpan<byte> bytes) =>
        Convert.ToHexStringLower(SHA256.HashData(bytes)[..ChecksumBytes]);
}
