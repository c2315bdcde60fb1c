/*
 * Keeps the platform answers in settable properties that start out as a connected device, so a
 * test changes only what it needs.
 */
using CheckpointDrive.Engine.Platform;

namespace CheckpointDrive.Game.Tests.Ads;

/// <summary>Platform answers a test sets by hand.</summary>
internal sealed class FakePlatform : IPlatformQueries
{
    public int ApiLevel { get; set; } = 30;

    public string DeviceModel { get; set; } = "Desk One";

    public int SystemMemoryMb { get; set; } = 4096;

    public Reachability Reachability { get; set; } = Reachability.LocalAreaNetwork;
}
