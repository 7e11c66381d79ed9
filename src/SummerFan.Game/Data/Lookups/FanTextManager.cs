/*
 * Serves fan and ending data by row position, through a component that other code reaches by its
 * static instance. The table getters go through Fan or End into Row, which checks the position, so
 * a bad index throws instead of yielding a default. A caller that holds a model first asks
 * GetIndex for its position and must test for -1. Nothing is cached here: each call reads the
 * static row lists, so lookups work only once the load begun in Awake has filled them.
 */
using SummerFan.Core;
using SummerFan.Data.Tables;
using SummerFan.Economy;
using SummerFan.Engine;

namespace SummerFan.Data.Lookups;

/// <summary>
/// The one way into the two tables: starts their bulk load when created, then answers one lookup per
/// column by row position. Fan templates and pictures come from the fan manager at the same position.
/// </summary>
public class FanTextManager : Component
{
    public static FanTextManager? instance;

    protected override void Awake()
    {
        // The static field outlives a scene, so a destroyed holder is replaced; a live one keeps
        // its place and the newcomer's owner is destroyed instead.
        if (instance == null || instance.IsDestroyed) instance = this;
        else Owner.Destroy();
        TableLoader.LoadAll();
    }

    private static DefaultTable.Data Fan(int index) => Row(DefaultTable.Data.DataList, index, "DefaultTable");
    private static EndingSheet.Data End(int index) => Row(EndingSheet.Data.DataList, index, "EndingSheet");

    /// <summary>
    /// The cast to uint folds both bounds into one comparison: -1 becomes 4294967295, which is
    /// never below the row count, so a not-found result from GetIndex throws here.
    /// </summary>
    private static T Row<T>(List<T> rows, int index, string table) =>
        (uint)index < (uint)rows.Count
            ? rows[index]
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"{table} has {rows.Count} rows");

    /// <summary>Position of the first row naming the model exactly; -1 when none does.</summary>
    public int GetIndex(FanName fanName)
    {
        var name = fanName.ToString();
        var rows = DefaultTable.Data.DataList;
        for (var i = 0; i < rows.Count; i++)
            if (string.Equals(rows[i].Fan, name, StringComparison.Ordinal)) return i;
        return -1;
    }

    public FanName GetFanName(int index)
    {
        var fan = Fan(index).Fan;
        // An empty cell gives none; other text that is not a FanName member throws in MemberOf.
        return string.IsNullOrEmpty(fan) ? FanName.none : MemberOf<FanName>(fan);
    }

    public string? GetName(int index) => Fan(index).Name;
    public int Getgold(int index) => Fan(index).Gold;
    public int GetLevel(int index) => Fan(index).Level;
    public int GetFanUpPrice(int index) => Fan(index).UpPrice;
    public float GetGoldIncrement(int index) => Fan(index).Goldamount;
    public float GetHpIncrement(int index) => Fan(index).Hpamount;
    public float GetTempDecrement(int index) => Fan(index).Temperamount;
    public string? GetInfo(int index) => Fan(index).Info;
    public string? GetExplain(int index) => Fan(index).Expalin;
    public string? GetCondition(int index) => Fan(index).Condition;
    public float GetForce(int index) => Fan(index).FanForce;
    public float GetMaxSpeed(int index) => Fan(index).SpeedMax;
    /// <summary>
    /// The next two skip the table and its range check, and need FanManager's instance to be set.
    /// </summary>
    public SceneObject GetFanTemplate(int index) => FanManager.instance!.GetFanTemplate(index);
    public string GetFanSprite(int index) => FanManager.instance!.GetSprite(index);

    public string? GetEndingName(int index) => End(index).endingName;
    public string? GetEndingStory(int index) => End(index).endingStory;
    public int GetEndingImage(int index) => End(index).endingImageIndex;
    public float GetEndingTemper(int index) => End(index).temper;
    public int GetEndingGold(int index) => End(index).gold;
    public string? GetEndingWeather(int index) => End(index).weather;
    public string? GetEndingHouse(int index) => End(index).house;
    public float GetEndingHp(int index) => End(index).hp;
    /// <summary>
    /// The cell is parsed on each call and, unlike in GetFanName, an empty one throws, so the row
    /// has to spell out a member.
    /// </summary>
    public PlayerState GetEndingPlayerState(int index) => MemberOf<PlayerState>(End(index).playerstate);
    public FanName GetEndingFanName(int index) => MemberOf<FanName>(End(index).fanname);
    public EndingType GetEndingEndingType(int index) => MemberOf<EndingType>(End(index).endingType);
    public string? GetHint(int index) => End(index).hint;

    /// <summary>The member of exactly that name, letter case included; numbers and near misses are refused.</summary>
    public static T MemberOf<T>(string? text) where T : struct, Enum =>
        text != null && Enum.GetNames<T>().Contains(text, StringComparer.Ordinal)
            ? Enum.Parse<T>(text)
            : throw new FormatException($"\"{text}\" is not a member of {typeof(T).Name}");
}
