/*
 * Run walks the ending entries together with their table rows and adds a fault for each broken
 * rule, without stopping at the first. Per entry it checks the position, then the condition list
 * against the row, then the fields that the entry's kind uses. Afterwards CheckKinds looks at the
 * whole list for kinds that are missing. Apart from adding faults it only reads the context, so
 * the order of the steps affects just the order of the faults.
 */
using SummerFan.Core;
using SummerFan.Data.Content;
using SummerFan.Data.Tables;
using SummerFan.Economy;

namespace SummerFan.Data.Check;

/// <summary>The ending definitions: positions, condition lists that can complete, the fields of each special class.</summary>
public static class EndingContentCheck
{
    private const string F = SceneContent.EndingsFile;

    /// <summary>
    /// Title and kind must meet in one pair, the title from the table row and the kind from the
    /// scene entry at the same position; CheckKinds looks for that pair.
    /// </summary>
    private static readonly Dictionary<string, EndingKind> FixedTitles = new()
    {
        ["식중독 엔딩"] = EndingKind.FoodPoisonEnding,
        ["선풍기 고장"] = EndingKind.FanBreakEnding,
        ["홍수"] = EndingKind.FloodEnding,
    };

    public static void Run(ContentCheckContext c)
    {
        var endings = c.Scene.Endings;
        // Too few pictures is a fault and spare ones are not, yet a spare key must still name a
        // picture.
        if (endings.sprites.Count < endings.endings.Count)
            c.Fault(F, "$.sprites", $"{endings.sprites.Count} pictures for {endings.endings.Count} endings; the album shows one per ending");
        for (var i = 0; i < endings.sprites.Count; i++)
            if (!ContentCheckContext.HasPicture(endings.sprites[i])) c.Fault(F, $"$.sprites[{i}]", $"no picture \"{endings.sprites[i]}\"");
        var p = 0;
        foreach (var (entry, row) in c.EndingsWithRows())
        {
            var path = $"$.endings[{p}]";
            // Row p belongs to entry p, so an index that differs from its position is a fault; the
            // entry is still checked further.
            if (entry.index != p) c.Fault(F, path + ".index", $"index {entry.index} at position {p}");
            CheckConditions(c, entry, row, path);
            CheckClassFields(c, entry, path);
            p++;
        }
        CheckKinds(c);
    }

    private static void CheckConditions(ContentCheckContext c, EndingEntry e, EndingSheet.Data? row, string path)
    {
        var list = e.endingConditions;
        if (list.Count == 0) c.Fault(F, path + ".endingConditions", "an empty list completes at the very start of a run");
        for (var k = 0; k < list.Count; k++)
        {
            var at = $"{path}.endingConditions[{k}]";
            if (list[k] is EndingName.house or EndingName.none) c.Fault(F, at, $"{list[k]} never holds, so the ending never completes");
            if (list[k] == EndingName.special && k != list.Count - 1) c.Fault(F, at, "special counts only as the last condition");
            // The checks below need the table row; an entry without one is judged by its list
            // alone.
            if (row == null) continue;
            if (list[k] == EndingName.fan && row.fanname == nameof(FanName.none)) c.Fault(F, at, "a fan condition needs a fan in the ending table");
            if (list[k] == EndingName.weather && string.IsNullOrEmpty(row.weather)) c.Fault(F, at, "a weather condition needs a weather in the ending table");
            if (list[k] == EndingName.playerstate && row.playerstate == nameof(PlayerState.none))
                c.Fault(F, at, "a condition check needs a condition in the ending table");
        }
        // The kind and the last condition must agree: fan then special with the generic kind
        // Ending gives true against false, a fault, while fan alone with Ending passes. An empty
        // list counts as not special.
        var special = list.Count > 0 && list[^1] == EndingName.special;
        if (special != (e.kind != EndingKind.Ending))
            c.Fault(F, path + ".kind", e.kind == EndingKind.Ending ? "the generic ending has no special condition" : $"{e.kind} needs special as its last condition");
    }

    private static void CheckClassFields(ContentCheckContext c, EndingEntry e, string path)
    {
        // Without table rows the limit is the largest float, so a failed table load does not also
        // mark speeds as unreachable.
        var topSpeed = c.FanRows.Count == 0 ? float.MaxValue : c.FanRows.Max(r => r.SpeedMax);
        void Need(bool ok, string field, string problem)
        {
            if (!ok) c.Fault(F, $"{path}.{field}", problem);
        }
        // A kind without a case here, such as MeteorEnding, has no field checked.
        switch (e.kind)
        {
            case EndingKind.CollectorEnding:
                Need(e.fanCount >= 1 && e.fanCount <= FanModels.All.Count, "fanCount", $"{e.fanCount} fans cannot be owned at once");
                break;
            case EndingKind.FanBreakEnding: Need(e.breakCount >= 1, "breakCount", "the threshold must be at least 1"); break;
            case EndingKind.FoodPoisonEnding: Need(e.billCount >= 1, "billCount", "the threshold must be at least 1"); break;
            case EndingKind.SaleManEnding: Need(e.sellCount >= 1, "sellCount", "the threshold must be at least 1"); break;
            case EndingKind.ThereisNothingEnding: Need(e.day >= 1, "day", "the absence must be at least a day"); break;
            case EndingKind.FanFreedomEnding:
                // Half of 2 is 1, so 2 is the smallest threshold whose warning comes at a count of
                // at least 1.
                Need(e.warnningCnt >= 2, "warnningCnt", "the warning comes at half the threshold, which must be at least 2");
                Need(e.message.Length > 0, "message", "the warning is empty");
                break;
            case EndingKind.OverloadEnding:
                Need(e.speed > 0 && e.speed <= topSpeed, "speed", $"no fan reaches {e.speed} (top speed {topSpeed})");
                Need(e.message.Length > 0, "message", "the warning is empty");
                break;
            case EndingKind.TheifEnding:
                Need(e.speed > 0 && e.speed <= topSpeed, "speed", $"no fan reaches {e.speed} (top speed {topSpeed})");
                Need(e.warningcnt >= 1, "warningcnt", "at least one warning must be ignorable");
                Need(e.messages.Count >= 3 && e.messages.All(m => m.Length > 0), "messages", "one warning per step of the prevention cycle (three)");
                break;
        }
    }

    private static void CheckKinds(ContentCheckContext c)
    {
        var kinds = c.Scene.Endings.endings.Select(e => e.kind).ToHashSet();
        // Goes through the enum itself, so a newly added kind is reported until an ending uses it.
        foreach (var kind in Enum.GetValues<EndingKind>())
            if (!kinds.Contains(kind)) c.Fault(F, "$.endings", $"no ending of the kind {kind}");
        foreach (var (title, kind) in FixedTitles)
        {
            var found = c.EndingsWithRows().Any(x => x.Row?.endingStory == title && x.Entry.kind == kind);
            if (!found) c.Fault(F, "$.endings", $"the events need an ending titled \"{title}\" of the kind {kind}");
        }
    }
}
