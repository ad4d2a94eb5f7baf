using System.Runtime.InteropServices;

namespace Gravewall.Platform;

/// <summary>
/// Turns SIGTERM and Ctrl+C (SIGINT) into a close request of the engine while it is alive, so a game
/// stopped from the terminal or by the system quits the way it does from its own menu. Only the first
/// signal is held back: a second one ends the process at once, should the game no longer answer.
/// </summary>
public sealed class CloseSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private int received;

    public CloseSignals(Engine engine)
    {
        registrations = [Forward(PosixSignal.SIGTERM, engine), Forward(PosixSignal.SIGINT, engine)];
    }

    private PosixSignalRegistration Forward(PosixSignal signal, Engine engine) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            if (Interlocked.Increment(ref received) > 1)
                return;
            context.Cancel = true;
            engine.RequestClose();
        });

    public void Dispose()
    {
        foreach (var registration in registrations)
            registration.Dispose();
    }
}
