using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Scenes.Vehicles;

/// <summary>One vehicle of the garage: its look, its size and how it drives.</summary>
public sealed record VehicleDesign
{
    /// <summary>The vehicle's number, 1..8.</summary>
    public required int Number { get; init; }

    /// <summary>The name shown in the garage.</summary>
    public required string Name { get; init; }

    /// <summary>The suggested price in cash.</summary>
    public required int Price { get; init; }

    /// <summary>The paint.</summary>
    public required Color Color { get; init; }

    /// <summary>The second colour: stripes, roof, trim.</summary>
    public required Color Trim { get; init; }

    /// <summary>The shape family.</summary>
    public required VehicleBodyStyle Style { get; init; }

    /// <summary>Length in metres.</summary>
    public required float Length { get; init; }

    /// <summary>Width in metres.</summary>
    public required float Width { get; init; }

    /// <summary>Tyre radius in metres.</summary>
    public required float WheelRadius { get; init; }

    /// <summary>Distance between the axles in metres.</summary>
    public required float Wheelbase { get; init; }

    /// <summary>How it drives; copy it before changing it.</summary>
    public required VehicleHandling Handling { get; init; }

    /// <summary>Top speed in kilometres an hour, for the garage.</summary>
    public float TopSpeedKmh => Handling.TopSpeed * 3.6f;
}
