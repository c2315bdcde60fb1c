/*
 * Follows a vehicle along an ordered list of markers through its trigger contacts. Passed is both
 * the count and the index of the next marker, so touching a later one early changes nothing.
 */
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Physics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Tests.World;

/// <summary>Sits on a driven vehicle: counts checkpoint contacts as passed, revealing the next marker, and notes the finish.</summary>
internal sealed class RouteDriver : Component
{
    public IReadOnlyList<SceneObject> Markers { get; set; } = [];

    public int Passed { get; private set; }

    public double? FinishedAt { get; private set; }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.Tag == "CP" && Passed < Markers.Count && other.Object == Markers[Passed])
        {
            // Switched off so the same marker cannot trigger again. Only following markers are
            // enabled here; the first must already be on.
            other.Enabled = false;
            Passed++;
            if (Passed < Markers.Count)
            {
                Markers[Passed].GetComponent<BoxCollider>()!.Enabled = true;
                Markers[Passed].GetComponent<SpriteRenderer>()!.Enabled = true;
            }
        }
        else if (other.Object.Tag == "Compeletor" && FinishedAt is null)
        {
            // Keeps the first contact's time, whether or not all markers were passed.
            FinishedAt = Game.Time.GameSeconds;
        }
    }
}
