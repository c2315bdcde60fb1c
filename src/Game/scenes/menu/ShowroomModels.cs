/*
 * Turns a vehicle number and its roster paint into one scene object with a single mesh. Build
 * picks a row of Shapes for the proportions and adds body, cabin, bumpers, lamps and wheels to one
 * MeshBuilder, with the nose towards +Z and the ground at height 0.
 */
using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>Display models of the roster's vehicles for the garage turntable, built from boxes, wedges and wheels.</summary>
internal static class ShowroomModels
{
    private static readonly Color Tyre = Color.FromHex(0x1C1E22);
    private static readonly Color Rim = Color.FromHex(0xC7CCD3);
    private static readonly Color Glass = Color.FromHex(0x1F2C3A);
    private static readonly Color Trim = Color.FromHex(0x2A2D33);

    /// <summary>A model of vehicle <paramref name="number"/> (1..8) under <paramref name="parent"/>.</summary>
    public static SceneObject Build(SceneObject parent, int number, VehicleRoster.Entry entry)
    {
        var model = parent.CreateChild("Vehicle" + number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Number 1 takes row 0 and number 8 row 7; 9 would wrap round to row 0, but 0 gives index
        // -1 and throws.
        var shape = Shapes[(number - 1) % Shapes.Length];
        var b = new MeshBuilder();
        var paint = entry.PaintColor;
        var dark = Color.Lerp(paint, Color.Black, 0.35f);
        b.Box(new(0, 0.55f + shape.Lift, 0), new(shape.Width, shape.BodyHeight, shape.Length), BoxColors.WithTop(paint, Color.Lerp(paint, Color.White, 0.12f)));
        // Half of each height is added so the cabin stands exactly on the body: for the first
        // shape the centre is 0.55 + 0.275 + 0.25 = 1.075, and its underside 0.825 is the body's
        // top.
        b.Box(new(0, 0.55f + shape.Lift + (shape.BodyHeight / 2) + (shape.CabinHeight / 2), shape.CabinShift), new(shape.Width * 0.86f, shape.CabinHeight, shape.CabinLength), BoxColors.WithTop(Glass, paint));
        b.Box(new(0, 0.36f + shape.Lift, (shape.Length / 2) + 0.02f), new(shape.Width * 0.9f, 0.2f, 0.08f), BoxColors.Uniform(Trim));
        b.Box(new(0, 0.36f + shape.Lift, -(shape.Length / 2) - 0.02f), new(shape.Width * 0.9f, 0.2f, 0.08f), BoxColors.Uniform(dark));
        foreach (var side in new[] { -1f, 1f })
        {
            b.Box(new(side * shape.Width * 0.32f, 0.62f + shape.Lift, (shape.Length / 2) + 0.04f), new(0.3f, 0.12f, 0.04f), BoxColors.Uniform(Color.FromHex(0xFFF4C8)));
            foreach (var end in new[] { -1f, 1f })
            {
                // The centre is as high as the wheel's radius, so the tyre just touches the
                // ground. Lift is left out here: it moves the body, never the wheels.
                var at = new Vector3(side * ((shape.Width / 2) - 0.05f), shape.Wheel, end * shape.Length * 0.32f);
                b.Cylinder(at, shape.Wheel, 0.28f, 14, Tyre, Vector3.UnitX, Rim);
            }
        }

        model.AddComponent<MeshRenderer>().Mesh = b.Build(model.Name);
        // The colours are already in the mesh, so one white material serves the whole vehicle.
        model.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Color.White) { Name = model.Name };
        return model;
    }

    private static readonly Shape[] Shapes =
    [
        new(1.7f, 3.6f, 0.55f, 0.5f, 1.9f, -0.2f, 0.36f, 0f),
        new(1.8f, 4.2f, 0.45f, 0.42f, 1.8f, -0.3f, 0.36f, -0.05f),
        new(1.9f, 4.8f, 0.65f, 0.6f, 1.6f, 0.7f, 0.44f, 0.15f),
        new(1.9f, 4.6f, 0.9f, 0.7f, 3.2f, 0.5f, 0.38f, 0.05f),
        new(1.8f, 4.1f, 0.5f, 0.48f, 1.9f, -0.2f, 0.38f, 0.05f),
        new(2.0f, 4.4f, 0.55f, 0.5f, 1.7f, 0.1f, 0.5f, 0.3f),
        new(1.95f, 4.5f, 0.4f, 0.38f, 1.7f, -0.4f, 0.37f, -0.08f),
        new(2.3f, 5.6f, 1.0f, 0.8f, 1.6f, 1.6f, 0.55f, 0.3f),
    ];

    /// <summary>
    /// Sizes are in scene units. CabinShift moves the cabin along the length, positive towards the
    /// nose, and a negative Lift lowers the body over its wheels.
    /// </summary>
    private readonly record struct Shape(float Width, float Length, float BodyHeight, float CabinHeight, float CabinLength, float CabinShift, float Wheel, float Lift);
}
