namespace CheckpointDrive.Engine;

/// <summary>Which axes a rotation is expressed in.</summary>
public enum Space
{
    /// <summary>The object's own axes.</summary>
    Self,

    /// <summary>The world's axes.</summary>
    World,
}
