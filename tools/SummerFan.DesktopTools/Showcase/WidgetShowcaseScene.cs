/*
 * Builds a scene by hand in which widgets, fills, rich text, scrolling and rotation can be looked
 * at side by side. Register makes the scene known to the runtime, which then calls Build to fill a
 * canvas root and a separate world root. Panel, Filled, Text and ButtonAt are the shared building
 * blocks, and the Build methods place their results and wire the listeners. Canvas positions are
 * offsets from the parent's centre, with y growing downwards.
 */
using System.Globalization;
using System.Numerics;
using SummerFan.Engine;

namespace SummerFan.DesktopTools.Showcase;

/// <summary>A developer scene "Widgets" with one of every widget, to check the renderer by eye.</summary>
public static class WidgetShowcaseScene
{
    public const string Name = "Widgets";
    private const string FanPicture = "showcase/fan";

    public static void Register(GameRuntime runtime)
    {
        // The check lets Register be called again without registering the fan picture a second
        // time.
        if (!PictureLibrary.Contains(FanPicture)) PictureLibrary.Register(FanPicture, Fan());
        runtime.RegisterScene(Name, Build);
    }

    private static void Build(GameRuntime runtime)
    {
        var canvas = runtime.CreateRoot("Canvas");
        canvas.Size = runtime.CanvasSize;
        // Half the canvas size puts the root at the middle, so a child at zero is centred; the
        // background relies on this to cover the whole canvas.
        canvas.LocalPosition = runtime.CanvasSize / 2;
        Panel(canvas, "Background", Vector2.Zero, runtime.CanvasSize, "#FFF4D6");
        Text(canvas, "Title", new(0, -580), new(660, 70), "<b>위젯 전시장</b> <sprite=1> <sprite=0>", 72);

        var counter = Text(canvas, "Counter", new(0, -400), new(640, 44), "아직 한 번도 안 눌렀어요", 26);
        var clicks = 0;
        var normal = ButtonAt(canvas, "Button", new(-170, -480), "눌러 보세요", true);
        // The lambda keeps clicks alive for as long as the button holds it. The increment comes
        // first, so the first press shows 1.
        normal.OnClick.AddListener(() => counter.Text = $"{++clicks}번 눌렀어요. 손가락이 시원해요!");
        ButtonAt(canvas, "DisabledButton", new(170, -480), "못 눌러요", false);
        var probe = canvas.AddComponent<ShowcaseAdvertProbe>();
        // The probe writes to the same label as the click counter, so whichever spoke last is what
        // shows.
        probe.Status = counter;
        var advert = ButtonAt(canvas, "AdvertButton", new(230, -320), "광고 보기", true);
        // ButtonAt makes every button 280 by 90 with a 260 by 80 text. The panel and its text are
        // separate objects, so both are made smaller here.
        advert.Owner.Size = new(200, 70);
        advert.Owner.FindChild("Text")!.Size = new(190, 60);
        advert.OnClick.AddListener(probe.Show);

        BuildToggle(canvas);
        BuildSlider(canvas);
        BuildFills(canvas);
        Text(canvas, "Rich", new(0, 150), new(660, 130),
            "<color=#E5533D>빨간</color> 글씨, <b>굵은 글씨</b>, <size=40>큰 글씨</size>\n금화 <sprite=1> 12,345개와 다이아 <sprite=0> 77개", 30);
        var wrap = Text(canvas, "Wrapped", new(0, 262), new(660, 80),
            "아주 긴 문장도 상자에 맞게 줄을 바꾸고, 그래도 넘치면 글씨가 살짝 작아져요. Latin words wrap at spaces only.", 30);
        wrap.Align = TextAlign.Left;
        BuildScrollPage(canvas);

        var world = runtime.CreateRoot("World", worldSpace: true);
        // Same colour as the canvas background panel.
        world.AddComponent<Camera>().Background = Color.Hex("#FFF4D6");
        // World sizes are in world units, not canvas pixels: this coin is 0.5 across, where the
        // one on the canvas is 120.
        var coin = new SceneObject("WorldCoin", world) { LocalPosition = new(3.05f, -5.2f), Size = new(0.5f, 0.5f) };
        coin.AddComponent<SpriteRenderer>().Picture = "ui/coin";
        // The negative speed turns this coin the opposite way to the fan on the canvas.
        coin.AddComponent<ShowcaseSpin>().DegreesPerSecond = -120;
    }

    private static void BuildToggle(SceneObject canvas)
    {
        var box = Panel(canvas, "Toggle", new(-250, -320), new(60, 60), "#FFFFFF", 12);
        box.GetComponent<Image>()!.OutlineColor = Color.Hex("#4FB3E8");
        box.GetComponent<Image>()!.OutlineWidth = 4;
        var check = Panel(box, "Check", Vector2.Zero, new(36, 36), "#4CAF50", 8);
        var toggle = box.AddComponent<Toggle>();
        toggle.Graphic = check;
        // The toggle starts on without raising OnValueChanged, so the label below is given its
        // matching "on" text by hand. Change one and the other must follow.
        toggle.SetIsOnWithoutNotify(true);
        var label = Text(canvas, "ToggleLabel", new(-50, -320), new(320, 50), "선풍기 회전: 켜짐", 28);
        label.Align = TextAlign.Left;
        toggle.OnValueChanged.AddListener(on => label.Text = on ? "선풍기 회전: 켜짐" : "선풍기 회전: 꺼짐");
    }

    private static void BuildSlider(SceneObject canvas)
    {
        var bar = Panel(canvas, "Slider", new(-80, -230), new(420, 24), "#E0D3B8", 12);
        // The fill is as large as the bar and is cut down by its fill amount, not by resizing.
        var fill = Panel(bar, "Fill", Vector2.Zero, new(420, 24), "#4FB3E8", 12).GetComponent<Image>()!;
        fill.Filled = true;
        var handle = Panel(bar, "Handle", Vector2.Zero, new(44, 44), "#FFFFFF", 22);
        handle.GetComponent<Image>()!.OutlineColor = Color.Hex("#2E86C1");
        handle.GetComponent<Image>()!.OutlineWidth = 4;
        var slider = bar.AddComponent<Slider>();
        slider.FillImage = fill;
        slider.Handle = handle;
        var label = Text(canvas, "SliderLabel", new(240, -230), new(200, 44), "바람 세기 50%", 26);
        // Rounds to the nearest whole percent: 0.376 gives 37.6 and shows 38%. A plain cast would
        // show 37%.
        slider.OnValueChanged.AddListener(v => label.Text = $"바람 세기 {(int)MathF.Round(v * 100)}%");
        // Set once the fill image and handle are attached. No event is raised, so the label's
        // starting text already says 50%.
        slider.SetValueWithoutNotify(0.5f);
    }

    private static void BuildFills(SceneObject canvas)
    {
        // The order of adding matters: each image runs 0.15 of a period ahead of the one before.
        // With the default period of 4 seconds that is 0.6 seconds, so the four fills never move
        // in step.
        var cycle = canvas.AddComponent<ShowcaseFillCycle>();
        var track = Panel(canvas, "HorizontalTrack", new(-110, -140), new(420, 36), "#E0D3B8", 18);
        cycle.Images.Add(Filled(track, "HorizontalFill", new(420, 36), "#FF8A65", FillMethod.Horizontal, 18));
        var column = Panel(canvas, "VerticalTrack", new(250, -90), new(44, 150), "#E0D3B8", 10);
        cycle.Images.Add(Filled(column, "VerticalFill", new(44, 150), "#66BB6A", FillMethod.Vertical, 10));

        // Built without Panel because it shows a picture instead of a coloured rectangle; this
        // tests a radial fill on a picture, and the dial beside it tests one on a plain panel.
        var coin = new SceneObject("RadialCoin", canvas) { LocalPosition = new(-250, -10), Size = new(120, 120) };
        var coinImage = coin.AddComponent<Image>();
        coinImage.Picture = "ui/coin";
        coinImage.Filled = true;
        coinImage.FillMethod = FillMethod.Radial;
        cycle.Images.Add(coinImage);
        var dial = Panel(canvas, "RadialPanel", new(-90, -10), new(120, 120), "#BFE6F7", 0);
        cycle.Images.Add(Filled(dial, "RadialFill", new(120, 120), "#2E9CCA", FillMethod.Radial, 0));

        var fan = new SceneObject("Fan", canvas) { LocalPosition = new(120, -10), Size = new(150, 150) };
        fan.AddComponent<Image>().Picture = FanPicture;
        fan.AddComponent<ShowcaseSpin>().DegreesPerSecond = 200;
        var tilted = Panel(canvas, "Tilted", new(280, 40), new(90, 50), "#F06292", 10);
        tilted.Rotation = 20;
        // The text has no rotation of its own, so it shows whether a child turns with its parent.
        Text(tilted, "TiltedText", Vector2.Zero, new(90, 50), "<b>20°</b>", 24).Color = Color.White;
    }

    private static void BuildScrollPage(SceneObject canvas)
    {
        var view = Panel(canvas, "Scroll", new(-40, 472), new(600, 290), "#FFFFFF", 18);
        var page = view.AddComponent<ScrollPage>();
        const float rowHeight = 70;
        // Fifteen rows of 70 plus a margin of 5 at each end make 1060, well over the view's 290,
        // so there is something to scroll.
        var content = new SceneObject("Content", view) { Size = new(600, rowHeight * 15 + 10) };
        for (var i = 0; i < 15; i++)
        {
            // Centre of the row, measured from the middle of the content. Row 0 lies at -530 + 5 +
            // 35 = -490 and row 14 at 490, so the rows fill the content evenly.
            var y = -content.Size.Y / 2 + 5 + rowHeight * i + rowHeight / 2;
            // The panel is 8 shorter than its row, which leaves a gap between neighbours.
            var row = Panel(content, $"Row{i}", new(0, y), new(570, rowHeight - 8), i % 2 == 0 ? "#FFE0B2" : "#B3E5FC", 14);
            // Every row a different size, from the smallest text the game uses upwards.
            var size = 14 + 3 * i;
            // Sizes run from 14 in row 0 to 56 in row 14, each in a box 62 high.
            var text = Text(row, "Text", new(-10, 0), new(520, rowHeight - 8),
                $"{size.ToString(CultureInfo.InvariantCulture)}px: 시원한 바람 솔솔 <sprite=1> {(i + 1) * 100}", size);
            text.Align = TextAlign.Left;
        }
        page.Content = content;
        // Called last, when the content has its size and rows and the page knows it.
        page.Place();
    }

    /// <summary>
    /// Makes a coloured rectangle centred at an offset from its parent. It returns the object, not
    /// the image, so callers can add components or children.
    /// </summary>
    private static SceneObject Panel(SceneObject parent, string name, Vector2 at, Vector2 size, string color, float radius = 0)
    {
        var o = new SceneObject(name, parent) { LocalPosition = at, Size = size };
        var image = o.AddComponent<Image>();
        image.Color = Color.Hex(color);
        image.CornerRadius = radius;
        return o;
    }

    /// <summary>
    /// Makes a panel centred on its parent and leaves the fill amount to ShowcaseFillCycle.
    /// </summary>
    private static Image Filled(SceneObject parent, string name, Vector2 size, string color, FillMethod method, float radius)
    {
        var image = Panel(parent, name, Vector2.Zero, size, color, radius).GetComponent<Image>()!;
        image.Filled = true;
        image.FillMethod = method;
        return image;
    }

    /// <summary>
    /// Makes a label in the scene's brown. Callers change the colour or alignment on the returned
    /// label where they need another.
    /// </summary>
    private static Label Text(SceneObject parent, string name, Vector2 at, Vector2 size, string text, float fontSize)
    {
        var o = new SceneObject(name, parent) { LocalPosition = at, Size = size };
        var label = o.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = Color.Hex("#4A3418");
        return label;
    }

    /// <summary>
    /// The caption is a child named "Text", and Build looks it up by that name to resize it.
    /// </summary>
    private static Button ButtonAt(SceneObject parent, string name, Vector2 at, string text, bool interactable)
    {
        var o = Panel(parent, name, at, new(280, 90), "#4FB3E8", 24);
        var button = o.AddComponent<Button>();
        button.Interactable = interactable;
        Text(o, "Text", Vector2.Zero, new(260, 80), $"<b>{text}</b>", 32).Color = Color.White;
        return button;
    }

    /// <summary>
    /// Three blades of 60 degrees start 120 degrees apart, at -110, 10 and 130, leaving equal gaps.
    /// Everything is centred on (100, 100), the middle of the picture, so it spins without
    /// wobbling.
    /// </summary>
    private static VectorPicture Fan() => new VectorPicture(200, 200)
        .Circle(100, 100, 96, Color.Hex("#DDEFF9"))
        .Ring(100, 100, 86, 96, Color.Hex("#8CC8E8"))
        .Sector(100, 100, 80, -110, -50, Color.Hex("#4FB3E8"))
        .Sector(100, 100, 80, 10, 70, Color.Hex("#4FB3E8"))
        .Sector(100, 100, 80, 130, 190, Color.Hex("#4FB3E8"))
        .Line(100, 100, 100, 10, 3, Color.Hex("#8CC8E8"))
        .Polygon(Color.Hex("#FFCA28"), new(100, 78), new(108, 96), new(124, 100), new(108, 106), new(100, 122), new(92, 106), new(76, 100), new(92, 96))
        .Circle(100, 100, 10, Color.Hex("#2E86C1"));
}
