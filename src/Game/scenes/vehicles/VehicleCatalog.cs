/*
 * Holds the fixed table of vehicles that the builder, and anything listing the garage, reads from.
 * Callers look a vehicle up by its number, which starts at 1, while the array starts at 0, so Get
 * checks the range through Exists and then takes one off. Get throws on an unknown number;
 * VehicleBuilder avoids that by asking Exists first and falling back to vehicle 1. The designs are
 * created once and shared by all callers, which is why Build clones the Handling before giving it
 * to a controller.
 */
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Scenes.Vehicles;

/// <summary>The eight vehicles of the garage, numbered 1..8 (the first four red, black, blue and yellow).</summary>
public static class VehicleCatalog
{
    /// <summary>How many vehicles there are.</summary>
    public const int Count = 8;

    /// <summary>
    /// Position matters: entry n must have Number n + 1, because Get(3) returns Designs[2] without
    /// looking at Number. Count is written separately, so adding a vehicle means raising it as
    /// well; otherwise the new entry appears in All but Exists rejects its number. A new Style also
    /// needs an arm in ProfileFor and a case in AddStyleExtras, or it takes the van's shape.
    /// Handling values that an entry leaves out keep the defaults of VehicleHandling.
    /// </summary>
    private static readonly VehicleDesign[] Designs =
    [
        new()
        {
            // Sizes are in metres and drive the whole model. Here the wheels stand at z = ±1.2,
            // half the wheelbase, and x = ±0.745, half the width less half a tyre, with their hubs
            // 0.33 up so that the tyres just touch the ground. The chassis box becomes 1.63 wide,
            // 3.75 long and 1.45 - 0.32 = 1.13 high. When changing sizes, keep half the wheelbase
            // plus the wheel radius, here 1.53, below half the length, here 1.9, or the tyres
            // stick out past the body.
            Number = 1, Name = "Red Hopper", Price = 0, Style = VehicleBodyStyle.Hatchback,
            Color = Color.FromHex(0xD62828), Trim = Color.FromHex(0xF1F1F1),
            Length = 3.8f, Width = 1.75f, WheelRadius = 0.33f, Wheelbase = 2.4f,
            Handling = new VehicleHandling { Mass = 1050f, TopSpeed = 26f, EngineForce = 6200f, MaxSteerAngle = 36f, Grip = 1.35f, FrontDrive = true, RearDrive = false },
        },
        new()
        {
            Number = 2, Name = "Night Shadow", Price = 2500, Style = VehicleBodyStyle.Coupe,
            Color = Color.FromHex(0x1C1C22), Trim = Color.FromHex(0xE0B020),
            Length = 4.5f, Width = 1.9f, WheelRadius = 0.36f, Wheelbase = 2.75f,
            Handling = new VehicleHandling { Mass = 1350f, TopSpeed = 33f, EngineForce = 9500f, MaxSteerAngle = 32f, Grip = 1.25f, SideGripResponse = 0.26f, SuspensionFrequency = 2.1f },
        },
        new()
        {
            Number = 3, Name = "Blue Hauler", Price = 5000, Style = VehicleBodyStyle.Pickup,
            Color = Color.FromHex(0x1F5FBF), Trim = Color.FromHex(0xC8CDD2),
            Length = 4.9f, Width = 2.0f, WheelRadius = 0.42f, Wheelbase = 3.0f,
            Handling = new VehicleHandling { Mass = 1800f, TopSpeed = 27f, EngineForce = 11000f, BrakeForce = 20000f, MaxSteerAngle = 31f, SuspensionTravel = 0.32f, SuspensionFrequency = 1.7f, FrontDrive = true, CenterOfMassHeight = 0.42f },
        },
        new()
        {
            Number = 4, Name = "Sunny Cab", Price = 7500, Style = VehicleBodyStyle.Cab,
            Color = Color.FromHex(0xF2C300), Trim = Color.FromHex(0x222222),
            Length = 4.6f, Width = 1.85f, WheelRadius = 0.35f, Wheelbase = 2.7f,
            Handling = new VehicleHandling { Mass = 1400f, TopSpeed = 29f, EngineForce = 8200f, MaxSteerAngle = 34f, Grip = 1.3f },
        },
        new()
        {
            Number = 5, Name = "Forest Ranger", Price = 10000, Style = VehicleBodyStyle.OffRoader,
            Color = Color.FromHex(0x3D6B35), Trim = Color.FromHex(0x2B2B2B),
            Length = 4.3f, Width = 1.95f, WheelRadius = 0.45f, Wheelbase = 2.6f,
            Handling = new VehicleHandling { Mass = 1900f, TopSpeed = 26f, EngineForce = 12500f, BrakeForce = 20000f, MaxSteerAngle = 33f, SuspensionTravel = 0.36f, SuspensionFrequency = 1.6f, FrontDrive = true, CenterOfMassHeight = 0.45f, Grip = 1.4f },
        },
        new()
        {
            Number = 6, Name = "Silver Dart", Price = 14000, Style = VehicleBodyStyle.Sports,
            Color = Color.FromHex(0xB8BEC6), Trim = Color.FromHex(0xC01818),
            Length = 4.4f, Width = 1.95f, WheelRadius = 0.34f, Wheelbase = 2.65f,
            Handling = new VehicleHandling { Mass = 1250f, TopSpeed = 38f, EngineForce = 11500f, BrakeForce = 18000f, MaxSteerAngle = 30f, SteerAngleAtTopSpeed = 7f, SuspensionTravel = 0.22f, SuspensionFrequency = 2.4f, Grip = 1.45f, Downforce = 4f, CenterOfMassHeight = 0.3f },
        },
        new()
        {
            Number = 7, Name = "Orange Mule", Price = 18000, Style = VehicleBodyStyle.Truck,
            Color = Color.FromHex(0xE8711C), Trim = Color.FromHex(0xEDEDED),
            Length = 6.0f, Width = 2.25f, WheelRadius = 0.5f, Wheelbase = 3.7f,
            Handling = new VehicleHandling { Mass = 3200f, TopSpeed = 23f, EngineForce = 17000f, BrakeForce = 34000f, MaxSteerAngle = 30f, SteerAngleAtTopSpeed = 10f, SuspensionTravel = 0.34f, SuspensionFrequency = 1.5f, CenterOfMassHeight = 0.55f, Grip = 1.25f },
        },
        new()
        {
            Number = 8, Name = "Violet Shuttle", Price = 24000, Style = VehicleBodyStyle.Van,
            Color = Color.FromHex(0x7B3FA6), Trim = Color.FromHex(0xF4F4F4),
            Length = 5.0f, Width = 2.0f, WheelRadius = 0.37f, Wheelbase = 3.1f,
            Handling = new VehicleHandling { Mass = 2100f, TopSpeed = 27f, EngineForce = 11000f, BrakeForce = 22000f, MaxSteerAngle = 33f, SuspensionFrequency = 1.8f, FrontDrive = true, RearDrive = false, CenterOfMassHeight = 0.5f },
        },
    ];

    /// <summary>Every vehicle, in number order.</summary>
    public static IReadOnlyList<VehicleDesign> All => Designs;

    /// <summary>Whether a number names a vehicle.</summary>
    public static bool Exists(int number) => number is >= 1 and <= Count;

    /// <summary>The vehicle with a number 1..8.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The number is not 1..8.</exception>
    public static VehicleDesign Get(int number) =>
        Exists(number) ? Designs[number - 1] : throw new ArgumentOutOfRangeException(nameof(number), number, $"vehicle numbers run from 1 to {Count}");
}
