/*
 * Lays out the bottom menu from a single table that holds each button's name, look, open action
 * and window. Build runs before the windows exist and binds only the open actions, while Windows
 * must wait until they are built because it reads them from the game manager straight away.
 * KeyboardBuilder uses Names and Windows together and relies on both having the same order.
 */
using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.Scenes.MainHome;

/// <summary>The row of menu buttons along the bottom of the main screen.</summary>
public static class MenuBarBuilder
{
    /// <summary>
    /// Row order sets the position on screen and the number on the key badge. KeyboardBuilder has
    /// six labels, so a seventh row needs a seventh label there or its indexing throws.
    /// </summary>
    private static readonly (string Name, string Caption, string Icon, string Color, Func<GameManager, Action> Open, Func<GameManager, SceneObject?> Window)[] Buttons =
    {
        ("ShopButton", "상점", "ui/icon/shop", "#FF8A65", gm => gm.ShopOpen, gm => gm.Shop),
        ("InventoryButton", "가방", "ui/icon/bag", "#FFB347", gm => gm.InvetoryOpen, gm => gm.Inventory),
        ("UpgradeButton", "강화", "ui/icon/upgrade", "#3CC8A8", gm => gm.UpgradeOpen, gm => gm.Upgrade),
        ("FanAlbumButton", "도감", "ui/icon/album", "#4FB3E8", gm => gm.FanAlbumOpen, gm => gm.FanAlbum),
        ("EndingAlbumButton", "엔딩", "ui/icon/ending", "#A98BF0", gm => gm.EndingAlbumOpen, gm => gm.EndingAlbum),
        ("SettingButton", "설정", "ui/icon/setting", "#9AA3AE", gm => gm.SettingOpen, gm => gm.Setting),
    };

    /// <summary>The buttons' names, left to right.</summary>
    public static IEnumerable<string> Names => Buttons.Select(b => b.Name);

    /// <summary>The windows the buttons open, left to right (once the windows are built).</summary>
    public static SceneObject?[] Windows(GameManager gm) => Buttons.Select(b => b.Window(gm)).ToArray();

    public static void Build(SceneObject canvas, GameManager gm)
    {
        var bar = Ui.Panel(canvas, "MenuBar", 16, 1104, 688, 160, Ui.Paper.WithAlpha(0.94f), 32).Owner;
        // Six buttons fill the bar evenly: 12 + 6 * 104 + 5 * 8 = 676, leaving 12 of the 688 on
        // the right.
        const float w = 104, gap = 8, left = 12;
        for (var i = 0; i < Buttons.Length; i++)
        {
            var (name, caption, icon, color, open, _) = Buttons[i];
            var button = Ui.Button(bar, name, left + i * (w + gap), 14, w, 132, "", Color.Hex(color), open(gm));
            Ui.Picture(button.Owner, "Icon", 20, 14, 64, 64, icon);
            var text = button.Owner.FindChild("Text")!.GetComponent<Label>()!;
            // The caption is set on the label directly, so it has to be translated here.
            text.Text = Texts.Of(caption);
            text.FontSize = 26;
            // Moves the label below the icon, which ends at 78 of the button's 132 height.
            text.Owner.LocalPosition = new(0, 36);
            text.Owner.Size = new(w - 8, 40);
        }
    }
}
