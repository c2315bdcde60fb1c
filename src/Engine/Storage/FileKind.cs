namespace CheckpointDrive.Engine.Storage;

/// <summary>What a path names once links are followed.</summary>
internal enum FileKind
{
    Missing,
    Regular,
    Folder,
    Device,
    Pipe,
    Socket,
    Other,
}
