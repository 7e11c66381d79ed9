using SummerFan.Core;
using SummerFan.Engine;

namespace SummerFan.Economy;

/// <summary>Text helpers of the economy windows.</summary>
public static class WindowText
{
    /// <summary>Window widgets are optional in the scene data; writing to a missing label does nothing.</summary>
    public static void SetText(this Label? label, string? text)
    {
        if (label != null) label.Text = text ?? "";
    }

    /// <summary>A number in its general form: 1.5 shows as 1.5, 2 as 2.</summary>
    public static string Number(float value) => value.ToString(Formats.Culture);
}
