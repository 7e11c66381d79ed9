namespace SummerFan.Engine;

/// <summary>
/// Runs file work one piece at a time, in the order it was given: on a worker on the desktop, so a
/// frame never waits for the disk, and at once headless, so tests stay deterministic.
/// </summary>
public interface IDiskWork
{
    /// <summary>
    /// Runs the work after all work given before; <paramref name="done"/> hears on the main thread
    /// what it threw, or null, in the order the work was given.
    /// </summary>
    void Run(Action work, Action<Exception?> done);

    /// <summary>Waits until all work given so far is done, and hands out what it finished.</summary>
    void Finish();
}
