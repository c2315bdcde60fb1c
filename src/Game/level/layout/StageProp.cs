using System.Numerics;

namespace CheckpointDrive.Game.Level;

/// <summary>An object placed on the stage.</summary>
/// <param name="Type">What it is.</param>
/// <param name="Position">Where its base stands, in metres.</param>
/// <param name="Rotation">Euler angles in degrees (x pitch, y yaw, z roll).</param>
/// <param name="Scale">Scale of its model on each axis.</param>
public sealed record StageProp(StagePropType Type, Vector3 Position, Vector3 Rotation, Vector3 Scale);
