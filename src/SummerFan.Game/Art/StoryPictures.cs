using SummerFan.Engine;
using static SummerFan.Pen;
using static SummerFan.Scenery;

namespace SummerFan;

/// <summary>The story comic's panels ("story/0" onwards, two per page) and the tutorial pages ("tutorial/0" onwards).</summary>
public static class StoryPictures
{
    public const float Panel = 320, PageW = 480, PageH = 360;

    private static readonly Action<Pen>[] Panels = { HeatWave, SweatyRoom, Storeroom, FoundFan, FirstSpin, Friends, Collection, SummersEnd };
    private static readonly Action<Pen>[] Pages = { TapPage, SpinPage, GaugesPage, ShopPage, EventPage };

    public static void Register()
    {
        for (var i = 0; i < Panels.Length; i++) PictureLibrary.Register($"story/{i}", Draw(Panel, Panel, Panels[i]));
        for (var i = 0; i < Pages.Length; i++) PictureLibrary.Register($"tutorial/{i}", Draw(PageW, PageH, Pages[i]));
    }

    private static VectorPicture Draw(float w, float h, Action<Pen> scene)
    {
        var picture = new VectorPicture(w, h);
        scene(new Pen(picture));
        return picture;
    }

    private static void HeatWave(Pen p)
    {
        Backdrop(p, Panel, Panel, "#FFB74D", "#A1887F", 0.72f);
        Sun(p, 160, 90, 46, "#FF7043");
        for (var i = 0; i < 5; i++) p.Rect(10 + i * 62f, 150 + (i % 2) * 30, 50, 90 - (i % 2) * 30, C("#8D6E63"));
        for (var i = 0; i < 3; i++) p.Ring(80 + i * 80, 270, 18, 22, C("#FFE0B2"), 180, 360);
    }

    private static void SweatyRoom(Pen p)
    {
        Room(p, Panel, Panel, "#FFCCBC", "#BCAAA4", "#FFB74D", 180);
        Person(p, 110, 150, 1.5f, Mood.Sweaty, "#FFFFFF");
        p.Ellipse(70, 120, 5, 9, C("#7FC8F8")).Ellipse(150, 110, 4, 8, C("#7FC8F8"));
    }

    private static void Storeroom(Pen p)
    {
        Backdrop(p, Panel, Panel, "#8D7B68", "#6D5D4B", 0.75f);
        p.Rect(30, 150, 110, 90, C("#C8A27A"), 4).Rect(150, 180, 140, 60, C("#B08968"), 4).Rect(60, 80, 90, 70, C("#D4B48C"), 4);
        p.Line(30, 195, 140, 195, 4, C("#9C7B58")).Line(150, 210, 290, 210, 4, C("#8C6B4A"));
        var rng = new Random(2);
        for (var i = 0; i < 16; i++) p.Circle(rng.NextSingle() * Panel, rng.NextSingle() * 240, 2.5f, C("#E0D6C8").WithAlpha(0.7f));
    }

    private static void FoundFan(Pen p)
    {
        Backdrop(p, Panel, Panel, "#6D5D4B", "#5D4E3E", 0.78f);
        p.Circle(160, 170, 120, C("#FFF3B0").WithAlpha(0.35f));
        DeskFan(p, 160, 280, 2.2f);
        p.Sparkle(60, 70, 16, C("#FFF8D6")).Sparkle(260, 60, 12, C("#FFF8D6")).Sparkle(270, 200, 14, C("#FFF8D6"));
    }

    private static void FirstSpin(Pen p)
    {
        Backdrop(p, Panel, Panel, "#E1F5FE", "#B3E5FC", 0.75f);
        DeskFan(p, 110, 290, 2, "#7EC8E3", 30);
        for (var i = 0; i < 4; i++) p.Ring(210, 150, 30 + i * 22, 35 + i * 22, C("#81D4FA"), -40, 40);
    }

    private static void Friends(Pen p)
    {
        Backdrop(p, Panel, Panel, "#B2EBF2", "#80DEEA", 0.75f);
        Person(p, 200, 140, 1.5f, Mood.Happy, "#FF8C7A");
        DeskFan(p, 90, 300, 1.3f);
        Heart(p, 150, 60, 1, "#FF5A6E");
    }

    private static void Collection(Pen p)
    {
        Backdrop(p, Panel, Panel, "#FFF8E1", "#FFE082", 0.75f);
        string[] colors = { "#7EC8E3", "#FF5A4F", "#A8E6A3", "#C3A6E8", "#F5C542" };
        for (var i = 0; i < 5; i++) DeskFan(p, 40 + i * 60f, 220, 0.7f, colors[i], i * 25);
        for (var i = 0; i < 5; i++) Coin(p, 50 + i * 55f, 280, 14);
    }

    private static void SummersEnd(Pen p)
    {
        Backdrop(p, Panel, Panel, "#FFAB91", "#8D6E63", 0.7f);
        Sun(p, 160, 220, 50, "#FF7043");
        p.Rect(0, 224, Panel, 96, C("#8D6E63"));
        p.Poly(C("#A1887F"), new(150, 224), new(170, 224), new(230, 320), new(90, 320));
        p.Ring(160, 90, 26, 38, C("#FFFFFF"), 180, 450).Rect(154, 118, 12, 22, C("#FFFFFF"), 4).Circle(160, 156, 8, C("#FFFFFF"));
        Leaves(p, Panel, 180, 6);
    }

    private static void TapPage(Pen p)
    {
        Backdrop(p, PageW, PageH, "#FFF4DC", "#FFE8B8", 0.8f);
        for (var i = 0; i < 3; i++) p.Ring(240, 200, 30 + i * 26, 34 + i * 26, C("#FFB74D").WithAlpha(0.7f - i * 0.2f));
        p.Circle(240, 200, 14, C("#FFB74D"));
        p.Rect(226, 214, 28, 90, Skin, 14).Rect(254, 250, 26, 56, Skin, 12).Rect(196, 250, 30, 60, Skin, 14);
        Coin(p, 110, 110, 24);
        Snowflake(p, 240, 70, 24, "#5BC0EB");
        Heart(p, 370, 110, 1.3f);
    }

    private static void SpinPage(Pen p)
    {
        Backdrop(p, PageW, PageH, "#E1F5FE", "#B3E5FC", 0.82f);
        DeskFan(p, 200, 320, 2.6f, "#7EC8E3", 20);
        for (var i = 0; i < 3; i++) p.Ring(200, 138, 96 + i * 14, 101 + i * 14, C("#0288D1").WithAlpha(0.6f), -60, 20);
        Coin(p, 380, 110, 18);
        Coin(p, 410, 160, 14);
        Snowflake(p, 380, 220, 18, "#5BC0EB");
    }

    private static void GaugesPage(Pen p)
    {
        Backdrop(p, PageW, PageH, "#FFF4DC", "#FFE8B8", 0.85f);
        p.Rect(90, 50, 40, 230, C("#FFFFFF"), 20).Rect(100, 130, 20, 140, C("#FF7043"), 10).Circle(110, 290, 32, C("#FF7043"));
        Heart(p, 250, 110, 1.6f);
        p.Rect(200, 170, 220, 28, C("#FFFFFF"), 14).Rect(204, 174, 150, 20, C("#FF5A6E"), 10);
        Person(p, 330, 260, 0.9f, Mood.Sweaty, "#5DADE2");
    }

    private static void ShopPage(Pen p)
    {
        Backdrop(p, PageW, PageH, "#FFF3E0", "#D7CCC8", 0.8f);
        for (var i = 0; i < 6; i++) p.Rect(90 + i * 50f, 50, 50, 44, i % 2 == 0 ? C("#FF7043") : C("#FFFFFF"));
        p.Rect(90, 200, 300, 80, C("#8D6E63"), 6);
        DeskFan(p, 170, 200, 0.8f, "#FF5A4F");
        DeskFan(p, 300, 200, 0.8f, "#A8E6A3");
        p.Poly(C("#4CAF50"), new(420, 170), new(450, 130), new(480, 170)).Rect(440, 170, 20, 40, C("#4CAF50"));
    }

    private static void EventPage(Pen p)
    {
        Backdrop(p, PageW, PageH, "#EDE7F6", "#D1C4E9", 0.85f);
        p.Rect(90, 50, 300, 170, C("#FFFFFF"), 20).Poly(C("#FFFFFF"), new(200, 218), new(240, 218), new(210, 250));
        p.Rect(230, 80, 20, 80, C("#FF7043"), 8).Circle(240, 185, 12, C("#FF7043"));
        p.Circle(170, 300, 34, C("#66BB6A")).Ring(170, 300, 14, 22, C("#FFFFFF"));
        p.Circle(310, 300, 34, C("#EF5350")).Line(296, 286, 324, 314, 7, C("#FFFFFF")).Line(324, 286, 296, 314, 7, C("#FFFFFF"));
    }
}
