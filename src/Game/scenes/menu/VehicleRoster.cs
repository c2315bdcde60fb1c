/*
 * Turns the vehicle catalogue into display entries once, when the class is first used, and keeps
 * them in one shared array. The ratings are worked out from each vehicle's handling figures, so a
 * change there moves the store's bars without an edit here. Entry i describes catalogue vehicle i,
 * and callers rely on that order.
 */
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Scenes.Vehicles;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>The eight vehicles as the garage and the store show them: name, class, price, four ratings and paint.</summary>
internal static class VehicleRoster
{
    public static readonly Entry[] All = Build();

    private static Entry[] Build()
    {
        var entries = new Entry[VehicleCatalog.Count];
        for (var i = 0; i < entries.Length; i++)
        {
            var vehicle = VehicleCatalog.All[i];
            var h = vehicle.Handling;
            entries[i] = new Entry(
                vehicle.Name,
                ClassOf(vehicle.Style),
                vehicle.Price,
                Rating(h.TopSpeed / 40f),
                Rating(h.EngineForce / h.Mass / 10f),
                Rating((h.Grip - 0.9f) / 0.6f),
                Rating(h.BrakeForce / h.Mass / 16f),
                vehicle.Color);
        }

        return entries;
    }

    /// <summary>
    /// Keeps a bar between a tenth and full. A top speed of 30 gives 30 / 40 = 0.75, 44 gives 1.1
    /// and is cut to 1, and a grip of 0.9 gives 0 and is raised to 0.1.
    /// </summary>
    private static float Rating(float value) => Math.Clamp(value, 0.1f, 1f);

    private static string ClassOf(VehicleBodyStyle style) => style switch
    {
        VehicleBodyStyle.OffRoader => "OFF-ROAD",
        VehicleBodyStyle.Sports => "SPORTS",
        _ => style.ToString().ToUpperInvariant(),
    };

    /// <summary>One vehicle of the roster.</summary>
    public sealed record Entry(string Name, string Class, int Price, float Speed, float Acceleration, float Handling, float Braking, Color PaintColor);
}
