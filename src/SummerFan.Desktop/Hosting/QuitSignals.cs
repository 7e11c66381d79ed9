using System.Runtime.InteropServices;

namespace SummerFan.Desktop.Hosting;

/// <summary>
/// Ctrl+C, a polite kill and a closed terminal ask the game to quit, so its quit saves run. Taken
/// from the very start, so a signal during start-up still ends the game the normal way.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile bool received;

    public QuitSignals()
    {
        foreach (var signal in Handled)
        {
            registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                received = true;
            }));
        }
    }

    public bool Received => received;

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
