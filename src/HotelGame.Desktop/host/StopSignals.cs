using System.Runtime.InteropServices;

namespace HotelGame.Desktop.Host;

/// <summary>
/// Turns SIGTERM, SIGINT and SIGHUP into a request to stop after the current frame, so the run ends the way
/// closing the window does: the report is written, the store gets its final checkpoint and the log is closed.
/// A second signal while the first is pending is left to the system, so a stuck run can still be stopped.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile string? _received;

    public StopSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // SIGHUP has no meaning on some systems; the others still stop the run cleanly.
            }
        }
    }

    /// <summary>The signal that asked the run to stop ("SIGTERM"), null while none has.</summary>
    public string? Received => _received;

    public bool Requested => _received != null;

    /// <summary>Asks for a stop as a signal would (tests, and hosts that learn of a stop another way).</summary>
    public void Request(string why) => _received ??= why;

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        if (_received != null) return;
        _received = context.Signal.ToString();
        context.Cancel = true;
    }
}
