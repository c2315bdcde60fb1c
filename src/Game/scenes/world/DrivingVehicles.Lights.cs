/*
 * Gives a garage vehicle its lamp control and its ground decals; Build calls AddLights after the
 * model is made, because the lamps are looked up among its children by name.
 */
using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes.Vehicles;

namespace CheckpointDrive.Game.Scenes.World;

public static partial class DrivingVehicles
{
    private static readonly Color PoolColor = new(1f, 0.94f, 0.74f, 0.5f);

    // The lamps follow the driving; the blob shadow goes at the lowest quality level, one see-through draw
    // fewer, but the headlights' pool stays: at night it is the road the driver steers by.
    internal static void AddLights(SceneObject vehicle, VehicleDesign design, bool night)
    {
        var lights = vehicle.AddComponent<VehicleLights>();
        lights.Night = night;
        // The order of LampNames sets the roles: 0 brake, 1 reverse, 2 night. A model without such
        // a child leaves that property null.
        lights.BrakeLamps = vehicle.Find(VehicleBuilder.LampNames[0])?.GetComponent<MeshRenderer>();
        lights.ReverseLamps = vehicle.Find(VehicleBuilder.LampNames[1])?.GetComponent<MeshRenderer>();
        lights.NightLamps = vehicle.Find(VehicleBuilder.LampNames[2])?.GetComponent<MeshRenderer>();
        if (vehicle.Game.Rendering.QualityLevel >= 2)
        {
            // Radii over half the body's size let the shadow show around it: a width of 2 m gives
            // 1.24 m, 0.24 m past each side.
            Decal(vehicle, "Shadow", new Vector2(design.Width * 0.62f, design.Length * 0.56f), GroundBlob.Shadow(0.5f), 0f);
        }

        if (night)
        {
            // The middle lies 10 m beyond the nose and the radius along the vehicle is 11 m, so
            // the pool begins 1 m behind the nose.
            lights.HeadlightPool = Decal(vehicle, "HeadlightPool", new Vector2(4.2f, 11f), PoolColor, (design.Length * 0.5f) + 10f);
        }
    }

    private static SceneObject Decal(SceneObject vehicle, string name, Vector2 radii, Color middle, float ahead)
    {
        var decal = vehicle.CreateChild(name);
        var renderer = decal.AddComponent<MeshRenderer>();
        renderer.Mesh = GroundBlob.Ellipse(new MeshBuilder(), Vector3.Zero, radii, 0f, middle).Build(name);
        renderer.SharedMaterial = GroundBlob.CreateMaterial(name);
        decal.AddComponent<GroundDecal>().Ahead = ahead;
        return decal;
    }
}
