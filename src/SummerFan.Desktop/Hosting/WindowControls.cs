using Raylib_cs;
using SummerFan.Engine;

namespace SummerFan.Desktop.Hosting;

/// <summary>
/// What a desktop player expects of the window beyond the game: F11 or Alt+Enter for full screen
/// (the canvas stays letterboxed), and the window's place and size remembered between starts.
/// </summary>
public sealed class WindowControls
{
    private readonly IPreferenceStore prefs;
    private WindowPlacement windowed;

    public WindowControls(IPreferenceStore prefs) => this.prefs = prefs;

    /// <summary>Puts the window where it was last time, if a screen still holds that place.</summary>
    public bool Restore()
    {
        if (!prefs.HasKey(WindowPlacement.PreferenceKey)) return false;
        if (WindowPlacement.Parse(prefs.GetString(WindowPlacement.PreferenceKey))?.FitTo(Screens()) is not { } place) return false;
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
        windowed = place;
        return true;
    }

    /// <summary>Once a frame: the full-screen keys, and the windowed place to remember.</summary>
    public void Update(KeyTaps keys)
    {
        var alt = keys.Down(KeyboardKey.LeftAlt) || keys.Down(KeyboardKey.RightAlt);
        if (keys.Contains(KeyboardKey.F11) || (alt && keys.Contains(KeyboardKey.Enter)))
        {
            Raylib.ToggleBorderlessWindowed();
            return;
        }
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        var at = Raylib.GetWindowPosition();
        windowed = new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    /// <summary>Remembers the last windowed place; the quit path flushes the preferences after it.</summary>
    public void Save()
    {
        if (windowed.Width > 0 && windowed.Height > 0) prefs.SetString(WindowPlacement.PreferenceKey, windowed.ToText());
    }

    private static List<WindowPlacement> Screens()
    {
        var screens = new List<WindowPlacement>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            screens.Add(new WindowPlacement((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return screens;
    }
}
