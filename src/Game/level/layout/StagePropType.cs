namespace CheckpointDrive.Game.Level;

/// <summary>The kinds of object a stage can place beside or on its road.</summary>
public enum StagePropType
{
    /// <summary>A concrete barrier block, 1 × 1 × 3 m before scaling (x wide, y high, z long).</summary>
    Barrier,

    /// <summary>A traffic cone, 0.4 m across and 0.7 m high.</summary>
    Cone,

    /// <summary>A drivable wedge, 4 m wide, 6 m long, rising to 1 m at its far end.</summary>
    Ramp,

    /// <summary>A drivable deck 8 m wide and 1 m long before scaling, with sloped ends, carrying the road.</summary>
    Bridge,

    /// <summary>A box-shaped building, 10 × 10 × 10 m before scaling.</summary>
    Building,

    /// <summary>A tree, 1 m trunk and crown, 6 m high before scaling.</summary>
    Tree,

    /// <summary>A parked car, 2 × 1.5 × 4.5 m: a solid obstacle around parking spots.</summary>
    ParkedCar,
}
