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
            // The inventory stays as it is through a pass: whose fans are owned is read once. No rule
            // can change while they are the models of the last pass and the rules are the same.
            if (ReadOwned() || TechTrees != checkedRules) CheckRules();
            ShopManager.instance?.LockIcon_Update();
            yield return null;
        }
    }

    private void CheckRules()
    {
        checkedRules = TechTrees;
        foreach (var rule in TechTrees)
        {
            ConditionCheck(rule);
            if (rule.conditionCnt >= rule.conditions.Length && !rule.condition_success)
            {
                rule.condition_success = true;
                TechTreeReward(rule);
            }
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

    // The models owned at the last pass, in inventory order and as a set; both keep their room, so a
    // pass makes no garbage.
    private readonly List<FanName> ownedOrder = new();
    private readonly HashSet<FanName> ownedModels = new();
    private TechTree[]? checkedRules;

    /// <summary>Reads whose fans are owned; false when they are the same models, in the same order, as at the last pass.</summary>
    private bool ReadOwned()
    {
        var inventory = PlayerManager.instance!.player.inventory;
        if (SameAsRead(inventory)) return false;
        ownedOrder.Clear();
        ownedModels.Clear();
        foreach (var fan in inventory)
        {
            ownedOrder.Add(fan.fanName);
            ownedModels.Add(fan.fanName);
        }
        return true;
    }

    private bool SameAsRead(List<FanState> inventory)
    {
        if (inventory.Count != ownedOrder.Count) return false;
        for (var i = 0; i < inventory.Count; i++)
            if (inventory[i].fanName != ownedOrder[i]) return false;
        return true;
    }

    private bool Owns(FanName name) => ownedModels.Contains(name);
}
