global using CheckpointDrive.Engine;
global using System.Numerics;
