/*
 * Checks the widgets, rich text, labels and collider queries of the engine. Widget tests build
 * their controls through Canvas, then pass one At value per frame, because a press, a drag step
 * and a release are each seen in a frame of their own. The parsing and label tests work on plain
 * objects without a running engine, while the point query builds a world-space root with a camera.
 */
using System.Numerics;
using SummerFan.Engine;
using SummerFan.Scenes;
using Xunit;

namespace SummerFan.Tests.Engine;

public class WidgetTests
{
    /// <summary>
    /// A press also counts as held, so a caller need not pass both; a release leaves held false.
    /// </summary>
    private static InputFrame At(float x, float y, bool press = false, bool release = false, bool held = false) =>
        new() { PointerPosition = new Vector2(x, y), PointerPressed = press, PointerReleased = release, PointerHeld = held || press };

    private static EngineFixture Canvas(Action<SceneObject> build) => new(rt =>
    {
        var canvas = rt.CreateRoot("Canvas");
        canvas.Size = rt.CanvasSize;
        // Positions refer to an object's centre, so half the canvas size puts the canvas corner at
        // the origin and lets tests use plain screen coordinates.
        canvas.LocalPosition = rt.CanvasSize / 2;
        build(canvas);
    });

    [Fact]
    public void AClickFiresOnReleaseOverThePressedClickableButton()
    {
        var clicks = 0;
        Button? button = null;
        using var f = Canvas(c =>
        {
            // The button covers x 100 to 300 and y 100 to 180, so (200, 140) is its middle and
            // (600, 900) is well outside.
            button = SummerFan.Scenes.Ui.Button(c, "B", 100, 100, 200, 80, "확인", Color.White, () => clicks++);
        });
        f.Frame(input: At(200, 140, press: true));
        Assert.Equal(0, clicks);
        f.Frame(input: At(200, 140, release: true));
        Assert.Equal(1, clicks);

        f.Frame(input: At(200, 140, press: true));
        f.Frame(input: At(600, 900, release: true));
        Assert.Equal(1, clicks);

        button!.Interactable = false;
        f.Frame(input: At(200, 140, press: true));
        f.Frame(input: At(200, 140, release: true));
        Assert.Equal(1, clicks);
        // A button that is not interactable gives no click but still counts as UI under the
        // pointer.
        Assert.True(f.Runtime.PointerOverUi);
    }

    [Fact]
    public void AScrollPageClipsItsRowsForHitsAndScrollsByDrag()
    {
        var clicked = new List<int>();
        ScrollPage? page = null;
        using var f = Canvas(c =>
        {
            // The viewport spans y 100 to 400, while its content holds ten rows 100 apart and 90
            // high, 1000 in all.
            var view = SummerFan.Scenes.Ui.Node(c, "View", 0, 100, 720, 300);
            page = view.AddComponent<ScrollPage>();
            var content = SummerFan.Scenes.Ui.Node(view, "Content", 0, 0, 720, 1000);
            page.Content = content;
            for (var i = 0; i < 10; i++)
            {
                var row = i;
                SummerFan.Scenes.Ui.Button(content, $"Row{i}", 0, i * 100, 720, 90, $"{i}", Color.White, () => clicked.Add(row));
            }
        });
        // Row 5 lies below the viewport: a press where it would be does not reach it.
        f.Frame(input: At(360, 545, press: true));
        f.Frame(input: At(360, 545, release: true));
        Assert.Empty(clicked);

        // The press lands on row 2 (350 - 100 = 250 within the content). After dragging up by 200
        // the release is over that same row, so it is the drag, not a change of target, that must
        // suppress the click.
        f.Frame(input: At(360, 350, press: true));
        f.Frame(input: At(360, 250, held: true));
        f.Frame(input: At(360, 150, held: true));
        f.Frame(input: At(360, 150, release: true));
        Assert.Empty(clicked);
        Assert.Equal(200, page!.Offset.Y, 1);

        // With the offset at 200, y 145 maps to 145 - 100 + 200 = 245 in the content, which is row
        // 2 (200 to 290).
        f.Frame(input: At(360, 145, press: true));
        f.Frame(input: At(360, 145, release: true));
        Assert.Equal(new[] { 2 }, clicked);
    }

    [Fact]
    public void TogglesAndSlidersFollowThePointer()
    {
        Toggle? toggle = null;
        Slider? slider = null;
        var changes = new List<float>();
        using var f = Canvas(c =>
        {
            toggle = SummerFan.Scenes.Ui.Node(c, "T", 0, 0, 100, 100).AddComponent<Toggle>();
            slider = SummerFan.Scenes.Ui.Node(c, "S", 100, 500, 500, 40).AddComponent<Slider>();
            // The track runs from x 100 to 600, so x 350 gives (350 - 100) / 500 * 100 = 50 and x
            // 600 gives 100. The release at the same place must add no third change.
            slider.MaxValue = 100;
            slider.OnValueChanged.AddListener(changes.Add);
        });
        f.Frame(input: At(50, 50, press: true));
        f.Frame(input: At(50, 50, release: true));
        Assert.True(toggle!.IsOn);

        f.Frame(input: At(350, 520, press: true));
        f.Frame(input: At(600, 520, held: true));
        f.Frame(input: At(600, 520, release: true));
        Assert.Equal(new[] { 50f, 100f }, changes);
    }

    /// <summary>
    /// The bar in the expected text separates runs. Known tags vanish into styling, an unknown tag
    /// stays as letters, and either form of line ending becomes one run of its own.
    /// </summary>
    [Theory]
    [InlineData("<sprite=1> 10,000", "●| 10,000")]
    [InlineData("<color=#FF0000>뜨거워</color>요", "뜨거워|요")]
    [InlineData("<#00FF00>a</color><b>b</b><size=40>c</size>", "a|b|c")]
    [InlineData("<wiggle>x</wiggle>", "<wiggle>x</wiggle>")]
    [InlineData("줄\n바꿈", "줄|\n|바꿈")]
    [InlineData("줄\r\n바꿈", "줄|\n|바꿈")]
    public void RichTextSplitsIntoStyledRuns(string text, string expected)
    {
        var runs = RichText.Parse(text);
        // A run finds its letters in the text it was parsed from, so the same string has to be
        // passed back in.
        Assert.Equal(expected, string.Join("|", runs.Select(r => r.LineBreak ? "\n" : r.IsSprite ? "●" : r.LettersIn(text).ToString())));
    }

    [Fact]
    public void ALabelSetFromLettersReadsAsTextAndItsCopyKeepsLettersOfItsOwn()
    {
        var template = new SceneObject("Template");
        var label = template.AddComponent<Label>();
        label.SetText("<b>12,345</b>");
        Assert.Equal("<b>12,345</b>", label.Text);
        Assert.Equal("12,345", label.Runs[0].LettersIn(label.TextSpan).ToString());
        Assert.True(label.Runs[0].Bold);

        // Setting equal text, by either route, must leave the version alone, so nothing is taken
        // for changed.
        var version = label.Version;
        label.SetText("<b>12,345</b>");
        label.Text = "<b>12,345</b>";
        Assert.Equal(version, label.Version);

        // Both labels are then given different text; if the copy shared the template's letters,
        // the second call would overwrite the first.
        var copy = SceneObject.Instantiate(template).GetComponent<Label>()!;
        label.SetText("99");
        copy.SetText("7");
        Assert.Equal(("99", "7"), (label.Text, copy.Text));
        Assert.Equal("7", copy.Runs[0].LettersIn(copy.TextSpan).ToString());
        label.Text = "가나";
        // Going from two letters to one shows that no letter of the longer text is left behind.
        label.SetText("가");
        Assert.Equal("가", label.Text);
    }

    [Fact]
    public void RichTextCarriesColourAndIconIndex()
    {
        // Run 0 is the red letter, run 1 the icon, and run 2 the letter after the closing tag,
        // which has no colour of its own.
        var runs = RichText.Parse("<color=#FF0000>a<sprite=0></color>b");
        Assert.Equal(new Color(1, 0, 0), runs[0].Color);
        Assert.Equal(0, runs[1].Sprite);
        Assert.Null(runs[2].Color);
    }

    [Fact]
    public void PointQueryFindsTheTopmostColliderThroughTheCamera()
    {
        using var f = new EngineFixture(rt =>
        {
            var world = rt.CreateRoot("World", worldSpace: true);
            world.AddComponent<Camera>();
            // Back covers -2 to 2 on both axes and Front is a circle from x 0.5 to 1.5. Both
            // contain (1, 0), so the query there must choose, while (5, 5) lies outside both.
            new SceneObject("Back", world).AddComponent<BoxCollider2D>().Size = new Vector2(4, 4);
            var front = new SceneObject("Front", world) { Tag = "Player", LocalPosition = new Vector2(1, 0) };
            front.AddComponent<CircleCollider2D>().Radius = 0.5f;
        });
        f.Frame();
        var cam = Camera.Main!;
        Assert.Equal(new Vector2(1, 0), cam.ScreenToWorld(new Vector2(460, 640)));
        Assert.Equal("Player", Physics2D.OverlapPoint(cam.ScreenToWorld(new Vector2(460, 640)))!.Owner.Tag);
        Assert.Equal("Back", Physics2D.OverlapPoint(cam.ScreenToWorld(new Vector2(300, 640)))!.Owner.Name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(5, 5)));
    }
}
