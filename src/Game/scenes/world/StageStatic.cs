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

    /// <summary>Builds everything and returns the number of triangles drawn near the camera.</summary>
    public static int Build(SceneObject root, StageLayout layout, WorldMaterials materials, bool withGates)
    {
        var scenery = root.CreateChild("Static");
        var cells = new DrawCells(DrawCellSize);
        var lit = new MeshBuilder();
        var glow = new MeshBuilder();
        var water = new MeshBuilder();
        // The road and props go in before the ground that lies under them: drawn first, they hide the
        // ground's pixels there from the depth test instead of being painted over it.
        AddRoad(cells, layout.Road);
        AddProps(scenery, cells, lit, glow, layout);
        foreach (var area in layout.Water)
        {
            StageDecor.AddWater(lit, water, area);
        }

        if (withGates)
        {
            AddGates(lit, glow, layout);
        }

        var look = StageLook.For(layout.Theme.TimeOfDay);
        if (look.StreetLights)
        {
            StageDecor.AddStreetLamps(lit, glow, water, materials.Water.Color.A, layout.Road, look.SunDirection);
        }

        for (var i = 0; i < layout.Hills.Count; i++)
        {
            AddHill(scenery, lit, layout, i);
        }

        GroundMesh.AddGround(lit, layout);
        cells.Add(lit.Build("World"), DetailBand.All);

        // The props' shadows are see-through as the water is, and are drawn with it: no draw of their own.
        PropShadows.Add(water, layout, scenery.Game.Rendering.QualityLevel, materials.Water.Color.A);

        Draw(scenery, "Glow", glow.Build("Glow"), materials.Glow);
        Draw(scenery, "WaterSurface", water.Build("Water"), materials.Water);

        AddPond(scenery, layout);
        var triangles = 0;
        foreach (var batch in StaticBatcher.Combine(scenery, DrawCellSize))
        {
            triangles += batch.Mesh?.TriangleCount ?? 0;
        }

        // After the merge: the lit cells are cut already.
        triangles += cells.Build(scenery, materials.Lit);

        StageSolids.Build(root.CreateChild("Solid"), layout);
        return triangles;
    }

    private static void AddRoad(DrawCells cells, StageRoad road)
    {
        var surface = new MeshBuilder();
        var details = new MeshBuilder();
        var middle = new MeshBuilder();
        RoadMesh.Add(surface, details, middle, road);
        cells.Add(surface.Build("Road"), DetailBand.All);
        cells.Add(details.Build("Road details"), DetailBand.Near);
        cells.Add(middle.Build("Road details middle"), DetailBand.Middle);
    }

    private static void AddProps(SceneObject scenery, DrawCells cells, MeshBuilder lit, MeshBuilder glow, StageLayout layout)
    {
        var near = new MeshBuilder();
        var nearAndMiddle = new MeshBuilder();
        var middle = new MeshBuilder();
        var light = new MeshBuilder();
        for (var i = 0; i < layout.Props.Count; i++)
        {
            var prop = layout.Props[i];
            switch (prop.Type)
            {
                case StagePropType.Bridge or StagePropType.Ramp:
                    AddDriveable(scenery, lit, prop);
                    break;
                case StagePropType.Barrier:
                    var blocks = BarrierRows.Length(layout.Props, i);
                    PropMesh.AddBarrierRow(nearAndMiddle, prop, layout.Props[i + blocks - 1], blocks, light: false);
                    PropMesh.AddBarrierRow(light, prop, layout.Props[i + blocks - 1], blocks, light: true);
                    i += blocks - 1;
                    break;
                case var type when PropMesh.HasMiddleVariant(type):
                    PropMesh.Add(near, prop, i);
                    PropMesh.AddMiddle(middle, prop, i);
                    PropMesh.AddLight(light, prop, i);
                    break;
                default:
                    PropMesh.Add(nearAndMiddle, prop, i);
                    PropMesh.AddLight(light, prop, i);
                    break;
            }

            if (PropMesh.IsLandmark(prop.Type))
            {
                PropMesh.AddLandmarkGlow(glow, prop);
            }
        }

        cells.Add(near.Build("Props"), DetailBand.Near);
        cells.Add(nearAndMiddle.Build("Props near and middle"), DetailBand.Near | DetailBand.Middle);
        cells.Add(middle.Build("Props middle"), DetailBand.Middle);
        cells.Add(light.Build("Props light"), DetailBand.Far);
    }

    // The widest ford of a stage gets a still, reflecting surface over its water: one extra view of the
    // stage a frame, so the low quality level goes without it. From a driver's height a pond farther off
    // than the nearest scenery is a sliver about a dozen pixels high or less: there it is left to the plain
    // water under it, and the extra view is not drawn.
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
        pond.GetComponent<MeshRenderer>()!.DrawnUpTo = DrawCells.MiddleFrom;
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

    // A bridge's deck and a ramp are drawn with the scenery and driven on through a collider of their own.
    private static void AddDriveable(SceneObject scenery, MeshBuilder lit, StageProp prop)
    {
        if (prop.Type == StagePropType.Bridge)
        {
            var surface = BridgeMesh.Deck(prop);
            Placed(scenery, "Bridge", prop, Vector3.One).AddComponent<MeshCollider>().SetTriangles(surface.Vertices, surface.Indices);
            lit.Place(prop.Position, EulerAngles.ToQuaternion(prop.Rotation), Vector3.One);
            lit.Merge(surface);
            BridgeMesh.AddRails(lit, prop);
            lit.ResetPlacement();
            return;
        }

        var ramp = new MeshBuilder().Wedge(new Vector3(0, 0.5f, 0), new Vector3(4f, 1f, 6f), WorldPalette.Stripe, WorldPalette.AsphaltEdge).Build("Ramp");
        Placed(scenery, "Ramp", prop, prop.Scale).AddComponent<MeshCollider>().SetTriangles(ramp.Vertices, ramp.Indices);
        lit.Place(prop.Position, EulerAngles.ToQuaternion(prop.Rotation), prop.Scale);
        lit.Merge(ramp);
        lit.ResetPlacement();
    }

    private static void AddHill(SceneObject scenery, MeshBuilder lit, StageLayout layout, int index)
    {
        var mesh = GroundMesh.Hill(layout, layout.Hills[index]);
        var hill = scenery.CreateChild($"Hill{index + 1}");
        hill.Tag = "Terrain";
        hill.AddComponent<GroundSurface>();
        lit.Merge(mesh);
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
