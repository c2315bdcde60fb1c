namespace CheckpointDrive.Game.Scenes.Vehicles;

/// <summary>The shape family of a vehicle's model.</summary>
public enum VehicleBodyStyle
{
    /// <summary>A short two-box car.</summary>
    Hatchback,

    /// <summary>A long, low coupe with a rear wing.</summary>
    Coupe,

    /// <summary>A cab with an open load bed.</summary>
    Pickup,

    /// <summary>A three-box saloon with a roof sign.</summary>
    Cab,

    /// <summary>A tall, boxy off-roader with a spare wheel and a roof rack.</summary>
    OffRoader,

    /// <summary>A wedge-shaped sports car.</summary>
    Sports,

    /// <summary>A heavy truck with a box body.</summary>
    Truck,

    /// <summary>A tall one-box van with rows of windows.</summary>
    Van,
}
