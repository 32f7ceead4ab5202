using System.Runtime.InteropServices;

namespace Huewright.Desktop;

/// <summary>
/// SIGTERM and SIGINT (a logout, Ctrl+C in a terminal) close the game the way closing its window does, so the
/// frame in hand finishes and everything shuts down in order. A second signal while that runs ends the process
/// at once, as the signal would by default.
/// </summary>
internal sealed class ShutdownSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    /// <param name="close">Asks the game to close, naming the signal; called on a thread of the runtime's own.</param>
    public ShutdownSignals(Action<string> close)
    {
        _registrations =
        [
            Register(PosixSignal.SIGTERM, "SIGTERM", close),
            Register(PosixSignal.SIGINT, "SIGINT", close),
        ];
    }

    private PosixSignalRegistration Register(PosixSignal signal, string name, Action<string> close) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            if (Interlocked.Increment(ref _received) > 1)
            {
                return;
            }

            context.Cancel = true;
            close(name);
        });

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in _registrations)
        {
            registration.Dispose();
        }
    }
}
