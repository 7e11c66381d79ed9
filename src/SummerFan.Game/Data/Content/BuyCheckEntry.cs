using SummerFan.Core;

namespace SummerFan.Data.Content;

/// <summary>Whether the shop may sell a model at the start of a run, before the tech tree has spoken.</summary>
public sealed class BuyCheckEntry
{
    public FanName fanName = FanName.none;
    public bool buyCheck;
}
