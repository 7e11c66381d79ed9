namespace SummerFan.Core;

/// <summary>The fan models in catalogue order; saves store them by number, tables by name.</summary>
public enum FanName
{
    BasicFan = 0, OneBladeFan = 1, HandFan = 2, LowSpeedFan = 3, NoCoverFan = 4, CpuCoolerFan = 5, MiniFan = 6,
    FourBladeFan = 7, AnionFan = 8, JokerFan = 9, BigFan = 10, AdvancedCirculator = 11, NoBladeFan = 12, GoldFan = 13,
    LiquidNitrogenFan = 14, DiamondFan = 15, SpeedOfSoundFan = 16, DeodorizingFan = 17, SmartFan = 18, SteampunkFan = 19,
    none = 20,
}
