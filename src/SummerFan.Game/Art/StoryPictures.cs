/*
 * Draws the panels of the story comic and registers each under its position in the Panels array.
 * PictureLibrary receives a function for each panel, not a picture, so a panel's drawing code runs
 * only when that function is called. This matters because several panels stamp fan and character
 * pictures, which therefore need not exist yet when Register runs.
 */
using SummerFan.Core;
using SummerFan.Engine;
using static SummerFan.Art.Pen;
using static SummerFan.Art.Scenery;

namespace SummerFan.Art;

/// <summary>The story comic's panels ("story/0" onwards, two per page).</summary>
public static class StoryPictures
{
    public const float Panel = 320;

    /// <summary>
    /// The order is the story order and also sets the keys: HeatWave is "story/0". Inserting a
    /// panel renumbers those after it.
    /// </summary>
    private static readonly Action<Pen>[] Panels = { HeatWave, SweatyRoom, Storeroom, FoundFan, FirstSpin, Friends, Collection, SummersEnd };

    public static void Register()
    {
        for (var i = 0; i < Panels.Length; i++)
        {
            // The copy is needed because the lambda runs later and the loop has a single i.
            // Reading Panels[i] inside the lambda would then use the final i, which is past the
            // end of the array.
            var panel = Panels[i];
            PictureLibrary.Register($"story/{i}", () => Pen.Draw(Panel, Panel, panel));
        }
    }

    private static void HeatWave(Pen p)
    {
        Backdrop(p, Panel, Panel, "#FFB74D", "#A1887F", 0.72f);
        Sun(p, 160, 90, 46, "#FF7043");
        // Odd buildings start 30 lower and are 30 shorter, so every one ends at y = 240.
        for (var i = 0; i < 5; i++) p.Rect(10 + i * 62f, 150 + (i % 2) * 30, 50, 90 - (i % 2) * 30, C("#8D6E63"));
        for (var i = 0; i < 3; i++) p.Ring(80 + i * 80, 270, 18, 22, C("#FFE0B2"), 180, 360);
    }

    private static void SweatyRoom(Pen p)
    {
        Room(p, Panel, Panel, "#FFCCBC", "#BCAAA4", "#FFB74D", 180);
        p.Ellipse(110, 292, 70, 10, C("#A1887F"));
        p.Stamp("character/worst/0", 30, 60, 170, 240);
        p.Ellipse(250, 230, 5, 9, C("#7FC8F8")).Ellipse(276, 200, 4, 8, C("#7FC8F8"));
    }

    private static void Storeroom(Pen p)
    {
        Backdrop(p, Panel, Panel, "#8D7B68", "#6D5D4B", 0.75f);
        p.Rect(30, 150, 110, 90, C("#C8A27A"), 4).Rect(150, 180, 140, 60, C("#B08968"), 4).Rect(60, 80, 90, 70, C("#D4B48C"), 4);
        p.Line(30, 195, 140, 195, 4, C("#9C7B58")).Line(150, 210, 290, 210, 4, C("#8C6B4A"));
        // A fixed seed puts the dust specks in the same places each time the panel is drawn.
        var rng = new Random(2);
        for (var i = 0; i < 16; i++) p.Circle(rng.NextSingle() * Panel, rng.NextSingle() * 240, 2.5f, C("#E0D6C8").WithAlpha(0.7f));
    }

    private static void FoundFan(Pen p)
    {
        Backdrop(p, Panel, Panel, "#6D5D4B", "#5D4E3E", 0.78f);
        p.Circle(160, 170, 120, C("#FFF3B0").WithAlpha(0.35f));
        p.Stamp(FanPictures.Catalogue(FanName.BasicFan), 70, 60, 180, 240);
        p.Sparkle(60, 70, 16, C("#FFF8D6")).Sparkle(260, 60, 12, C("#FFF8D6")).Sparkle(270, 200, 14, C("#FFF8D6"));
    }

    private static void FirstSpin(Pen p)
    {
        Backdrop(p, Panel, Panel, "#E1F5FE", "#B3E5FC", 0.75f);
        p.Stamp(FanPictures.Catalogue(FanName.BasicFan), 10, 80, 160, 220);
        for (var i = 0; i < 3; i++) p.Ring(120, 150, 60 + i * 18, 64 + i * 18, C("#81D4FA"), -40, 40);
        p.Stamp("character/great/0", 180, 110, 130, 190);
    }

    private static void Friends(Pen p)
    {
        Backdrop(p, Panel, Panel, "#B2EBF2", "#80DEEA", 0.75f);
        p.Stamp(FanPictures.Catalogue(FanName.BasicFan), 10, 110, 140, 190);
        p.Stamp("character/best/0", 150, 80, 160, 230);
        Heart(p, 150, 60, 1, "#FF5A6E");
    }

    private static void Collection(Pen p)
    {
        Backdrop(p, Panel, Panel, "#FFF8E1", "#FFE082", 0.75f);
        FanName[] fans = { FanName.OneBladeFan, FanName.FourBladeFan, FanName.GoldFan, FanName.SmartFan, FanName.SteampunkFan };
        // Fans are 64 wide but 62 apart, so neighbours overlap by 2 and the last ends at 316,
        // inside the 320 panel.
        for (var i = 0; i < fans.Length; i++) p.Stamp(FanPictures.Catalogue(fans[i]), 4 + i * 62f, 110 + (i % 2) * 26, 64, 110);
        for (var i = 0; i < 5; i++) Coin(p, 50 + i * 55f, 280, 14);
    }

    private static void SummersEnd(Pen p)
    {
        Backdrop(p, Panel, Panel, "#FFAB91", "#8D6E63", 0.7f);
        Sun(p, 160, 220, 50, "#FF7043");
        // Painted after the sun so that the ground hides its lower part, leaving it setting on the
        // horizon at y = 224.
        p.Rect(0, 224, Panel, 96, C("#8D6E63"));
        p.Poly(C("#A1887F"), new(150, 224), new(170, 224), new(230, 320), new(90, 320));
        // A question mark: the arc sweeps 270 degrees from the left over the top to the bottom,
        // where its band spans y = 116 to 128 and meets the stem starting at 118.
        p.Ring(160, 90, 26, 38, C("#FFFFFF"), 180, 450).Rect(154, 118, 12, 22, C("#FFFFFF"), 4).Circle(160, 156, 8, C("#FFFFFF"));
        Leaves(p, Panel, 180, 6);
    }
}
