using System.Runtime.InteropServices;

namespace Cratelore.Desktop;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP into a quit at the next frame, so the game saves as when the
/// window is closed. A second signal is not held back: a game that does not come to its next
/// frame still ends.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _received;

    private QuitSignals() { }

    public bool Received => Volatile.Read(ref _received) > 0;

    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // A system without this signal cannot send it either.
            }
        }

        return signals;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = Interlocked.Increment(ref _received) == 1;
    }
}
