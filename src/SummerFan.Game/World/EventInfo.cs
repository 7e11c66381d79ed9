/*
 * Holds one event's content and applies the outcome of the player's answer. EventManager makes an
 * entry pending and offers it through EventUI, whose buttons call Event_Agree or Event_DisAgree on
 * that entry. Both choose by type what to change: the player's gold and counters, or the ending
 * that later tests them. Both finish in Answered, which refreshes the texts and makes the
 * placeholder pending again. The managers are reached through static instances, so they must exist
 * before an answer is given.
 */
using SummerFan.Core;
using SummerFan.Engine;
using SummerFan.Shell;

namespace SummerFan.World;

/// <summary>One random event; <see cref="idx"/> is its position in <see cref="EventDB.events"/>.</summary>
[Serializable]
public class EventInfo
{
    /// <summary>
    /// NONE matches no case in either answer, and EventManager does not offer an entry of this
    /// type.
    /// </summary>
    public EventType type = EventType.NONE;
    public string name = "";
    public string eventContent = "";
    public int idx;
    /// <summary>
    /// Share of a 0 to 100 roll, taken in list order: entries of 10 and 5 are hit by rolls 0.1 to
    /// 10 and 10.1 to 15. An entry with 0 cannot be drawn.
    /// </summary>
    public float percent;
    public EventInfo_Plus info_plus = new();
    /// <summary>The picture shown on the event panel.</summary>
    public string picture = "";

    /// <summary>
    /// These titles are the keys by which an answer finds the ending it affects; when the lookup
    /// gives null, that effect is skipped.
    /// </summary>
    public const string FoodPoisonTitle = "식중독 엔딩";
    public const string FanBreakTitle = "선풍기 고장";
    public const string FloodTitle = "홍수";

    /// <summary>
    /// Looked up on each use, so an entry keeps no reference to a manager from an earlier scene.
    /// </summary>
    private static Player Player => PlayerManager.instance!.player;
    private static EndingManager Endings => EndingManager.instance!;
    private static EventManager Manager => GameManager.instance!.eventManager;

    /// <summary>A copy of its own, the extra effects included, for a scene built from shared content.</summary>
    public EventInfo Copy()
    {
        var copy = (EventInfo)MemberwiseClone();
        // The clone above copies only the reference, so without this step both events would share
        // one set of effects.
        copy.info_plus = info_plus.Copy();
        return copy;
    }

    public void Event_Agree()
    {
        switch (type)
        {
            case EventType.ElectricTax:
                ScaleGold(0.8f);
                // Paying redraws the ending's threshold, 1 to 3, and leaves the player's own count
                // alone: with 1 unpaid bill, a draw of 3 leaves room for one more.
                if (Endings.Titled<FoodPoisonEnding>(FoodPoisonTitle) is { } food) food.billCount = Manager.eventUI.SetRandomCount();
                break;
            case EventType.FanBreak:
                ScaleGold(0.7f);
                if (Endings.Titled<FanBreakEnding>(FanBreakTitle) is { } broken) broken.breakCount = Manager.eventUI.SetRandomCount();
                break;
            case EventType.Flooding:
                ScaleGold(0.7f);
                break;
            case EventType.Meteor:
                // Uses the event's own name as the title, so renaming the event cuts its link to
                // the ending.
                if (Endings.Titled<MeteorEnding>(name) is { } meteor) meteor.flag = true;
                break;
            case EventType.Prevention:
                ScaleGold(0.8f);
                // Cycles 0, 1, 2, -1, 0. TheifEnding uses 0 to 2 as the index of its warning and
                // asks nothing at -1.
                Player.preventionCount = Player.preventionCount >= 2 ? -1 : Player.preventionCount + 1;
                break;
            case EventType.Ending:
                Manager.normalEndingCheck = true;
                break;
            case EventType.Other:
                OtherResult();
                MessageBox.instance!.SetUp_Confirm(info_plus.agree_message);
                break;
        }
        Answered();
    }

    public void Event_DisAgree()
    {
        switch (type)
        {
            case EventType.ElectricTax:
                // FoodPoisonEnding compares this count with its threshold at its next check.
                Player.billCount += 1;
                break;
            case EventType.FanBreak:
                Player.breakCount += 1;
                break;
            case EventType.Flooding:
                if (Endings.Titled<FloodEnding>(FloodTitle) is { } flood) flood.flag = true;
                break;
            case EventType.Prevention:
                Player.preventWarningCount += 1;
                break;
            case EventType.Ending:
                if (Endings.At(Manager.ending_idx) is { } asking) asking.endingcheck = true;
                break;
            case EventType.Meteor:
            case EventType.Other:
                MessageBox.instance!.SetUp_Confirm(info_plus.disagree_message);
                break;
        }
        Answered();
    }

    /// <summary>The free-form effects of agreeing to an Other event, each only when its flag is set.</summary>
    public void OtherResult()
    {
        var player = Player;
        // The rate is a factor on the gold held: 200 gold at 1.5 becomes 300, and a rate of 0
        // takes it all.
        if (info_plus.gold) player.gold = Saturated(info_plus.gold_Rate * player.gold);
        if (info_plus.hp)
        {
            Log.Info("EventPlayer.HP1 = " + player.hp.ToString(Formats.Culture));
            // Unlike gold, this rate is an amount, and the flag gives its sign: 10 without
            // hp_increase takes 10 away. Temperature works the same way.
            player.hp += info_plus.hp_increase ? info_plus.hp_Rate : -info_plus.hp_Rate;
            Log.Info("EventPlayer.HP2 = " + player.hp.ToString(Formats.Culture));
        }
        if (info_plus.temp) player.temp += info_plus.temp_increase ? info_plus.temp_Rate : -info_plus.temp_Rate;
    }

    // Single precision, truncated toward zero.
    private static void ScaleGold(float factor) => Player.gold = Saturated(Player.gold * factor);

    // A reward never wraps the gold round to a debt.
    private static int Saturated(float gold) => gold >= int.MaxValue ? int.MaxValue : gold <= int.MinValue ? int.MinValue : (int)gold;

    private static void Answered()
    {
        PlayerManager.instance!.TextUpdate();
        // EventManager.Draw keeps the pending event when a roll hits no entry, so without this
        // reset an answered event would be offered again.
        Manager.select_event = EventDB.instance!.None;
    }
}
