global using System.Numerics;
global using CheckpointDrive.Engine;
