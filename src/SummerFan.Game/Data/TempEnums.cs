// TEMPORARY stand-ins for the shared vocabulary until the Core versions land; removed on merge.
namespace SummerFan;

/// <summary>
/// The default value is Cold (0), not none (6), so an unset field reads as a real state.
/// </summary>
public enum PlayerState { Cold = 0, AirConditioner = 1, satisfied = 2, Normal = 3, Heat = 4, HeatStroke = 5, none = 6 }

/// <summary>
/// Fans run from 0 to 19 without a gap, so none (20) also equals their count; a fan added at the
/// end has to move it.
/// </summary>
public enum FanName
{
    BasicFan = 0, OneBladeFan = 1, HandFan = 2, LowSpeedFan = 3, NoCoverFan = 4, CpuCoolerFan = 5, MiniFan = 6,
    FourBladeFan = 7, AnionFan = 8, JokerFan = 9, BigFan = 10, AdvancedCirculator = 11, NoBladeFan = 12, GoldFan = 13,
    LiquidNitrogenFan = 14, DiamondFan = 15, SpeedOfSoundFan = 16, DeodorizingFan = 17, SmartFan = 18, SteampunkFan = 19,
    none = 20,
}

/// <summary>
/// Here too zero is a real entry, fanUpValue, so "no menu" has to be assigned explicitly.
/// </summary>
public enum UpMenu { fanUpValue = 0, clickUpValue = 1, hpdUpValue = 2, autoclickUpValue = 3, autoclick_countUpValue = 4, none = 5 }

public enum ItemType { Fan = 0, Diamond = 1, Gold = 2, Upgrade = 3, Other = 4 }

public enum CoinType { Gold = 0, Diamond = 1 }

public enum EventType { ElectricTax = 0, FanBreak = 1, Flooding = 2, Meteor = 3, Prevention = 4, Ending = 5, ComingAutumn = 6, Other = 7, NONE = 8 }

public enum EndingName
{
    temp_low = 0, temp_high = 1, gold_low = 2, gold_high = 3, hp_low = 4, hp_high = 5, house = 6, fan = 7, weather = 8,
    playerstate = 9, special = 10, none = 11,
}

public enum EndingType { instant = 0, select = 1, none = 2 }

public enum ExplainType { MainHome = 0, Inventory = 1, Store = 2, FanAlbum = 3, EndingAlbum = 4, EndingSkill = 5, Upgrade = 6, none = 7 }

[Serializable]
public class EndingPropertyStructure
{
    public float EndingGold;
    public float EndingHP;
    public float EndingTemp;
    public float EndingRotateGold;
    public float EndingRotateHP;
    public float EndingRotateTemp;
    public int StartGold;
    /// <summary>
    /// Both elements exist from the start as zeroed structs: type_ fanUpValue, level 0, check_
    /// false.
    /// </summary>
    public upgrade_[] Upgrade = new upgrade_[2];
    public weather_ Weather;
}

/// <summary>
/// Being a value type, an element copied to a local is detached: changing the copy leaves the array
/// as it was, while Upgrade[0].level = 3 writes in place.
/// </summary>
[Serializable]
public struct upgrade_
{
    public UpMenu type_;
    public int level;
    public bool check_;
}

[Serializable]
public struct weather_
{
    /// <summary>
    /// Null in a default weather_, since a zeroed struct runs no initialiser.
    /// </summary>
    public string name_;
    public int weight_;
    public bool check_;
}
