/*
 * Records an ad kit's callbacks as short lines of text for tests to compare. One object implements
 * all three listener interfaces, so initialising, loading and showing share a single ordered list.
 */
using CheckpointDrive.Kits.Ads.Quenta;

namespace CheckpointDrive.Game.Tests.Kits;

/// <summary>Writes down every call the secondary network's kit makes to its listener, in order.</summary>
internal sealed class RecordingQuentaListener : IQuentaInitializationListener, IQuentaLoadListener, IQuentaShowListener
{
    public List<string> Calls { get; } = [];

    public void OnInitializationComplete() => Calls.Add("init complete");

    /// <summary>
    /// The message is left out, so tests don't depend on its wording. The error's enum name does
    /// become part of the line: renaming a member breaks the expected texts.
    /// </summary>
    public void OnInitializationFailed(QuentaInitializationError error, string message) => Calls.Add($"init failed {error}");

    public void OnPlacementLoaded(string placementId) => Calls.Add($"loaded {placementId}");

    public void OnPlacementFailedToLoad(string placementId, QuentaLoadError error, string message) =>
        Calls.Add($"load failed {placementId} {error}");

    public void OnShowFailed(string placementId, QuentaShowError error, string message) =>
        Calls.Add($"show failed {placementId} {error}");

    public void OnShowStarted(string placementId) => Calls.Add($"started {placementId}");

    public void OnShowClicked(string placementId) => Calls.Add($"clicked {placementId}");

    public void OnShowCompleted(string placementId, QuentaShowCompletionState state) =>
        Calls.Add($"completed {placementId} {state}");
}
