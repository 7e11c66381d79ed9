/*
 * Run makes four independent checks, so their order matters only for the order of the faults. The
 * story and tutorial checks compare the counts of texts and pictures, refuse blank texts and pass
 * their keys to Pictures, which looks each one up in the picture library. The fan check starts
 * from the catalogue's models instead and asks the library for the pictures each needs.
 * ContentCheck registers the pictures before it calls this, and the lookups depend on that.
 */
using SummerFan.Art;
using SummerFan.Core;
using SummerFan.Data.Content;
using SummerFan.Economy;

namespace SummerFan.Data.Check;

/// <summary>Explanation sets, story and tutorial pages, and the pictures of the fan catalogue.</summary>
public static class PageContentCheck
{
    public static void Run(ContentCheckContext c)
    {
        CheckExplanations(c);
        CheckStory(c);
        CheckTutorial(c);
        CheckFanPictures(c);
    }

    private static void CheckExplanations(ContentCheckContext c)
    {
        const string f = SceneContent.ExplanationsFile;
        var sets = c.Scene.Explanations;
        // No set and two sets are both faults; none is left out here and refused as a set's type
        // below.
        foreach (var type in Enum.GetValues<ExplainType>().Where(t => t != ExplainType.none))
            if (sets.Count(s => s.type == type) != 1) c.Fault(f, "$", $"one page set for {type} expected");
        for (var i = 0; i < sets.Count; i++)
        {
            if (sets[i].type == ExplainType.none) c.Fault(f, $"$[{i}].type", "a set of type none is never shown");
            if (sets[i].explainText.Length == 0 || sets[i].explainText.Any(string.IsNullOrWhiteSpace))
                c.Fault(f, $"$[{i}].explainText", "a set needs pages, none of them empty");
        }
    }

    private static void CheckStory(ContentCheckContext c)
    {
        const string f = SceneContent.StoryFile;
        var s = c.Scene.Story;
        if (s.manhwa_content.Count == 0 || s.manhwa_content.Any(string.IsNullOrWhiteSpace))
            c.Fault(f, "$.manhwa_content", "the comic needs captions, none of them empty");
        // Four captions need eight pictures; seven or nine is a fault.
        if (s.manhwa_img.Count != 2 * s.manhwa_content.Count)
            c.Fault(f, "$.manhwa_img", $"{s.manhwa_img.Count} pictures for {s.manhwa_content.Count} pages; each page shows two");
        Pictures(c, f, "$.manhwa_img", s.manhwa_img);
    }

    private static void CheckTutorial(ContentCheckContext c)
    {
        const string f = SceneContent.TutorialFile;
        var t = c.Scene.Tutorial;
        if (t.tutorial_imgs.Count == 0) c.Fault(f, "$.tutorial_imgs", "the tutorial needs at least one page");
        // Spare texts pass, since just a shortage is refused, but a blank one among them is still
        // a fault.
        if (t.tutorial_content.Count < t.tutorial_imgs.Count || t.tutorial_content.Any(string.IsNullOrWhiteSpace))
            c.Fault(f, "$.tutorial_content", "one text per picture, none of them empty");
        Pictures(c, f, "$.tutorial_imgs", t.tutorial_imgs);
    }

    private static void CheckFanPictures(ContentCheckContext c)
    {
        // The keys come from FanPictures, not from a content file, so the fault carries Art and
        // the key in place of a file and a path.
        foreach (var model in FanModels.All)
            foreach (var key in new[] { FanPictures.Catalogue(model), FanPictures.Body(model), FanPictures.Blade(model) })
                if (!ContentCheckContext.HasPicture(key)) c.Fault("Art", key, $"no picture for {model}");
        foreach (var key in FanPictures.StarKeys)
            if (!ContentCheckContext.HasPicture(key)) c.Fault("Art", key, "no grade star");
    }

    private static void Pictures(ContentCheckContext c, string file, string path, List<string> keys)
    {
        // The null test comes first, so HasPicture is not asked about a missing key.
        for (var i = 0; i < keys.Count; i++)
            if (keys[i] == null || !ContentCheckContext.HasPicture(keys[i])) c.Fault(file, $"{path}[{i}]", $"no picture \"{keys[i]}\"");
    }
}
