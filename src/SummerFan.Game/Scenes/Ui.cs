using System.Numerics;
using SummerFan.Art;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.Scenes;

/// <summary>
/// Builds widgets with rectangles given from the parent's top-left corner, which is how layouts
/// are drawn up; the engine itself places objects by their centres.
/// </summary>
public static class Ui
{
    public static readonly Color Ink = Color.Hex("#3B2F2A");
    public static readonly Color Paper = Color.Hex("#FFF8EC");
    public static readonly Color Sky = Color.Hex("#4FB3E8");
    public static readonly Color Mint = Color.Hex("#3CC8A8");
    public static readonly Color Coral = Color.Hex("#FF7A59");
    public static readonly Color Sun = Color.Hex("#FFC43D");
    public static readonly Color Shade = new(0.1f, 0.08f, 0.06f, 0.55f);

    public static SceneObject Node(SceneObject parent, string name, float x, float y, float w, float h)
    {
        var o = new SceneObject(name, parent) { Size = new Vector2(w, h) };
        o.LocalPosition = new Vector2(x + w / 2 - parent.Size.X / 2, y + h / 2 - parent.Size.Y / 2);
        return o;
    }

    /// <summary>A node filling its parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name) => Node(parent, name, 0, 0, parent.Size.X, parent.Size.Y);

    public static Image Panel(SceneObject parent, string name, float x, float y, float w, float h, Color color, float radius = 0)
    {
        var image = Node(parent, name, x, y, w, h).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    public static Image Picture(SceneObject parent, string name, float x, float y, float w, float h, string picture)
    {
        var image = Node(parent, name, x, y, w, h).AddComponent<Image>();
        image.Picture = picture;
        image.PreserveAspect = true;
        return image;
    }

    public static Label Text(SceneObject parent, string name, float x, float y, float w, float h, string text,
        float size = 28, TextAlign align = TextAlign.Center, Color? color = null)
    {
        var label = Node(parent, name, x, y, w, h).AddComponent<Label>();
        label.Text = Texts.Of(text);
        label.FontSize = size;
        label.Align = align;
        label.Color = color ?? Ink;
        return label;
    }

    /// <summary>A rounded button with a caption; the handler is bound to its click.</summary>
    public static Button Button(SceneObject parent, string name, float x, float y, float w, float h, string caption,
        Color color, Action? onClick = null, float size = 28)
    {
        var image = Panel(parent, name, x, y, w, h, color, Math.Min(h / 2, 22));
        var button = image.Owner.AddComponent<Button>();
        button.TargetGraphic = image;
        if (onClick != null) button.OnClick.AddListener(onClick);
        var label = Text(image.Owner, "Text", 6, 0, w - 12, h, caption, size, TextAlign.Center, Color.White);
        label.ShadowColor = new Color(0, 0, 0, 0.25f);
        return button;
    }

    /// <summary>Makes the button what Enter presses when the layer it is in comes up.</summary>
    public static Button KeyDefault(this Button button)
    {
        var o = button.Owner.Parent;
        while (o!.GetComponent<KeyScope>() == null) o = o.Parent;
        o.GetComponent<KeyScope>()!.Default = button;
        return button;
    }

    /// <summary>A round button floating over the room: an icon above a small caption, in a white ring.</summary>
    public static Button RoundButton(SceneObject parent, string name, float x, float y, float size, string caption,
        Color color, string icon, string iconName = "Icon")
    {
        var button = Button(parent, name, x, y, size, size, caption, color, size: 20);
        button.TargetGraphic!.CornerRadius = size / 2;
        button.TargetGraphic.OutlineColor = Color.White;
        button.TargetGraphic.OutlineWidth = 4;
        var text = button.Owner.FindChild("Text")!;
        text.LocalPosition = new(0, 16);
        text.Size = new(size - 12, 30);
        Picture(button.Owner, iconName, (size - 48) / 2, 8, 48, 48, icon);
        return button;
    }

    /// <summary>
    /// A full-screen dimmer that swallows presses, so what lies under a modal stays untouched; its
    /// parent becomes a layer of its own for the keyboard too.
    /// </summary>
    public static Image Blocker(SceneObject parent, string name)
    {
        parent.AddComponent<KeyScope>();
        var image = Fill(parent, name).AddComponent<Image>();
        image.Color = Shade;
        image.HitTarget = true;
        return image;
    }

    /// <summary>A square check box; the handler hears every change of its state.</summary>
    public static Toggle CheckBox(SceneObject parent, string name, float x, float y, float size, Action<bool> onChange)
    {
        var box = Panel(parent, name, x, y, size, size, Color.White, size / 4);
        box.OutlineColor = Sky;
        box.OutlineWidth = 4;
        var check = Picture(box.Owner, "Check", size * 0.12f, size * 0.12f, size * 0.76f, size * 0.76f, EconomyPictures.Check).Owner;
        var toggle = box.Owner.AddComponent<Toggle>();
        toggle.Graphic = check;
        toggle.OnValueChanged.AddListener(onChange);
        return toggle;
    }
}
