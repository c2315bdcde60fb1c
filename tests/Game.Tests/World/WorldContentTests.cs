using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Physics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes;
using CheckpointDrive.Game.Scenes.World;

namespace CheckpointDrive.Game.Tests.World;

[Collection(GameStateCollection.Name)]
public sealed class WorldContentTests
{
    [Fact]
    public void Checkpoint_list_holds_61_markers_numbered_over_the_career_stages_with_each_first_one_on()
    {
        using var run = new DrivingFixture(stage: 1, vehicle: 1);
        var cp = run.Objects.CP;
        Assert.Equal(StageTables.CheckpointListLength, cp.Count);
        for (var stage = 1; stage <= StageTables.LastCareerStage; stage++)
        {
            var first = StageTables.FirstCheckpointIndex(stage);
            for (var k = 0; k < StageTables.CheckpointCount(stage); k++)
            {
                var marker = cp[first + k];
                Assert.Equal($"CP{first + k}", marker.Name);
                Assert.Same(run.Objects.LevelsStage[stage - 1], marker.Parent);
                AssertMarker(marker, shown: k == 0);
            }
        }

        Assert.Same(run.Objects.LevelsStage[14], cp[60].Parent);
        AssertMarker(cp[60], shown: false);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(20)]
    [InlineData(30)]
    public void A_parking_stage_takes_entry_55_for_one_shown_ring_across_the_open_end_of_its_spot(int stage)
    {
        using var run = new DrivingFixture(stage: stage, vehicle: 1);
        var built = run.Objects.Stages[stage - 1];
        var spot = built.Layout.ParkingSpot!;
        var ring = run.Objects.CP[StageTables.ParkingCheckpointIndex];

        Assert.Same(built.Root, ring.Parent);
        Assert.True(ring.ActiveInHierarchy);
        AssertMarker(ring, shown: true);
        var fromMiddle = new System.Numerics.Vector2(ring.Transform.Position.X, ring.Transform.Position.Z) - spot.Pose.Ground;
        Assert.Equal(spot.Size.Z * 0.5f, fromMiddle.Length(), 2);
        Assert.Equal(1f, MathF.Abs(System.Numerics.Vector2.Dot(System.Numerics.Vector2.Normalize(fromMiddle), spot.Pose.Forward)), 3);
        var road = built.Layout.Road;
        Assert.True(road.Locate(spot.Pose.Ground + fromMiddle).Distance < road.Locate(spot.Pose.Ground - fromMiddle).Distance, "the ring is not on the side the road is");
    }

    [Fact]
    public void Every_stage_has_a_spawn_point_and_a_finish_and_parking_stages_a_target()
    {
        using var run = new DrivingFixture(stage: 1, vehicle: 1);
        Assert.Equal(15, run.Objects.LevelsStage.Count);
        Assert.Equal(15, run.Objects.ParkingStage.Count);
        Assert.Equal(15, run.Objects.parkingLevel.Count);
        for (var stage = 1; stage <= StageTables.StageCount; stage++)
        {
            var built = run.Objects.Stages[stage - 1];
            Assert.Equal("carspawner", built.Spawner.Tag);
            Assert.Equal("Compeletor", built.Finish!.Tag);
            Assert.True(built.Finish.GetComponent<BoxCollider>()!.IsTrigger);
            Assert.Equal(stage == 1, built.Root.ActiveSelf);
            Assert.True(built.Route.Count >= 2);
        }

        Assert.Equal("parkingLevel5", run.Objects.parkingLevel[4].Name);
        Assert.Same(run.Objects.ParkingStage[4], run.Objects.parkingLevel[4].Parent);
        Assert.Equal("Fireworks", run.Objects.Fireworks.Tag);
        Assert.Equal("MainCamera", run.Objects.MainCamera.Tag);
        Assert.All(run.Objects.OtherCameras, c => Assert.False(c.ActiveSelf));
        Assert.All(run.Objects.cars, c => Assert.False(c.ActiveSelf));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(15)]
    public void Water_stages_hold_water_volumes_ringed_by_terrain_volumes(int stage)
    {
        using var run = new DrivingFixture(stage: stage, vehicle: 1);
        var root = run.Objects.Stages[stage - 1].Root;
        var water = root.Find("Water1")!;
        Assert.Equal("Water", water.Tag);
        Assert.True(water.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Equal("Terrain", root.Find("TerrainFront1")!.Tag);
        Assert.Equal("Terrain", root.Find("TerrainBack1")!.Tag);
    }

    [Fact]
    public void Only_the_shown_stage_is_built_and_it_draws_in_a_few_materials_cut_into_dozens_of_pieces()
    {
        for (var stage = 1; stage <= StageTables.StageCount; stage++)
        {
            using var run = new DrivingFixture(stage: stage, vehicle: 1);
            run.Step();
            var content = run.Objects.Stages[stage - 1].Content;
            Assert.True(content.IsBuilt);
            // Longer roads carry more scenery, and walls and fences cost about four triangles a metre; the
            // pieces out of the camera's and the fog's reach are not drawn.
            var layout = run.Objects.Stages[stage - 1].Layout;
            var edges = layout.Props.Where(p => p.Type is StagePropType.Fence or StagePropType.Guardrail or StagePropType.Wall).Sum(p => p.Scale.Z);
            Assert.InRange(content.TriangleCount, 500, 9000 + (int)(layout.RouteLength * 6f) + (int)(edges * 4f));
            var drawn = run.Objects.Stages[stage - 1].Root.GetComponentsInChildren<MeshRenderer>();
            var pieces = drawn.FindAll(r => !r.IsBatched && r.GetComponent<CheckpointDrive.Game.Effects.MirrorReflection>() is null);
            Assert.InRange(pieces.Select(r => r.SharedMaterial).Distinct().Count(), 1, 3);
            // The pieces are cells along the road, the fog hides all but a few: a long road has more of them. A
            // cell's lighter variant for the distance is counted with its full one.
            var most = (int)MathF.Max(150f, layout.RouteLength / 10f);
            var cells = pieces.Count(r => r.DrawnFrom == 0f);
            Assert.True(cells is >= 1 && cells <= most, $"stage {stage}: {cells} pieces, more than {most}");
            // Bare ground is drawn in blocks of a few cells, with the ground's squares that reach over their edges.
            var plainBlock = (DrawCells.PlainBlock * StageStatic.DrawCellSize) + (2 * GroundMesh.CellSize);
            Assert.All(pieces, r => Assert.InRange(MathF.Max(r.Mesh!.Bounds.Size.X, r.Mesh.Bounds.Size.Z), 0f, r.Object.Name.EndsWith(" plain", StringComparison.Ordinal) ? plainBlock : 2 * StageStatic.DrawCellSize));
            Assert.False(run.Objects.Stages[stage % StageTables.StageCount].Content.IsBuilt);
        }
    }

    // From a distance a cell draws lighter variants of itself: in the same box as its full one, each taking over
    // where the nearer one stops, so that exactly one of them is drawn wherever the camera is (a cell never drops
    // out for a frame), and across a stage with fences and trees fewer triangles at each step.
    [Fact]
    public void Far_cells_draw_lighter_variants_in_the_same_box_each_taking_over_where_the_nearer_stops()
    {
        for (var stage = 1; stage <= StageTables.StageCount; stage++)
        {
            using var run = new DrivingFixture(stage: stage, vehicle: 1);
            run.Step();
            // A pond hands over to the plain water under it, which is drawn at every distance.
            var drawn = run.Objects.Stages[stage - 1].Root.GetComponentsInChildren<MeshRenderer>().FindAll(r => !r.IsBatched && r.GetComponent<CheckpointDrive.Game.Effects.MirrorReflection>() is null);
            var triangles = new int[3];
            foreach (var cell in drawn.Where(r => r.Object.Name.StartsWith("Cell ", StringComparison.Ordinal)).GroupBy(r => r.Object.Name.Replace(" middle", string.Empty, StringComparison.Ordinal).Replace(" light", string.Empty, StringComparison.Ordinal)))
            {
                var variants = cell.OrderBy(r => r.DrawnFrom).ToList();
                Assert.True(variants[0].DrawnFrom == 0f, $"stage {stage}: {cell.Key} is not drawn near");
                Assert.True(float.IsPositiveInfinity(variants[^1].DrawnUpTo), $"stage {stage}: {cell.Key} is not drawn far");
                for (var i = 1; i < variants.Count; i++)
                {
                    Assert.Equal(variants[i - 1].DrawnUpTo, variants[i].DrawnFrom);
                    Assert.Equal(variants[0].WorldBounds, variants[i].WorldBounds);
                    Assert.Same(variants[0].SharedMaterial, variants[i].SharedMaterial);
                }

                if (variants.Count == 3)
                {
                    for (var i = 0; i < 3; i++)
                    {
                        triangles[i] += variants[i].Mesh!.TriangleCount;
                    }
                }
            }

            var layout = run.Objects.Stages[stage - 1].Layout;
            if (layout.Props.Count(p => p.Type is StagePropType.Tree or StagePropType.Fence) >= 20)
            {
                var (near, middle, far) = (triangles[0], triangles[1], triangles[2]);
                Assert.True(middle < near * 0.9f && far < middle * 0.85f, $"stage {stage}: the cells hold {near} triangles near, {middle} in the middle distance, {far} far");
            }
        }
    }

    // A pond beyond the nearest scenery is a sliver a dozen pixels high or less from a driver's seat: it costs a
    // second view of the stage only near, and farther off the plain water under it is what is drawn there.
    [Theory]
    [InlineData(40f, true)]
    [InlineData(DrawCells.MiddleFrom + 30f, false)]
    public void A_pond_reflects_only_within_the_near_scenery_and_the_water_under_it_shows_beyond(float distance, bool reflected)
    {
        using var run = new DrivingFixture(stage: 3, vehicle: 1);
        run.Step();
        var pond = run.Objects.Stages[2].Root.GetComponentsInChildren<CheckpointDrive.Game.Effects.MirrorReflection>().Single();
        var centre = pond.Transform.Position;
        var camera = run.Game.Rendering.MainCamera!;
        camera.Transform.Position = centre + new System.Numerics.Vector3(0f, 3f, -distance);
        camera.Transform.LookAt(centre);
        // The pond's first pass, drawn once as the stage starts whether it is seen or not.
        run.Game.Rendering.RenderFrame();
        var views = new ViewRecorder();
        run.Game.Rendering.Device = views;

        run.Game.Rendering.RenderFrame();

        Assert.Equal(reflected, views.Drawn.Any(r => r.Object == pond.Object));
        Assert.Equal(reflected ? 1 : 0, views.Reflections);
        // The water's surface lies under the pond's middle whether or not the pond is drawn over it.
        Assert.Contains(views.Drawn, r => r.SharedMaterial!.Transparent && Covers(r.WorldBounds, centre));
    }

    [Fact]
    public void A_malformed_layout_is_logged_by_file_stage_and_field_and_played_as_a_plain_road()
    {
        var folder = Directory.CreateTempSubdirectory("cd-stages-").FullName;
        try
        {
            var stages = Directory.CreateDirectory(Path.Combine(folder, StageCatalog.StagesFolder)).FullName;
            foreach (var file in Directory.GetFiles(Path.Combine(DrivingScene.ContentFolder, StageCatalog.StagesFolder)))
            {
                File.Copy(file, Path.Combine(stages, Path.GetFileName(file)));
            }

            var broken = Path.Combine(stages, "stage06.json");
            // Only the spawn's heading turns into a word: the rest of the file stays as the designer wrote it.
            var layout = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(broken))!;
            layout["spawn"]!["yaw"] = "north";
            File.WriteAllText(broken, layout.ToJsonString());
            var log = new DeviceLog();
            var catalog = StageCatalog.LoadAll(folder, log);
            using var run = new DrivingFixture(stage: 6, vehicle: 1, catalog: catalog);
            run.Step();
            Assert.Contains(log.Recent(500), l => l.Level == LogLevel.Error && l.Text.Contains("stage06.json: stage 6: spawn.yaw", StringComparison.Ordinal));
            Assert.Contains(run.Game.Log.Recent(500), l => l.Text.Contains("stage06.json", StringComparison.Ordinal) && l.Text.Contains("plain", StringComparison.Ordinal));
            var stage6 = run.Objects.Stages[5];
            Assert.Equal(4, stage6.Checkpoints.Count);
            Assert.Same(run.Objects.CP[15], stage6.Checkpoints[0]);
            Assert.True(stage6.Content.IsBuilt);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void AssertMarker(SceneObject marker, bool shown)
    {
        Assert.Equal("CP", marker.Tag);
        var box = marker.GetComponent<BoxCollider>()!;
        Assert.True(box.IsTrigger);
        Assert.Equal(shown, box.Enabled);
        Assert.Equal(shown, marker.GetComponent<SpriteRenderer>()!.Enabled);
    }

    private static bool Covers(Bounds bounds, System.Numerics.Vector3 at) =>
        at.X >= bounds.Min.X && at.X <= bounds.Max.X && at.Z >= bounds.Min.Z && at.Z <= bounds.Max.Z;

    private sealed class ViewRecorder : IRenderDevice
    {
        public List<Renderer> Drawn { get; } = [];

        public int Reflections { get; private set; }

        public void Draw(RenderView view)
        {
            Reflections += view.Camera.TargetTexture is null ? 0 : 1;
            Drawn.AddRange(view.Opaque);
            Drawn.AddRange(view.Transparent);
        }
    }
}
