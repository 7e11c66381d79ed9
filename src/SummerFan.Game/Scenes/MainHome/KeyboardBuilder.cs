using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.Shell;

namespace SummerFan.Scenes.MainHome;

/// <summary>
/// What the keyboard adds to the main screen: the keys of the bottom windows and of the automatic
/// clicking, their badges, and the ring around the focused control, drawn over everything.
/// </summary>
public static class KeyboardBuilder
{
    private const float Badge = 34;

    public static void Build(GameRuntime runtime, SceneObject canvas, SceneObject managers, GameManager gm)
    {
        var menu = MenuBarBuilder.Names.Select(n => canvas.FindDescendant(n)!.GetComponent<Button>()!).ToArray();
        var auto = canvas.FindDescendant(AutoClickBuilder.Name)!.GetComponent<Button>()!;
        var keys = new SceneObject("MenuKeys", managers).AddComponent<MenuKeys>();
        (keys.gm, keys.menu, keys.windows, keys.auto) = (gm, menu, MenuBarBuilder.Windows(gm), auto);

        var labels = new[] { "1", "2", "3", "4", "5", "6" };
        var badges = menu.Select((b, i) => BadgeOn(b.Owner, labels[i])).Append(BadgeOn(auto.Owner, "A")).ToArray();
        managers.AddComponent<KeyHints>().badges = badges;

        var root = MainHomeScene.CanvasRoot(runtime, "KeyFocus");
        var focus = root.AddComponent<FocusRing>();
        focus.ring = new SceneObject("Ring", root);
        focus.bars = Enumerable.Range(0, 8).Select(i => Bar(focus.ring, i < 4 ? Ui.Ink : Color.White)).ToArray();
        focus.ring.SetActive(false);
    }

    /// <summary>A small dark key cap over the button's top right corner, hidden until Alt is held.</summary>
    private static SceneObject BadgeOn(SceneObject button, string key)
    {
        var badge = Ui.Panel(button, "KeyBadge", button.Size.X - Badge + 6, -6, Badge, Badge, Ui.Ink.WithAlpha(0.88f), 10);
        badge.OutlineColor = Color.White;
        badge.OutlineWidth = 2;
        Ui.Text(badge.Owner, "Key", 0, 0, Badge, Badge, "<b>" + key + "</b>", 20, TextAlign.Center, Color.White);
        badge.Owner.SetActive(false);
        return badge.Owner;
    }

    private static SceneObject Bar(SceneObject ring, Color color)
    {
        var bar = new SceneObject("Bar", ring);
        bar.AddComponent<Image>().Color = color;
        return bar;
    }
}
