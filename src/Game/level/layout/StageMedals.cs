namespace CheckpointDrive.Game.Level;

/// <summary>A stage's times to beat, in game seconds from START to the finish: gold is the quickest.</summary>
/// <param name="Gold">A run at or under this time earns gold.</param>
/// <param name="Silver">A run at or under this time earns silver.</param>
/// <param name="Bronze">A run at or under this time earns bronze.</param>
public sealed record StageMedals(float Gold, float Silver, float Bronze)
{
    /// <summary>The medal a run of this many seconds earns.</summary>
    public Medal MedalFor(double seconds) => seconds switch
    {
        _ when seconds <= Gold => Medal.Gold,
        _ when seconds <= Silver => Medal.Silver,
        _ when seconds <= Bronze => Medal.Bronze,
        _ => Medal.None,
    };

    /// <summary>The time to beat for a medal; 0 for <see cref="Medal.None"/>.</summary>
    public float TimeFor(Medal medal) => medal switch
    {
        Medal.Gold => Gold,
        Medal.Silver => Silver,
        Medal.Bronze => Bronze,
        _ => 0f,
    };
}
