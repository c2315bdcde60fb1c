using System.Numerics;

namespace CheckpointDrive.Game.Level;

/// <summary>A box-shaped trigger volume: a checkpoint marker's or the finish's.</summary>
/// <param name="Pose">Centre of the box's base and its heading.</param>
/// <param name="Size">Width (x), height (y) and depth along the heading (z), in metres.</param>
public sealed record StageVolume(StagePose Pose, Vector3 Size);
