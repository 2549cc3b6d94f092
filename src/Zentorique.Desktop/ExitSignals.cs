using System.Runtime.InteropServices;

namespace Zentorique.Desktop;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP end the game as its close button does: the frame loop sees the
/// request, the last save is waited for, and the program exits with 128 + the signal's number.
/// </summary>
internal sealed class ExitSignals : IDisposable
{
    private static readonly (PosixSignal Signal, int Number)[] Handled =
        [(PosixSignal.SIGTERM, 15), (PosixSignal.SIGINT, 2), (PosixSignal.SIGHUP, 1)];

    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile int _received;

    public ExitSignals()
    {
        foreach (var (signal, number) in Handled)
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    // Not the runtime's own ending: the game ends itself, after its last save.
                    context.Cancel = true;
                    _received = number;
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // This system has no such signal.
            }
        }
    }

    /// <summary>Whether one of the signals has come.</summary>
    public bool Received => _received != 0;

    /// <summary>The conventional exit code for the signal that came.</summary>
    public int ExitCode => 128 + _received;

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
    }
}
