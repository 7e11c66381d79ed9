/*
 * Walks the fan table against the model catalogue and the ending table against the authored
 * endings, adding a fault at the cell's path for each broken rule. Position is the link in both:
 * fan row p belongs to the model at p, and ending row p must carry the key p. The column numbers
 * only build the path of a fault, while the tested values come from the typed rows, so a number
 * must be kept in step with the property it stands beside.
 */
using SummerFan.Core;
using SummerFan.Data.Lookups;
using SummerFan.Data.Tables;
using SummerFan.Economy;

namespace SummerFan.Data.Check;

/// <summary>The rows of both tables: one fan row per model in catalogue order, one ending row per ending.</summary>
public static class TableContentCheck
{
    private const string F = ContentCheckContext.FanTableFile;
    private const string E = ContentCheckContext.EndingTableFile;

    public static void Run(ContentCheckContext c)
    {
        CheckFans(c);
        CheckEndingRows(c);
    }

    private static string FanCell(ContentCheckContext c, int column, int row) => ContentCheckContext.CellPath(c.FanHeaders, column, row);
    private static string EndCell(ContentCheckContext c, int column, int row) => ContentCheckContext.CellPath(c.EndingHeaders, column, row);

    private static void CheckFans(ContentCheckContext c)
    {
        var rows = c.FanRows;
        var models = FanModels.All;
        if (rows.Count != models.Count) c.Fault(F, "$.jsonObject.Data", $"{rows.Count} fan rows for {models.Count} fan models");
        var names = new HashSet<string>();
        for (var p = 0; p < rows.Count; p++)
        {
            var r = rows[p];
            // Rows beyond the catalogue have no model to compare with; they skip this test but
            // still go through the others.
            if (p < models.Count && r.Fan != models[p].ToString())
                c.Fault(F, FanCell(c, 1, p), $"row {p} is \"{r.Fan}\" where the catalogue has {models[p]}");
            if (r.Level is < 0 or > 5) c.Fault(F, FanCell(c, 8, p), $"grade {r.Level} is not 0 to 5");
            if (r.SpeedMax < 1) c.Fault(F, FanCell(c, 12, p), "a top speed below 1 stops the rotation income");
            if (r.FanForce <= 0) c.Fault(F, FanCell(c, 11, p), "a blade without force never turns");
            if (r.UpPrice <= 0) c.Fault(F, FanCell(c, 14, p), "the first upgrade price must be positive");
            // Add returns false for a name already seen, so the later row of a pair gets the
            // fault. The set is shared by the whole loop, and a blank name never enters it.
            if (string.IsNullOrWhiteSpace(r.Name) || !names.Add(r.Name))
                c.Fault(F, FanCell(c, 3, p), $"the display name \"{r.Name}\" is empty or taken; the shop tells owned fans apart by it");
            CheckTexts(c, r, p);
            // Each row is compared only with its predecessor, and equal values pass: Gold of 100,
            // 100, 90 gives one fault, at row 2. A drop in either value is reported at column 2.
            if (p > 0 && (r.Gold < rows[p - 1].Gold || r.Goldamount < rows[p - 1].Goldamount))
                c.Fault(F, FanCell(c, 2, p), "price and gold per tap must rise along the catalogue");
        }
    }

    private static void CheckTexts(ContentCheckContext c, DefaultTable.Data r, int p)
    {
        if (string.IsNullOrWhiteSpace(r.Expalin)) c.Fault(F, FanCell(c, 9, p), "the description is empty");
        if (string.IsNullOrWhiteSpace(r.Condition)) c.Fault(F, FanCell(c, 10, p), "the purchase condition text is empty");
        if (string.IsNullOrWhiteSpace(r.Info)) c.Fault(F, FanCell(c, 13, p), "the short description is empty");
    }

    private static void CheckEndingRows(ContentCheckContext c)
    {
        var rows = c.EndingRows;
        var count = c.Scene.Endings.endings.Count;
        if (rows.Count != count) c.Fault(E, "$.jsonObject.Data", $"{rows.Count} ending rows for {count} endings");
        var titles = new HashSet<string>();
        for (var p = 0; p < rows.Count; p++)
        {
            var r = rows[p];
            if (r.index != p) c.Fault(E, EndCell(c, 0, p), $"row {p} has the key {r.index}; keys follow the positions");
            if (string.IsNullOrWhiteSpace(r.endingStory) || !titles.Add(r.endingStory))
                c.Fault(E, EndCell(c, 2, p), $"the title \"{r.endingStory}\" is empty or taken; events find endings by it");
            if (string.IsNullOrWhiteSpace(r.endingName)) c.Fault(E, EndCell(c, 1, p), "the ending text is empty");
            if (string.IsNullOrWhiteSpace(r.hint)) c.Fault(E, EndCell(c, 13, p), "the hint is empty");
            // The cast turns a negative index into a huge one, -1 into 4294967295, so a single
            // comparison covers both ends. With 12 pictures, 0 to 11 pass.
            if ((uint)r.endingImageIndex >= (uint)c.Scene.Endings.sprites.Count)
                c.Fault(E, EndCell(c, 3, p), $"picture {r.endingImageIndex} is out of range (0 to {c.Scene.Endings.sprites.Count - 1})");
            if (!string.IsNullOrEmpty(r.weather) && !c.WeatherNames.Contains(r.weather))
                c.Fault(E, EndCell(c, 6, p), $"\"{r.weather}\" is no weather");
            // The parsed value is dropped here and on the next line; the calls matter for the
            // fault they add when the text is no member.
            Member<PlayerState>(c, r.playerstate, EndCell(c, 9, p));
            Member<FanName>(c, r.fanname, EndCell(c, 10, p));
            // A text that does not parse gives null, which is not equal to none, so it gets the
            // fault from Member and not a second one here.
            if (Member<EndingType>(c, r.endingType, EndCell(c, 11, p)) == EndingType.none)
                c.Fault(E, EndCell(c, 11, p), "an ending of type none never plays");
        }
    }

    /// <summary>
    /// Turns the FormatException of a failed parse into a fault of the ending table, with the
    /// exception's message as the problem. Null marks the failure and stays distinct from every
    /// real member; other exceptions pass through.
    /// </summary>
    private static T? Member<T>(ContentCheckContext c, string? text, string path) where T : struct, Enum
    {
        try { return FanTextManager.MemberOf<T>(text); }
        catch (FormatException e)
        {
            c.Fault(E, path, e.Message);
            return null;
        }
    }
}
