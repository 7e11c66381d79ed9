/*
 * Turns the authored ending entries into live components under one manager. Build gives each entry
 * its own object holding the Ending that Create picks for its kind and a NormalEnding beside it,
 * then adds the ending to the manager's list. The list keeps the order of the content and is not
 * sorted by index.
 */
using SummerFan.Core;
using SummerFan.Data.Content;
using SummerFan.Engine;
using SummerFan.World;

namespace SummerFan.Scenes.MainHome;

/// <summary>The ending manager and one scene object per authored ending, in album order.</summary>
public static class EndingsBuilder
{
    public static EndingManager Build(SceneObject managers, GameManager gm, EndingContent content)
    {
        var root = new SceneObject("EndingManager", managers);
        var manager = root.AddComponent<EndingManager>();
        manager.gameManager = gm;
        // Copied, as are the conditions below, so that changes to these lists during a run leave
        // the loaded content as it was.
        manager.sprites = new List<string>(content.sprites);
        foreach (var entry in content.endings)
        {
            var o = new SceneObject("Ending_" + entry.index, root);
            var ending = (Ending)o.AddComponent(Create(entry));
            ending.index = entry.index;
            ending.endingConditions = new List<EndingName>(entry.endingConditions);
            o.AddComponent<NormalEnding>();
            manager.endingList.Add(ending);
        }
        return manager;
    }

    /// <summary>
    /// Only the values a kind uses are passed on. A kind without an arm becomes a plain Ending
    /// without an error, so a new kind with its own rule needs an arm here.
    /// </summary>
    private static Ending Create(EndingEntry e) => e.kind switch
    {
        EndingKind.AutumnEnding => new AutumnEnding(),
        EndingKind.CollectorEnding => new CollectorEnding { fanCount = e.fanCount },
        EndingKind.FanBreakEnding => new FanBreakEnding { breakCount = e.breakCount },
        EndingKind.FanFreedomEnding => new FanFreedomEnding { warnningCnt = e.warnningCnt, message = e.message },
        EndingKind.FloodEnding => new FloodEnding { flag = e.flag },
        EndingKind.FoodPoisonEnding => new FoodPoisonEnding { billCount = e.billCount },
        EndingKind.MeteorEnding => new MeteorEnding { flag = e.flag },
        EndingKind.MoldEnding => new MoldEnding(),
        EndingKind.OverloadEnding => new OverloadEnding { speed = e.speed, warningcnt = e.warningcnt, message = e.message },
        EndingKind.SaleManEnding => new SaleManEnding { sellCount = e.sellCount },
        EndingKind.TheifEnding => new TheifEnding { speed = e.speed, warningcnt = e.warningcnt, message = e.messages.ToArray() },
        EndingKind.ThereisNothingEnding => new ThereisNothingEnding { day = e.day },
        _ => new Ending(),
    };
}
