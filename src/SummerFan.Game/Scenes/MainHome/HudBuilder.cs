using SummerFan.Core;
using SummerFan.Engine;

namespace SummerFan.Scenes.MainHome;

/// <summary>The head-up display along the top: weather, gold, diamonds, the HP and temperature bars.</summary>
public static class HudBuilder
{
    public static void Build(SceneObject canvas, PlayerManager pm)
    {
        var hud = Ui.Panel(canvas, "HUD", 16, 16, 688, 226, Ui.Paper.WithAlpha(0.94f), 30).Owner;
        hud.GetComponent<Image>()!.OutlineColor = Color.Hex("#E8CFA8");
        hud.GetComponent<Image>()!.OutlineWidth = 3;

        var weather = Chip(hud, "WeatherChip", 14, 14, 218, Color.Hex("#E3F4FD"));
        Ui.Picture(weather, "WeatherIcon", 8, 4, 52, 52, "weather/icon/0");
        pm.WeatherText = Ui.Text(weather, "WeatherText", 64, 0, 148, 60, "", 28, TextAlign.Left);

        var gold = Chip(hud, "GoldChip", 242, 14, 236, Color.Hex("#FFF1C9"));
        Ui.Picture(gold, "CoinIcon", 8, 8, 44, 44, "ui/coin");
        pm.GoldText = Ui.Text(gold, "GoldText", 56, 0, 170, 60, "", 30, TextAlign.Right);

        var diamond = Chip(hud, "DiamondChip", 488, 14, 186, Color.Hex("#E3F1FF"));
        Ui.Picture(diamond, "DiamondIcon", 8, 8, 44, 44, "ui/diamond");
        pm.DiamondText = Ui.Text(diamond, "DiamondText", 56, 0, 120, 60, "", 30, TextAlign.Right);

        pm.HP = Bar(hud, "HPBar", 90, "ui/heart", "체력", Color.Hex("#FF5A6E"));
        pm.HPText = Ui.Text(hud, "HPText", 556, 90, 118, 56, "", 28, TextAlign.Right);
        pm.Temp = Bar(hud, "TempBar", 156, "ui/thermo", "온도", TempColor);
        pm.TempText = Ui.Text(hud, "TempText", 556, 156, 118, 56, "", 30, TextAlign.Right);

        var state = Ui.Panel(canvas, "StateChip", 16, 252, 250, 52, Ui.Paper.WithAlpha(0.94f), 26).Owner;
        Ui.Text(state, "StateText", 12, 0, 226, 52, "", 26);
        BuildHeatWarning(hud, canvas, pm.Temp);
    }

    private static readonly Color TempColor = Color.Hex("#FF9A3D");

    /// <summary>The danger mark on the temperature bar and the banner under the HUD; windows draw over it.</summary>
    private static void BuildHeatWarning(SceneObject hud, SceneObject canvas, Image tempFill)
    {
        var warning = hud.AddComponent<HeatWarning>();
        warning.bar = tempFill;
        warning.safeColor = TempColor;
        warning.dangerColor = Color.Hex("#E8453C");
        // Placed on the track at set-up, where the warning comes.
        warning.mark = Ui.Panel(tempFill.Owner.Parent!, "DangerMark", 0, -6, 6, 48, Color.Hex("#6B2418"), 3).Owner;
        var banner = Ui.Panel(canvas, "HeatBanner", 16, 316, 688, 124, Color.Hex("#E8553E").WithAlpha(0.96f), 28);
        banner.OutlineColor = Color.Hex("#FFD9C7");
        banner.OutlineWidth = 3;
        warning.banner = banner.Owner;
        warning.bannerText = Ui.Text(banner.Owner, "Text", 20, 6, 648, 112, "", 26, TextAlign.Center, Color.White);
        banner.Owner.SetActive(false);
    }

    private static SceneObject Chip(SceneObject parent, string name, float x, float y, float w, Color color) =>
        Ui.Panel(parent, name, x, y, w, 60, color, 30).Owner;

    /// <summary>
    /// An icon, a rounded track and its fill. The caption sits on a pale badge at the track's start,
    /// so it reads the same over a full fill, an empty track and anything between.
    /// </summary>
    private static Image Bar(SceneObject hud, string name, float y, string icon, string caption, Color color)
    {
        Ui.Picture(hud, name + "Icon", 16, y, 56, 56, icon);
        var track = Ui.Panel(hud, name, 80, y + 10, 466, 36, Color.Hex("#EADFD2"), 18).Owner;
        var fill = Ui.Panel(track, "Fill", 0, 0, 466, 36, color, 18);
        fill.Filled = true;
        fill.FillMethod = FillMethod.Horizontal;
        var badge = Ui.Panel(track, "CaptionBadge", 4, 4, 62, 28, Color.White.WithAlpha(0.88f), 14).Owner;
        Ui.Text(badge, "Caption", 0, 0, 62, 28, caption, 19, TextAlign.Center, Ui.Ink);
        return fill;
    }
}
