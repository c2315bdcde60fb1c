namespace CheckpointDrive.Kits.Shared;

/// <summary>How a kit delivers its callbacks.</summary>
public enum CallbackMode
{
    /// <summary>On a worker thread of the kit, after the simulated delay (the desktop default).</summary>
    Threaded,

    /// <summary>At once, on the calling thread, with no delay.</summary>
    Inline,

    /// <summary>Queued with no delay until the kit's <c>Pump()</c> is called.</summary>
    Manual,
}
