using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>The eight vehicles as the garage and the store show them: name, class, price, ratings and paint.</summary>
internal static class VehicleRoster
{
    public static readonly Entry[] All =
    [
        new("Rookie Hatch", "STARTER", 0, 0.45f, 0.5f, 0.6f, 0.5f, 0xE8452C),
        new("Street Coupe", "SPORT", 1000, 0.6f, 0.6f, 0.65f, 0.55f, 0x2C7BE8),
        new("Trail Pickup", "OFF-ROAD", 1500, 0.55f, 0.7f, 0.5f, 0.6f, 0x3E9E4F),
        new("City Van", "UTILITY", 2500, 0.5f, 0.55f, 0.7f, 0.7f, 0xF2C12E),
        new("Rally Sport", "RALLY", 3500, 0.72f, 0.78f, 0.75f, 0.65f, 0xF07C1C),
        new("Desert Runner", "OFF-ROAD", 5000, 0.78f, 0.82f, 0.7f, 0.72f, 0xC9A46B),
        new("Thunder GT", "SUPERCAR", 7000, 0.92f, 0.9f, 0.8f, 0.82f, 0x8E3BD1),
        new("Titan Truck", "HEAVY", 10000, 0.85f, 0.75f, 0.9f, 0.95f, 0x4A5563),
    ];

    /// <summary>One vehicle of the roster.</summary>
    public sealed record Entry(string Name, string Class, int Price, float Speed, float Acceleration, float Handling, float Braking, uint Paint)
    {
        public Color PaintColor => Color.FromHex(Paint);
    }
}
