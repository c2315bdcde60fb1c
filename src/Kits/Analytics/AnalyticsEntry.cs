namespace CheckpointDrive.Kits.Analytics;

/// <summary>One event as an analytics sink received it.</summary>
/// <param name="Sink">Which sink: <see cref="AnalyticsService.SinkName"/> or <see cref="TallonAnalytics.SinkName"/>.</param>
/// <param name="Name">The event name.</param>
/// <param name="Time">Real seconds since the game started.</param>
public readonly record struct AnalyticsEntry(string Sink, string Name, double Time);
