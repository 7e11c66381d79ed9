using System.Collections;

namespace SummerFan.Engine;

/// <summary>All running routines, resumed in the order they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = new();

    public int Count => routines.Count;

    public Routine Start(Component owner, IEnumerator steps, string? name)
    {
        var routine = new Routine(owner, steps, name);
        routines.Add(routine);
        routine.Step();
        return routine;
    }

    public void StopByName(Component owner, string name)
    {
        foreach (var r in routines)
            if (r.Owner == owner && r.Name == name) r.Stop();
    }

    public void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.Stop();
    }

    public void StopAll()
    {
        foreach (var r in routines) r.Stop();
        routines.Clear();
    }

    /// <summary>Resumes due routines; those started during this pass wait for the next frame.</summary>
    public void Tick()
    {
        var count = routines.Count;
        for (var i = 0; i < count; i++) routines[i].Tick();
        routines.RemoveAll(r => r.Finished);
    }
}
