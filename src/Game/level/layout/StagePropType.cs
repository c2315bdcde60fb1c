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

    /// <summary>A steel crash barrier on posts beside the road, 0.3 m wide, 0.8 m high, 1 m long before scaling.</summary>
    Guardrail,

    /// <summary>A wooden post-and-rail fence, 0.3 m wide, 1.2 m high, 1 m long before scaling.</summary>
    Fence,

    /// <summary>A dry-stone wall, 0.8 m wide, 1.1 m high, 1 m long before scaling.</summary>
    Wall,

    /// <summary>A water tank on four legs, 7 m across and 18 m high.</summary>
    WaterTower,

    /// <summary>A windmill: a tapering tower 8 m across with four sails, 20 m high.</summary>
    Windmill,

    /// <summary>A striped lighthouse 6 m across and 24 m high, its lamp lit.</summary>
    Lighthouse,

    /// <summary>A harbour crane: a gantry 10 m across and a jib reaching out 22 m up.</summary>
    Crane,

    /// <summary>A clock tower over a paved square, 12 m across and 22 m high.</summary>
    ClockTower,

    /// <summary>
    /// A car-park deck: a concrete block 1 × 1 × 1 m before scaling (x wide, y high, z long), drivable on its
    /// paved top, reached by a ramp; what stands on it stands at its top's height.
    /// </summary>
    Deck,
}
