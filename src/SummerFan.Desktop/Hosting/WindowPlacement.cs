using System.Globalization;

namespace SummerFan.Desktop.Hosting;

/// <summary>
/// Where the window was and how large, kept in the preferences as "x y width height" and given back
/// at the next start only where it still fits one of the screens present.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    public const string PreferenceKey = "WindowPlacement";
    private const int MinWidth = 180, MinHeight = 320;

    public string ToText() => string.Join(' ', new[] { X, Y, Width, Height }.Select(v => v.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The placement in the text, or null when the text is not four whole numbers.</summary>
    public static WindowPlacement? Parse(string? text)
    {
        var parts = (text ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) return null;
        var values = new int[4];
        for (var i = 0; i < 4; i++)
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out values[i])) return null;
        return new WindowPlacement(values[0], values[1], values[2], values[3]);
    }

    /// <summary>
    /// This placement made to fit the screen its centre lies on: no larger than it, not past its
    /// edges. Null when its centre lies on no screen (a screen that was unplugged, say).
    /// </summary>
    public WindowPlacement? FitTo(IReadOnlyList<WindowPlacement> screens)
    {
        var cx = X + Width / 2;
        var cy = Y + Height / 2;
        foreach (var s in screens)
        {
            if (cx < s.X || cx >= s.X + s.Width || cy < s.Y || cy >= s.Y + s.Height) continue;
            var w = Math.Clamp(Width, MinWidth, Math.Max(MinWidth, s.Width));
            var h = Math.Clamp(Height, MinHeight, Math.Max(MinHeight, s.Height));
            var x = Math.Clamp(X, s.X, Math.Max(s.X, s.X + s.Width - w));
            var y = Math.Clamp(Y, s.Y, Math.Max(s.Y, s.Y + s.Height - h));
            return new WindowPlacement(x, y, w, h);
        }
        return null;
    }
}
