using System.Numerics;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>What one built stage holds.</summary>
/// <param name="Root">The stage's root object (the element of the stage arrays).</param>
/// <param name="Layout">The layout it was built from (a plain fallback when the file was unusable).</param>
/// <param name="Spawner">The spawn point, tagged "carspawner".</param>
/// <param name="Checkpoints">The stage's checkpoint markers in driving order.</param>
/// <param name="Finish">The finish volume, tagged "Compeletor".</param>
/// <param name="ParkingTarget">The middle of the parking spot; null on career stages.</param>
/// <param name="Route">Ground points from the spawn point to the finish for a driver to follow.</param>
public sealed record StageObjects(
    SceneObject Root,
    StageLayout Layout,
    SceneObject Spawner,
    IReadOnlyList<SceneObject> Checkpoints,
    SceneObject? Finish,
    SceneObject? ParkingTarget,
    IReadOnlyList<Vector3> Route)
{
    /// <summary>The root's content builder.</summary>
    public StageContent Content => Root.GetComponent<StageContent>()!;
}
