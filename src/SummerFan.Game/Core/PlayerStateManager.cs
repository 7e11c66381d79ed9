/*
 * Moves the player between conditions using two sets of counters, with one slot per temperature
 * section. Each step finds the section first. In Normal it then counts unbroken seconds there
 * until a condition begins; in another condition it moves that condition's counter and checks
 * whether it worsens, eases or ends. Both counter arrays live on the Player, so
 * PlayerManager.instance must be set before Setting starts the routine.
 */
using System.Collections;
using SummerFan.Engine;
using SummerFan.Services;

namespace SummerFan.Core;

/// <summary>
/// The player's condition follows how long the temperature stays in a section: cold (entries 0 and 1),
/// pleasant (2), normal (3) and hot (4 and 5). Evaluated once per second of scaled time.
/// </summary>
public class PlayerStateManager : Component
{
    /// <summary>
    /// Maps an entry's position in PlayerStateList to a section from 0 to 3, which also indexes the
    /// four-slot timer arrays on Player.
    /// </summary>
    private static readonly int[] SectionOfEntry = { 0, 0, 1, 2, 3, 3 };

    /// <summary>How many condition entries the content must give, one per band walked.</summary>
    public static int EntryCount => SectionOfEntry.Length;

    /// <summary>
    /// Indexed by the number of PlayerState, so the order here must follow that enum.
    /// </summary>
    private static readonly (string Label, string AnimState, string Trigger)[] Looks =
    {
        ("상태:감기", "cold", "Cold"),
        ("상태:냉방병", "air-condi", "Air-Condi"),
        ("상태:최상", "best", "Best"),
        ("상태:정상", "great", "Great"),
        ("상태:더움", "worst", "Worst"),
        ("상태:열사병", "heatstroke", "HeatStroke"),
    };

    public static PlayerStateManager? instance;

    /// <summary>
    /// Position decides an entry's role here, not its state field; fewer than six entries would
    /// make CheckTempSection index past the end.
    /// </summary>
    public List<State> PlayerStateList = new();
    public Label? stateTxt;
    /// <summary>
    /// Caps the severe conditions' counter, and so limits how many seconds recovery from them can
    /// take.
    /// </summary>
    public int intanseStateMaxTime = 50;
    public int beforeTempSections;
    public int nowTempSectionIndex_;

    private static Player Player => PlayerManager.instance!.player;

    /// <summary>The six looks in condition order: label, animation state and trigger.</summary>
    public static IReadOnlyList<(string Label, string AnimState, string Trigger)> ConditionLooks => Looks;

    protected override void Awake()
    {
        if (instance == null || instance.IsDestroyed) instance = this;
        else Owner.Destroy();
    }

    public void Setting()
    {
        UpdateStateText();
        StartRoutine("StartState");
    }

    private IEnumerator StartState()
    {
        while (true)
        {
            Step();
            yield return Waits.Seconds(1f);
        }
    }

    /// <summary>One second of the condition machine.</summary>
    public void Step()
    {
        // Must be saved before the section is looked up again, or TempTimeCalc could not see a
        // change of section.
        beforeTempSections = nowTempSectionIndex_;
        CheckTempSection();
        if (Player.playerstate == PlayerState.Normal)
        {
            TempTimeCalc();
            CheckTempTime();
        }
        else
        {
            StateTimeCalc();
            CheckStateTransition();
        }
        UpdateStateText();
    }

    /// <summary>The last entry whose band holds the temperature decides; none keeps the section.</summary>
    public void CheckTempSection()
    {
        for (var k = 0; k < SectionOfEntry.Length; k++)
            if (PlayerStateList[k].Holds(Player.temp)) nowTempSectionIndex_ = SectionOfEntry[k];
    }

    public void TempTimeCalc()
    {
        var s = nowTempSectionIndex_;
        var timers = Player.temp_Timers;
        // Only unbroken time counts: 7 seconds in a section become 8 if the player stays, while
        // entering another section starts its slot at 1.
        timers[s] = s == beforeTempSections ? Saturating.Add(timers[s], 1) : 1;
    }

    public void CheckTempTime()
    {
        var s = nowTempSectionIndex_;
        var t = Player.temp_Timers[s];
        // Runs only in Normal. Section 2 has no condition to start, so it falls to the default and
        // Normal stays.
        Player.playerstate = s switch
        {
            0 => t >= TimeOf(0) ? PlayerState.Cold : PlayerState.Normal,
            1 => t >= TimeOf(2) ? PlayerState.satisfied : PlayerState.Normal,
            3 => t >= TimeOf(4) ? PlayerState.Heat : PlayerState.Normal,
            _ => Player.playerstate,
        };
    }

    public void StateTimeCalc()
    {
        var s = nowTempSectionIndex_;
        var c = Player.playerstate;
        var timers = Player.state_Timers;
        if (c is PlayerState.Cold or PlayerState.AirConditioner)
            timers[0] = Count(timers[0], s == 0, c == PlayerState.AirConditioner);
        if (c is PlayerState.Heat or PlayerState.HeatStroke)
            timers[3] = Count(timers[3], s == 3, c == PlayerState.HeatStroke);
        // The pleasant condition ends by section in CheckStateTransition, whatever this counter
        // holds.
        if (c == PlayerState.satisfied) timers[1] = Saturating.Add(timers[1], s == 1 ? 1 : -1);
    }

    // Up while in the condition's own section (capped for the severe ones), down elsewhere.
    private int Count(int timer, bool inSection, bool severe)
    {
        if (!inSection) return Saturating.Add(timer, -1);
        timer = Saturating.Add(timer, 1);
        // With a cap of 50, an hour in the cold still leaves AirConditioner only 50 seconds
        // outside section 0 from easing to Cold.
        return severe ? Math.Min(timer, intanseStateMaxTime) : timer;
    }

    public void CheckStateTransition()
    {
        var s = nowTempSectionIndex_;
        var player = Player;
        var timers = player.state_Timers;
        switch (player.playerstate)
        {
            // The limit must be passed, not just reached: with TimeOf(1) at 20, a count of 20
            // stays Cold and 21 turns to AirConditioner.
            case PlayerState.Cold when timers[0] > TimeOf(1):
                player.playerstate = PlayerState.AirConditioner;
                timers[s] = 1;
                break;
            case PlayerState.Cold when timers[0] <= 0:
                ResetToNormal(s);
                break;
            case PlayerState.AirConditioner when timers[0] <= 0:
                player.playerstate = PlayerState.Cold;
                // Recovery goes through the milder condition: with TimeOf(0) at 10, the count
                // restarts at 10 and falls by one each second outside section 0 before Normal
                // returns.
                timers[0] = TimeOf(0);
                break;
            case PlayerState.satisfied when s != 1:
                ResetToNormal(s);
                break;
            case PlayerState.Heat when timers[3] > TimeOf(5):
                player.playerstate = PlayerState.HeatStroke;
                timers[s] = 1;
                break;
            case PlayerState.Heat when timers[3] <= 0:
                ResetToNormal(s);
                break;
            case PlayerState.HeatStroke when timers[3] <= 0:
                player.playerstate = PlayerState.Heat;
                timers[3] = TimeOf(4);
                break;
        }
    }

    // Back to Normal; the second just spent in the current section counts.
    private void ResetToNormal(int section)
    {
        // Clearing has to come before the 1 is written below, or that second would be lost. Stale
        // condition counts would also carry into the next condition.
        TempTimersInit();
        StateTimersInit();
        Player.playerstate = PlayerState.Normal;
        Player.temp_Timers[section] = 1;
    }

    /// <summary>
    /// Entries 0, 2 and 4 give the seconds that start a condition, 1 and 5 the limits for
    /// worsening; 0 and 4 also refill the counter when a severe condition eases.
    /// </summary>
    private int TimeOf(int entry) => PlayerStateList[entry].temper_time;

    public void UpdateStateText()
    {
        var index = (int)Player.playerstate;
        // The value none (6) lies past the table, so label and animation stay as they are.
        if (index < 0 || index >= Looks.Length) return;
        var (label, animState, trigger) = Looks[index];
        if (stateTxt != null) stateTxt.Text = Texts.Of(label);
        var character = PlayerManager.instance!.Character;
        // Runs every second, so the check keeps the trigger from being set again while the
        // animation already plays.
        if (character != null && !character.IsInState(animState)) character.SetTrigger(trigger);
    }

    public void TempTimersInit() => Array.Clear(Player.temp_Timers);

    public void StateTimersInit() => Array.Clear(Player.state_Timers);

    public void InitAllStateTimer()
    {
        TempTimersInit();
        StateTimersInit();
    }
}
