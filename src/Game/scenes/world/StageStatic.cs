using System.Numerics;
using CheckpointDrive.Engine.Physics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>
/// Builds a stage's static geometry under its root: the drawn world (merged by material and cut into squares,
/// so the stage draws in a few dozen calls) and the solid colliders the vehicles drive on and bump into.
/// </summary>
internal static class StageStatic
{
    // Merged geometry is cut into squares this wide, so that a camera skips the pieces behind it and far
    // to the side: the software renderer pays per vertex on the game's thread. Wider squares mean fewer
    // draws, narrower ones less geometry per view.
    public const float DrawCellSize = 128f;

    /// <summary>Builds everything and returns the number of triangles drawn.</summary>
    public static int Build(SceneObject root, StageLayout layout, WorldMaterials materials, bool withGates)
    {
        var scenery = root.CreateChild("Static");
        var lit = new MeshBuilder();
        var glow = new MeshBuilder();
        var water = new MeshBuilder();
        // The road and props go in before the ground that lies under them: drawn first, they hide the
        // ground's pixels there from the depth test instead of being painted over it.
        RoadMesh.Add(lit, layout.Road);
        for (var i = 0; i < layout.Props.Count; i++)
        {
            AddProp(scenery, lit, materials, layout.Props[i], i);
            if (PropMesh.IsLandmark(layout.Props[i].Type))
            {
                PropMesh.AddLandmarkGlow(glow, layout.Props[i]);
            }
        }

        foreach (var area in layout.Water)
        {
            StageDecor.AddWater(lit, water, area);
        }

        if (withGates)
        {
            AddGates(lit, glow, layout);
        }

        if (StageLook.For(layout.Theme.TimeOfDay).StreetLights)
        {
            StageDecor.AddStreetLamps(lit, glow, water, materials.Water.Color.A, layout.Road);
        }

        for (var i = 0; i < layout.Hills.Count; i++)
        {
            AddHill(scenery, materials, layout, i);
        }

        GroundMesh.AddGround(lit, layout);

        // The props' shadows are see-through as the water is, and are drawn with it: no draw of their own.
        PropShadows.Add(water, layout, scenery.Game.Rendering.QualityLevel, materials.Water.Color.A);

        Draw(scenery, "World", lit.Build("World"), materials.Lit);
        Draw(scenery, "Glow", glow.Build("Glow"), materials.Glow);
        Draw(scenery, "WaterSurface", water.Build("Water"), materials.Water);

        AddPond(scenery, layout);
        var triangles = 0;
        foreach (var batch in StaticBatcher.Combine(scenery, DrawCellSize))
        {
            triangles += batch.Mesh?.TriangleCount ?? 0;
        }

        StageSolids.Build(root.CreateChild("Solid"), layout);
        return triangles;
    }

    // The widest ford of a stage gets a still, reflecting surface over its water: one extra view of the
    // stage a frame, so the low quality level goes without it.
    private static void AddPond(SceneObject scenery, StageLayout layout)
    {
        if (layout.Water.Count == 0 || scenery.Game.Rendering.QualityLevel < 2)
        {
            return;
        }

        var widest = layout.Water[0];
        foreach (var area in layout.Water)
        {
            if (area.Size.X * area.Size.Y > widest.Size.X * widest.Size.Y)
            {
                widest = area;
            }
        }

        var pond = Effects.Mirrors.AddPond(scenery.Game, scenery.Transform, widest.Size);
        pond.Transform.LocalPosition = new Vector3(widest.Center.X, 0.1f, widest.Center.Y);
        pond.Transform.LocalEulerAngles = new Vector3(0f, widest.Yaw, 0f);
    }

    private static void AddGates(MeshBuilder lit, MeshBuilder glow, StageLayout layout)
    {
        foreach (var checkpoint in layout.Checkpoints)
        {
            StageDecor.AddCheckpointGate(glow, checkpoint);
        }

        if (layout.ParkingSpot is { } spot)
        {
            StageDecor.AddParkingSpot(glow, spot);
        }
        else
        {
            StageDecor.AddFinishGate(lit, glow, layout.Finish);
        }
    }

    private static void AddProp(SceneObject scenery, MeshBuilder lit, WorldMaterials materials, StageProp prop, int index)
    {
        switch (prop.Type)
        {
            case StagePropType.Bridge:
                var deck = Placed(scenery, "Bridge", prop, Vector3.One);
                var surface = BridgeMesh.Deck(prop);
                Draw(deck, "Deck", surface, materials.Lit);
                deck.AddComponent<MeshCollider>().SetTriangles(surface.Vertices, surface.Indices);
                lit.Place(prop.Position, EulerAngles.ToQuaternion(prop.Rotation), Vector3.One);
                BridgeMesh.AddRails(lit, prop);
                lit.ResetPlacement();
                break;
            case StagePropType.Ramp:
                var ramp = new MeshBuilder().Wedge(new Vector3(0, 0.5f, 0), new Vector3(4f, 1f, 6f), WorldPalette.Stripe, WorldPalette.AsphaltEdge).Build("Ramp");
                var placed = Placed(scenery, "Ramp", prop, prop.Scale);
                Draw(placed, "Model", ramp, materials.Lit);
                placed.AddComponent<MeshCollider>().SetTriangles(ramp.Vertices, ramp.Indices);
                break;
            default:
                PropMesh.Add(lit, prop, index);
                break;
        }
    }

    private static void AddHill(SceneObject scenery, WorldMaterials materials, StageLayout layout, int index)
    {
        var mesh = GroundMesh.Hill(layout, layout.Hills[index]);
        var hill = scenery.CreateChild($"Hill{index + 1}");
        hill.Tag = "Terrain";
        hill.AddComponent<GroundSurface>();
        Draw(hill, "Surface", mesh, materials.Lit);
        hill.AddComponent<MeshCollider>().SetTriangles(mesh.Vertices, mesh.Indices);
    }

    private static SceneObject Placed(SceneObject parent, string name, StageProp prop, Vector3 scale)
    {
        var placed = parent.CreateChild(name);
        placed.Transform.LocalPosition = prop.Position;
        placed.Transform.LocalRotation = EulerAngles.ToQuaternion(prop.Rotation);
        placed.Transform.LocalScale = scale;
        return placed;
    }

    private static void Draw(SceneObject parent, string name, Mesh mesh, Material material)
    {
        if (mesh.TriangleCount == 0)
        {
            return;
        }

        var drawn = parent.CreateChild(name);
        var renderer = drawn.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
    }
}
