using System;
using System.Runtime.InteropServices;

namespace Hearth.Desktop;

/// <summary>
/// Turns SIGINT (Ctrl+C) and SIGTERM (a shutdown, a launcher closing the game) into a close of the window:
/// the frame in progress ends, what is pending is saved and the closing line is logged, and the program exits
/// with its usual code. A second signal while the first is being handled ends the program at once, as
/// without this, in case the game is stuck.
/// </summary>
public sealed class CloseSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;

    private CloseSignals(DesktopHost host)
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, c => Handle(host, c, "SIGINT")),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => Handle(host, c, "SIGTERM")),
        ];
    }

    /// <summary>Starts handling the signals for <paramref name="host"/> until disposed.</summary>
    public static CloseSignals Register(DesktopHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return new CloseSignals(host);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        foreach (PosixSignalRegistration r in registrations) r.Dispose();
    }

    // Runs on the runtime's signal thread: it only leaves word for the frame loop.
    private static void Handle(DesktopHost host, PosixSignalContext context, string name)
        => context.Cancel = host.RequestClose(name);
}
