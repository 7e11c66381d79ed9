namespace SummerFan.Engine;

/// <summary>Runs file work at once on the calling thread.</summary>
public sealed class InlineDiskWork : IDiskWork
{
    public void Run(Action work, Action<Exception?> done) => done(DiskWorkFault.Of(work));

    public void Finish()
    {
    }
}
