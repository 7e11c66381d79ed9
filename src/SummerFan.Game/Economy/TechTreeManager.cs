using System.Collections;
using SummerFan.Core;
using SummerFan.Engine;

namespace SummerFan.Economy;

/// <summary>Evaluates every tech-tree rule once per frame, also while paused, and keeps the shop's locks current.</summary>
public class TechTreeManager : Component
{
    public static TechTreeManager? instance;

    public TechTree[] TechTrees = Array.Empty<TechTree>();

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
        else Owner.Destroy();
    }

    public void Setting() => StartRoutine(nameof(TechTreeCheck));

    private IEnumerator TechTreeCheck()
    {
        while (true)
        {
            // The inventory stays as it is through a pass: whose fans are owned is read once.
            ReadOwned();
            foreach (var rule in TechTrees)
            {
                ConditionCheck(rule);
                if (rule.conditionCnt >= rule.conditions.Length && !rule.condition_success)
                {
                    rule.condition_success = true;
                    TechTreeReward(rule);
                }
            }
            ShopManager.instance?.LockIcon_Update();
            yield return null;
        }
    }

    private void ConditionCheck(TechTree rule)
    {
        foreach (var c in rule.conditions)
        {
            var owned = Owns(c.fanName);
            if (owned && !c.success)
            {
                Log.Info("미션조건 충족");
                c.success = true;
                rule.conditionCnt += 1;
            }
            else if (!owned && c.success)
            {
                Log.Info("미션 충족 해제");
                c.success = false;
                if (rule.condition_success)
                {
                    rule.condition_success = false;
                    if (Reward(rule) is { } fan) fan.buyCheck = false;
                }
                rule.conditionCnt -= 1;
            }
        }
    }

    public void TechTreeReward(TechTree rule)
    {
        if (Reward(rule) is { } fan) fan.buyCheck = true;
    }

    private static FanState? Reward(TechTree rule) => ShopManager.instance?.FanStateOf(rule.conditon.fanName);

    // The models owned, read once per pass; the set keeps its room, so a pass makes no garbage.
    private readonly HashSet<FanName> ownedModels = new();

    private void ReadOwned()
    {
        ownedModels.Clear();
        foreach (var fan in PlayerManager.instance!.player.inventory) ownedModels.Add(fan.fanName);
    }

    private bool Owns(FanName name) => ownedModels.Contains(name);
}
