using SummerFan.Core;
using SummerFan.Data.Lookups;
using SummerFan.Engine;

namespace SummerFan.Economy;

/// <summary>
/// One fan model: its catalogue entry, read from the fan table, and its owned state (upgrade level
/// and price, whether the shop may sell it, whether the album has it). One per model, shared by reference.
/// </summary>
public class FanState : Component
{
    public FanName fanName;
    public int price;
    public int upPrice;
    public int upLevel;
    public int index;
    public int level;
    public float gold_increment;
    public float hp_increment;
    public float temp_decrement;
    public float force;
    public float speedMax;
    public float albumForce;
    public float albumSpeedMax;
    public string? explain;
    public string? kname;
    public string? condition;
    public string? info;
    public bool buyCheck;
    public bool albumCheck;
    public string? sprite;
    public SceneObject? fanTemplate;

    public FanState() { }

    public FanState(string kname) => this.kname = kname;

    /// <summary>
    /// The gold this fan has cost since it was acquired: its price and every upgrade level bought,
    /// each level at the price it had, starting from the table's upgrade price.
    /// </summary>
    public long Paid()
    {
        long paid = price;
        var step = FanTextManager.instance!.GetFanUpPrice(index);
        for (var k = 0; k < upLevel; k++)
        {
            paid += step;
            step = UpgradeInfo.GrowFanPrice(step);
        }
        return paid;
    }

    public void IndexSetting() => index = FanTextManager.instance!.GetIndex(fanName);

    /// <summary>Back to level 0 and the table's first upgrade price, as when the fan leaves the inventory.</summary>
    public void ResetLevel()
    {
        upLevel = 0;
        upPrice = FanTextManager.instance!.GetFanUpPrice(FanTextManager.instance.GetIndex(fanName));
    }

    /// <summary>Fills the entry and its template's blade from the model's table row; level, flags and name stay.</summary>
    public void Setting()
    {
        var table = FanTextManager.instance!;
        IndexSetting();
        fanTemplate = table.GetFanTemplate(index);
        kname = table.GetName(index);
        price = table.Getgold(index);
        level = table.GetLevel(index);
        upPrice = table.GetFanUpPrice(index);
        var blade = fanTemplate.GetComponentInChildren<FanBlade>(includeInactive: true)!;
        blade.GoldIncrease = table.GetGoldIncrement(index);
        blade.HPIncrease = table.GetHpIncrement(index);
        blade.TempDecrease = table.GetTempDecrement(index);
        gold_increment = table.GetGoldIncrement(index);
        hp_increment = table.GetHpIncrement(index);
        temp_decrement = table.GetTempDecrement(index);
        info = table.GetInfo(index);
        explain = table.GetExplain(index);
        sprite = table.GetFanSprite(index);
        blade.force = table.GetForce(index);
        blade.speed_max = table.GetMaxSpeed(index);
        albumForce = table.GetForce(index);
        albumSpeedMax = table.GetMaxSpeed(index);
        Log.Info("앨범포스세팅:" + albumForce);
        Log.Info("앨범스피드맥스세팅:" + albumSpeedMax);
        condition = table.GetCondition(index);
    }
}
