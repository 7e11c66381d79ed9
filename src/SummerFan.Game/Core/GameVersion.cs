using System.Reflection;

namespace SummerFan.Core;

/// <summary>The game's version as the build stamped it (Directory.Build.props), such as "1.0.0".</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "?";
}
