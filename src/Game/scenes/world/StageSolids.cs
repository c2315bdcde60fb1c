/*
 * Gives a stage its solid collision shapes as plain boxes, separate from the drawn meshes. Build
 * sizes the ground and four edge walls from GroundMesh.Extent, then passes each prop to AddProp,
 * which looks up a box by type or hands a bridge to AddBridgeRails. All of them go through Box,
 * which puts the object at the foot of the shape and offsets the collider from it, so callers can
 * turn or scale the object afterwards without lifting it off its spot.
 */
using System.Numerics;
using CheckpointDrive.Engine.Physics;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>The static colliders of a stage: the ground, walls at its edge, and a box for every solid prop.</summary>
internal static class StageSolids
{
    /// <summary>
    /// Wall colliders are centred at half of this, so they stand from 0 up to 6.
    /// </summary>
    private const float WallHeight = 6f;

    public static void Build(SceneObject solid, StageLayout layout)
    {
        var (center, size) = GroundMesh.Extent(layout);
        // Two thick and centred one below the origin, which puts the top face exactly at height 0.
        var ground = Box(solid, "Ground", new Vector3(center.X, 0f, center.Y), 0f, new Vector3(0f, -1f, 0f), new Vector3(size.X, 2f, size.Y));
        ground.Tag = "Terrain";
        var earth = ground.AddComponent<GroundSurface>();
        earth.Road = layout.Road;
        // Measured from the centre line, with kerbs counted as paved: a road 8 wide gives 4.45
        // with kerbs and 4 without.
        earth.PavedHalfWidth = (layout.Road.Width * 0.5f) + (layout.Road.Kerbs ? RoadMesh.KerbWidth : 0f);
        var half = size * 0.5f;
        // Each wall is centred on the edge of the ground and 1 thick, so half of it stands inside.
        // North is +z and east is +x.
        Box(solid, "WallNorth", new Vector3(center.X, 0f, center.Y + half.Y), 0f, new Vector3(0, WallHeight * 0.5f, 0), new Vector3(size.X, WallHeight, 1f));
        Box(solid, "WallSouth", new Vector3(center.X, 0f, center.Y - half.Y), 0f, new Vector3(0, WallHeight * 0.5f, 0), new Vector3(size.X, WallHeight, 1f));
        Box(solid, "WallEast", new Vector3(center.X + half.X, 0f, center.Y), 0f, new Vector3(0, WallHeight * 0.5f, 0), new Vector3(1f, WallHeight, size.Y));
        Box(solid, "WallWest", new Vector3(center.X - half.X, 0f, center.Y), 0f, new Vector3(0, WallHeight * 0.5f, 0), new Vector3(1f, WallHeight, size.Y));
        foreach (var prop in layout.Props)
        {
            AddProp(solid, prop);
        }
    }

    /// <summary>
    /// Boxes are given at scale 1 with the prop's foot as origin. Types that fall to null, other
    /// than bridges, get no collider and can be driven through.
    /// </summary>
    private static void AddProp(SceneObject solid, StageProp prop)
    {
        (Vector3 Center, Vector3 Size)? shape = prop.Type switch
        {
            StagePropType.Barrier => (new Vector3(0, 0.5f, 0), new Vector3(1f, 1f, 3f)),
            StagePropType.Cone => (new Vector3(0, 0.35f, 0), new Vector3(0.3f, 0.7f, 0.3f)),
            StagePropType.Building => (new Vector3(0, 5f, 0), new Vector3(10f, 10f, 10f)),
            StagePropType.Tree => (new Vector3(0, 3f, 0), new Vector3(0.5f, 6f, 0.5f)),
            StagePropType.ParkedCar => (new Vector3(0, 0.75f, 0), new Vector3(2f, 1.5f, 4.5f)),
            // Taller than they look, so that a car thrown at one at speed is stopped, not lifted over it.
            StagePropType.Guardrail or StagePropType.Fence => (new Vector3(0, 0.8f, 0), new Vector3(0.3f, 1.6f, 1f)),
            StagePropType.Wall => (new Vector3(0, 0.8f, 0), new Vector3(0.8f, 1.6f, 1f)),
            StagePropType.WaterTower => (new Vector3(0, 9f, 0), new Vector3(7f, 18f, 7f)),
            StagePropType.Windmill => (new Vector3(0, 7f, 0), new Vector3(8f, 14f, 8f)),
            StagePropType.Lighthouse => (new Vector3(0, 12f, 0), new Vector3(6f, 24f, 6f)),
            StagePropType.Crane => (new Vector3(0, 11f, 0), new Vector3(10f, 22f, 10f)),
            StagePropType.ClockTower => (new Vector3(0, 11f, 0), new Vector3(6f, 22f, 6f)),
            StagePropType.Deck => (new Vector3(0, 0.5f, 0), new Vector3(1f, 1f, 1f)),
            _ => null,
        };
        if (shape is { } box)
        {
            var placed = Box(solid, prop.Type.ToString(), prop.Position, 0f, box.Center, box.Size);
            // Replaces the zero yaw passed to Box with the prop's full rotation.
            placed.Transform.LocalRotation = EulerAngles.ToQuaternion(prop.Rotation);
            // Stretches the unit shape: a guardrail is 1 long in the table, so a Z scale of 12
            // makes it 12 long.
            placed.Transform.LocalScale = prop.Scale;
        }
        else if (prop.Type == StagePropType.Bridge)
        {
            // Only the rails become boxes here; the deck gets none from this class.
            AddBridgeRails(solid, prop);
        }
    }

    private static void AddBridgeRails(SceneObject solid, StageProp bridge)
    {
        // The bridge's scale is worked into the measurements, so the rail objects keep their own
        // scale unset; setting it as well would apply it twice.
        var top = BridgeMesh.DeckHeight * bridge.Scale.Y;
        foreach (var x in BridgeMesh.RailSides(BridgeMesh.DeckSize(bridge)))
        {
            // Centred half a unit over the deck and 1 high, so with the deck at 2 the rail spans 2
            // to 3. The sideways offset sits in the collider's centre, so turning the object
            // swings the rail around the bridge's middle.
            var rail = Box(solid, "BridgeRail", bridge.Position, 0f, new Vector3(x, top + 0.5f, 0f), new Vector3(0.3f, 1f, BridgeMesh.FlatLength(bridge)));
            rail.Transform.LocalRotation = EulerAngles.ToQuaternion(bridge.Rotation);
        }
    }

    /// <summary>
    /// Takes yaw in degrees and a centre relative to the object. The collider is not made a
    /// trigger, unlike the volumes of StageBuilder.
    /// </summary>
    private static SceneObject Box(SceneObject parent, string name, Vector3 position, float yaw, Vector3 center, Vector3 size)
    {
        var placed = parent.CreateChild(name);
        placed.Transform.LocalPosition = position;
        placed.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(WorldAxes.Up, yaw * MathF.PI / 180f);
        var collider = placed.AddComponent<BoxCollider>();
        collider.Center = center;
        collider.Size = size;
        return placed;
    }
}
