/*
 * Draws a simulated advert over the canvas and tells the host when its close control is clicked.
 * The advert's state and remaining time live in SimulatedAdverts; this class only reads them, and
 * the host does the closing when HandlePointer returns true. Prepare has to come before Draw,
 * which uses the texture stored there. Positions are centres in canvas pixels, and the matrix
 * given to Draw carries them to the target.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using SummerFan.Art;
using SummerFan.Desktop.Art;
using SummerFan.Desktop.Rendering;
using SummerFan.Desktop.Services;
using SummerFan.Engine;
using SummerFan.Services;
using EngineColor = SummerFan.Engine.Color;
using Image = SummerFan.Engine.Image;

namespace SummerFan.Desktop.Hosting;

/// <summary>
/// The pretend advert over the whole window while it plays: a sunny card, a countdown and a close
/// control. It takes the pointer while shown; the game sees none of it.
/// </summary>
public sealed class AdvertOverlay
{
    /// <summary>
    /// With the size below, the control covers x 580 to 700 and y 38 to 102; the hit test and the
    /// drawing share both values.
    /// </summary>
    private static readonly Vector2 CloseCentre = new(640, 70);
    private static readonly Vector2 CloseSize = new(120, 64);

    private readonly SimulatedAdverts adverts;
    private readonly ImageDrawer images;
    private readonly LabelDrawer labels;
    private readonly PicturePainter painter;
    private readonly Label title = new() { FontSize = 44, Color = EngineColor.Hex("#5A3A12") };
    private readonly Label body = new() { FontSize = 30, Color = EngineColor.Hex("#6B4A1E") };
    private readonly Label countdown = new() { FontSize = 64, Color = EngineColor.White };
    private readonly Label close = new() { FontSize = 30, Color = EngineColor.White };
    private readonly Label note = new() { FontSize = 22, Color = new EngineColor(1, 1, 1, 0.8f) };
    private readonly Image juice = new() { Picture = ServicePictures.AdvertJuice, PreserveAspect = true };
    private static readonly Vector2 JuiceCentre = new(360, 462);
    private static readonly Vector2 JuiceSize = new(270, 270);
    /// <summary>
    /// The second the countdown text was last made for; -1 matches no countdown of zero or more, so
    /// the next Draw writes it.
    /// </summary>
    private int shownSecond = -1;
    /// <summary>
    /// Null until the first Draw, which therefore writes the texts.
    /// </summary>
    private Language? textsIn;
    /// <summary>
    /// Kept between calls, from the press until the release.
    /// </summary>
    private bool pressedClose;
    private PictureTexture juicePicture;

    public AdvertOverlay(SimulatedAdverts adverts, ImageDrawer images, LabelDrawer labels, PicturePainter painter)
    {
        this.adverts = adverts;
        this.images = images;
        this.labels = labels;
        this.painter = painter;
    }

    // The player may have changed the language since the last advert.
    private void WriteTexts()
    {
        textsIn = Texts.Current;
        close.Text = Texts.Of("닫기");
        title.Text = Texts.Of("<b>얼음 동동 수박 주스</b>");
        body.Text = Texts.Of("선풍기 바람에 수박 한 입이면\n여름도 무섭지 않아요!\n<size=24><color=#9A6B2F>(광고가 끝나면 보상이 찾아가요)</color></size>");
        note.Text = Texts.Of("끝까지 보면 보상을 받아요. 지금 닫으면 보상은 없어요.");
        // Forces the countdown to be formatted again, as its unit is a translated text too.
        shownSecond = -1;
    }

    public bool IsShowing => adverts.IsShowing;

    /// <summary>Handles the pointer in canvas pixels; true when the close control was clicked.</summary>
    public bool HandlePointer(Vector2 canvasPoint, bool pressed, bool released)
    {
        // The edges count as inside: (700, 102) is 60 and 32 from the centre and hits, (701, 102)
        // misses.
        var over = MathF.Abs(canvasPoint.X - CloseCentre.X) <= CloseSize.X / 2 && MathF.Abs(canvasPoint.Y - CloseCentre.Y) <= CloseSize.Y / 2;
        // The press is noted before the release is looked at, so a tap with both in one call still
        // counts. A press elsewhere clears the flag, so sliding onto the control and letting go
        // does not close the advert.
        if (pressed) pressedClose = over;
        if (!released) return false;
        var clicked = pressedClose && over;
        // Cleared on a release outside as well, or a later release could count without its own
        // press.
        pressedClose = false;
        return clicked;
    }

    /// <summary>Makes its picture ready for a canvas drawn at that scale; call outside any drawing.</summary>
    public void Prepare(float targetScale)
    {
        if (!IsShowing) return;
        painter.BeginPainting();
        // Asks for the size in target pixels, so the picture stays sharp: at scale 1.5 the 270
        // canvas pixels become 405.
        juicePicture = painter.GetFor(juice.Picture!, JuiceSize * targetScale);
        painter.EndPainting();
    }

    /// <summary>Draws over the canvas, which is drawn at <paramref name="toTarget"/> scale.</summary>
    public void Draw(in Matrix3x2 toTarget)
    {
        if (textsIn != Texts.Current) WriteTexts();
        // Rounding up shows 5 for 4.2 seconds left, and 0 only once no time remains.
        var second = (int)MathF.Ceiling(adverts.SecondsLeft);
        // The text is rebuilt only when the whole second changes, not on each drawn frame.
        if (second != shownSecond)
        {
            shownSecond = second;
            countdown.Text = Texts.Format("{0}초", second);
        }
        BlendState.Begin();
        // Drawn back to front: this backdrop fills the 720 x 1280 canvas and lets the game show
        // through faintly; the card, the picture and the texts must follow it.
        Panel(toTarget, new Vector2(360, 640), new Vector2(720, 1280), EngineColor.Hex("#1E2A38").WithAlpha(0.94f), 0);
        Panel(toTarget, new Vector2(360, 600), new Vector2(600, 640), EngineColor.Hex("#FFE9B0"), 36);
        // A radius of half the side makes the square panel a disc, here and behind the countdown.
        Panel(toTarget, new Vector2(360, 470), new Vector2(280, 280), EngineColor.Hex("#FFD37A"), 140);
        Picture(toTarget, JuiceCentre, JuiceSize);
        Panel(toTarget, new Vector2(360, 1020), new Vector2(160, 160), EngineColor.Hex("#2E9CCA"), 80);
        Text(toTarget, title, new Vector2(360, 650), new Vector2(540, 70));
        Text(toTarget, body, new Vector2(360, 790), new Vector2(540, 180));
        Text(toTarget, countdown, new Vector2(360, 1020), new Vector2(150, 120));
        // The pressed colour follows the noted press, so it stays while the pointer slides off
        // with the button held.
        Panel(toTarget, CloseCentre, CloseSize, pressedClose ? EngineColor.Hex("#555F6B") : EngineColor.Hex("#3A4654"), 20);
        Text(toTarget, close, CloseCentre, CloseSize);
        Text(toTarget, note, new Vector2(360, 1180), new Vector2(640, 40));
        BlendState.End();
    }

    private void Panel(in Matrix3x2 toTarget, Vector2 centre, Vector2 size, EngineColor color, float radius)
    {
        // The translation applies first and toTarget second, so the centre is scaled with the
        // canvas: at scale 2, (360, 640) lands on (720, 1280) plus any offset. The rectangle can
        // then be laid out around the origin.
        DrawTransform.Push(Matrix3x2.CreateTranslation(centre) * toTarget);
        images.DrawPanel(new Rectangle(-size.X / 2, -size.Y / 2, size.X, size.Y), color, radius, EngineColor.Clear, 0);
        DrawTransform.Pop();
    }

    private void Picture(in Matrix3x2 toTarget, Vector2 centre, Vector2 size)
    {
        DrawTransform.Push(Matrix3x2.CreateTranslation(centre) * toTarget);
        // The rectangle is worked out from the prepared texture's aspect, as the image asks for
        // its proportions to be kept.
        images.Draw(juice, ImageDrawer.RectOf(juice, size, juicePicture.Aspect), juicePicture, EngineColor.White);
        DrawTransform.Pop();
    }

    private void Text(in Matrix3x2 toTarget, Label label, Vector2 centre, Vector2 size)
    {
        // The label gets only its size; its place comes from this transform, which must be popped
        // before the next item is drawn.
        DrawTransform.Push(Matrix3x2.CreateTranslation(centre) * toTarget);
        labels.Draw(label, size);
        DrawTransform.Pop();
    }
}
