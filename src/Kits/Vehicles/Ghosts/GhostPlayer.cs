namespace CheckpointDrive.Kits.Vehicles.Ghosts;

/// <summary>
/// Shows a recorded drive: puts its object at the track's pose for a step. It has no body and no collider,
/// so nothing meets it; the game says which step to show.
/// </summary>
public sealed class GhostPlayer : Component
{
    /// <summary>The drive shown; null shows nothing new.</summary>
    public GhostTrack? Track { get; set; }

    /// <summary>The step shown last.</summary>
    public double Step { get; private set; }

    /// <summary>Whether the step shown is the track's last.</summary>
    public bool AtEnd => Track is null || Step >= Track.Count - 1;

    /// <summary>Places the object at the pose of a step, blending between steps for a fraction.</summary>
    public void ShowAt(double step)
    {
        if (Track is null || Track.Count == 0)
        {
            return;
        }

        Step = Math.Clamp(step, 0, Track.Count - 1);
        var pose = Track.PoseAt(Step);
        Transform.Position = pose.Position;
        Transform.Rotation = pose.Rotation;
    }
}
