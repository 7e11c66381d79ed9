using SummerFan.Core;
using SummerFan.Data.Lookups;
using SummerFan.Economy;
using SummerFan.Engine;
using SummerFan.Shell;

namespace SummerFan.World;

/// <summary>One ending definition: its condition list from the scene, its thresholds and texts from the ending table.</summary>
public class Ending : Component
{
    public int index;
    public List<EndingName> endingConditions = new();
    public int clearCount;
    public float temper;
    public string weather = "";
    public int gold;
    public float hp;
    public string house = "";
    public FanName fanName;
    public string endingStory = "";
    public int endingImage;
    public string endingName = "";
    public bool endingcheck;
    public EndingType endingType;
    public PlayerState playerstate;
    public string hint = "";
    /// <summary>Whether the last check pass found the ending complete.</summary>
    public bool completedLastPass;

    protected static Player Player => PlayerManager.instance!.player;

    /// <summary>
    /// The blade speed of the active fan. A tap's push can overshoot the model's top speed until the
    /// blade's next step caps it; a fan is never counted faster than it can turn.
    /// </summary>
    protected static float BladeSpeed => TempFanChange.instance?.PlayerBlade is { } blade ? Math.Min(blade.speed, blade.speed_max) : 0;

    /// <summary>True when the active fan is the model of that name.</summary>
    protected static bool ActiveFanIs(FanName name) =>
        TempFanChange.instance?.PlayerFan is { } fan && fan.Tag == FanTags[name];

    // The models' names as fan tags, made once: this is asked every frame.
    private static readonly Dictionary<FanName, string> FanTags = Enum.GetValues<FanName>().ToDictionary(f => f, f => f.ToString());

    /// <summary>Fills the table fields from the ending table's row at <see cref="index"/>.</summary>
    public virtual void Setting()
    {
        var table = FanTextManager.instance!;
        temper = table.GetEndingTemper(index);
        weather = table.GetEndingWeather(index) ?? "";
        gold = table.GetEndingGold(index);
        hp = table.GetEndingHp(index);
        house = table.GetEndingHouse(index) ?? "";
        fanName = table.GetEndingFanName(index);
        endingStory = table.GetEndingStory(index) ?? "";
        endingImage = table.GetEndingImage(index);
        endingName = table.GetEndingName(index) ?? "";
        endingType = table.GetEndingEndingType(index);
        playerstate = table.GetEndingPlayerState(index);
        hint = table.GetHint(index) ?? "";
    }

    /// <summary>The ending's special condition; the base ending has none.</summary>
    public virtual bool ConditionCheck() => false;

    /// <summary>
    /// One pass over the conditions, adding to <see cref="clearCount"/>. A special condition counts
    /// only when every other entry has counted already, and only then is it checked.
    /// </summary>
    public void CountConditions()
    {
        foreach (var condition in endingConditions)
            if (Holds(condition)) clearCount++;
    }

    public bool Complete => clearCount == endingConditions.Count;

    private bool Holds(EndingName condition)
    {
        var player = Player;
        return condition switch
        {
            EndingName.temp_low => player.temp <= temper,
            EndingName.temp_high => player.temp >= temper,
            EndingName.gold_low => player.gold <= gold,
            EndingName.gold_high => player.gold >= gold,
            EndingName.hp_low => player.hp <= hp,
            EndingName.hp_high => player.hp >= hp,
            EndingName.fan => ActiveFanIs(fanName),
            EndingName.weather => PlayerManager.instance!.increment?.Get_weather() == weather,
            EndingName.playerstate => player.playerstate == playerstate,
            EndingName.special => clearCount + 1 == endingConditions.Count && ConditionCheck(),
            _ => false,
        };
    }

    /// <summary>True once an ending is on screen, or while the skill window is up: warnings then stay quiet.</summary>
    protected static bool RunOver => GameManager.instance?.EndOfRunShown ?? false;

    /// <summary>A warning in the message box.</summary>
    protected static void Warn(string message) => MessageBox.instance!.SetUp_Confirm(message);
}
