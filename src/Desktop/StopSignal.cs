using System.Runtime.InteropServices;

namespace Lampkeeper.Desktop;

/// <summary>Turns Ctrl+C and the system's requests to end into a flag, so that the game can save on its way out.</summary>
public sealed class StopSignal : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool isRaised;

    public StopSignal()
    {
        PosixSignal[] signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
        registrations = Array.ConvertAll(signals, signal => PosixSignalRegistration.Create(signal, Raise));
    }

    public bool IsRaised => isRaised;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private void Raise(PosixSignalContext signal)
    {
        // A second Ctrl+C ends a game that hangs.
        signal.Cancel = !isRaised || signal.Signal != PosixSignal.SIGINT;
        isRaised = true;
    }
}
