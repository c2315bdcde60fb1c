using System.Runtime.InteropServices;

namespace CheckpointDrive.Cli;

/// <summary>
/// Turns SIGTERM and SIGINT into a quit: the signal no longer ends the process at once; the host loop stops
/// after its frame, and the run ends as after any quit, with the store written and the analytics lines
/// finished. A second signal of the same kind while the first is being handled still does nothing more.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile string? _received;

    private QuitSignals() => _registrations = [Register(PosixSignal.SIGTERM), Register(PosixSignal.SIGINT)];

    /// <summary>The signal that asked for the quit, or null while none has.</summary>
    public string? Received => _received;

    /// <summary>Whether a signal asked for the quit.</summary>
    public bool Requested => _received is not null;

    /// <summary>Listens for both signals until disposed.</summary>
    public static QuitSignals Listen() => new();

    /// <summary>What a signal does: marks the quit and keeps the process alive until the run ends.</summary>
    private void Handle(PosixSignalContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.Cancel = true;
        _received ??= context.Signal.ToString();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private PosixSignalRegistration Register(PosixSignal signal) => PosixSignalRegistration.Create(signal, Handle);
}
