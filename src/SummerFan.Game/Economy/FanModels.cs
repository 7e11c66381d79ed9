using SummerFan.Core;

namespace SummerFan.Economy;

/// <summary>The fan models in catalogue order (every <see cref="FanName"/> but none).</summary>
public static class FanModels
{
    public static readonly IReadOnlyList<FanName> All = Enum.GetValues<FanName>().Where(f => f != FanName.none).ToArray();
}
