global using CheckpointDrive.Engine;
