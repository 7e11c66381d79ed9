using SummerFan.Art;
using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.Scenes.MainHome;

/// <summary>
/// The frame every menu window shares: a blocker over the room, a paper panel, a title bar with an
/// icon and a close button. Content goes into the body below the title bar.
/// </summary>
public static class WindowFrame
{
    public const float Width = 688;
    public const float Height = 1164;
    public const float TitleHeight = 100;
    public const float BodyHeight = Height - TitleHeight;
    private const float Left = 16;
    // Below the HUD's row of weather, gold and diamond chips, which stays bright above every
    // window, so the player always sees the balances being spent.
    private const float Top = 100;

    public static readonly Color Card = Color.White;
    public static readonly Color CardLine = Color.Hex("#F0DCC0");
    public static readonly Color Soft = Color.Hex("#FFF1DC");
    public static readonly Color Muted = Color.Hex("#8A7A6E");

    /// <summary>Builds the window under "Windows"; its body is the node returned in <paramref name="body"/>.</summary>
    public static SceneObject Build(SceneObject windows, string name, string title, string icon, Color accent,
        Action close, out SceneObject body, bool iconBadge = true)
    {
        var root = Ui.Fill(windows, name);
        root.AddComponent<KeyScope>();
        // Presses are swallowed everywhere; only the room below the balances is dimmed.
        Ui.Panel(root, "Balances", 0, 0, root.Size.X, Top, Color.Clear).HitTarget = true;
        Ui.Panel(root, "Dim", 0, Top, root.Size.X, root.Size.Y - Top, Ui.Shade).HitTarget = true;
        var panel = Ui.Panel(root, "Panel", Left, Top, Width, Height, Ui.Paper, 36);
        panel.OutlineColor = CardLine;
        panel.OutlineWidth = 4;

        // The body comes before the title bar, so the keyboard's first step lands on the content, the close control last.
        body = Ui.Node(panel.Owner, "Body", 0, TitleHeight, Width, BodyHeight);
        var bar = Ui.Panel(panel.Owner, "TitleBar", 0, 0, Width, TitleHeight, accent, 36).Owner;
        // Square off the bar's lower corners where it meets the body.
        Ui.Panel(bar, "Base", 0, TitleHeight - 36, Width, 36, accent);
        // Coloured icons sit on a paper badge; white ones go straight on the bar.
        if (iconBadge) Ui.Panel(bar, "IconBadge", 22, 12, 76, 76, Ui.Paper, 38);
        Ui.Picture(bar, "Icon", 28, 18, 64, 64, icon);
        var caption = Ui.Text(bar, "Title", 108, 0, 440, TitleHeight, "<b>" + Texts.Of(title) + "</b>", 42, TextAlign.Left, Color.White);
        caption.ShadowColor = new Color(0, 0, 0, 0.25f);
        var closeButton = Ui.Button(bar, name + "CloseButton", Width - 96, 14, 72, 72, "", new Color(0, 0, 0, 0.18f), close);
        Ui.Picture(closeButton.Owner, "X", 14, 14, 44, 44, EconomyPictures.Close);

        return root;
    }

    /// <summary>Makes the view scroll over a content node of the window's width, at least as tall as the view.</summary>
    public static SceneObject ScrollContent(SceneObject view, string name, float contentHeight)
    {
        var scroll = view.AddComponent<ScrollPage>();
        var content = new SceneObject(name, view) { Size = new(Width, Math.Max(view.Size.Y, contentHeight)) };
        scroll.Content = content;
        AddScrollHint(view, scroll);
        return content;
    }

    /// <summary>A scroll bar on the right edge of a scrolling view, shown while its content runs past the view.</summary>
    private static void AddScrollHint(SceneObject view, ScrollPage page)
    {
        var track = Ui.Panel(view, "ScrollTrack", view.Size.X - 14, 8, 6, view.Size.Y - 16, Muted.WithAlpha(0.15f), 3).Owner;
        var thumb = Ui.Panel(track, "Thumb", 0, 0, 6, 48, Muted.WithAlpha(0.55f), 3).Owner;
        var hint = view.AddComponent<ScrollHint>();
        (hint.page, hint.track, hint.thumb) = (page, track, thumb);
    }

    /// <summary>A white card with a soft outline, the base of rows, slots and detail panels.</summary>
    public static Image CardPanel(SceneObject parent, string name, float x, float y, float w, float h, float radius = 24)
    {
        var card = Ui.Panel(parent, name, x, y, w, h, Card, radius);
        card.OutlineColor = CardLine;
        card.OutlineWidth = 3;
        return card;
    }

    /// <summary>An image without a picture yet, filled in by the window's controller.</summary>
    public static Image EmptyPicture(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var image = Ui.Node(parent, name, x, y, w, h).AddComponent<Image>();
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A stat line: its icon, a caption and the value label the controller writes.</summary>
    public static Label Stat(SceneObject parent, string name, float x, float y, float w, string icon, string caption,
        float size = 24, float captionWidth = 96)
    {
        var line = Ui.Node(parent, name, x, y, w, 40);
        Ui.Picture(line, "Icon", 0, 4, 32, 32, icon);
        Ui.Text(line, "Caption", 40, 0, captionWidth, 40, caption, size - 2, TextAlign.Left, Muted);
        var value = 40 + captionWidth;
        return Ui.Text(line, "Value", value, 0, w - value, 40, "", size, TextAlign.Left);
    }
}
