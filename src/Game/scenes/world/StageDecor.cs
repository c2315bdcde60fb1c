using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>The glowing parts of a stage: checkpoint gates, the finish gate, the parking spot and street lamps.</summary>
internal static class StageDecor
{
    private const float LampSpacing = 36f;

    // Over the road and its shadows, under the vehicles' own headlight pools.
    private const float PoolLift = 0.07f;

    // The pool is shaded by the night's dim, bluish light like the road under it, so it is a deep amber
    // facing that light full on to come out warm and bright, and as opaque in its middle as the see-through
    // material lets it be.
    private static readonly Color LampPool = new(1f, 0.7f, 0.3f, 1f);
    private const int PoolSegments = 8;
    private const float PoolRadius = 6.5f;

    /// <summary>Two glowing posts and a bar framing a checkpoint.</summary>
    public static void AddCheckpointGate(MeshBuilder glow, StageVolume gate)
    {
        glow.Place(gate.Pose.Position, new Vector3(0f, gate.Pose.Yaw, 0f));
        var half = gate.Size.X * 0.5f;
        foreach (var x in (ReadOnlySpan<float>)[-half, half])
        {
            glow.Box(new Vector3(x, gate.Size.Y * 0.5f, 0f), new Vector3(0.22f, gate.Size.Y, 0.22f), WorldPalette.GateGreen);
        }

        glow.Box(new Vector3(0f, gate.Size.Y, 0f), new Vector3(gate.Size.X + 0.22f, 0.22f, 0.22f), WorldPalette.GateGreen * 0.85f);
        glow.ResetPlacement();
    }

    /// <summary>Red pillars and a chequered banner over the finish line, with the line painted on the road.</summary>
    public static void AddFinishGate(MeshBuilder lit, MeshBuilder glow, StageVolume finish)
    {
        var half = (finish.Size.X * 0.5f) + 0.5f;
        var height = MathF.Max(5f, finish.Size.Y + 1.2f);
        lit.Place(finish.Pose.Position, new Vector3(0f, finish.Pose.Yaw, 0f));
        foreach (var x in (ReadOnlySpan<float>)[-half, half])
        {
            lit.Box(new Vector3(x, height * 0.5f, 0f), new Vector3(0.6f, height, 0.6f), WorldPalette.FinishRed);
        }

        lit.ResetPlacement();
        glow.Place(finish.Pose.Position, new Vector3(0f, finish.Pose.Yaw, 0f));
        const int squares = 10;
        var width = half * 2f / squares;
        for (var i = 0; i < squares; i++)
        {
            for (var row = 0; row < 2; row++)
            {
                var color = (i + row) % 2 == 0 ? Color.White : Color.FromHex(0x15171A);
                var x = -half + (width * (i + 0.5f));
                glow.Box(new Vector3(x, height - 0.35f - (row * 0.6f), 0f), new Vector3(width, 0.6f, 0.2f), color);
                glow.Box(new Vector3(x, RoadMesh.SurfaceHeight + 0.01f, (row - 0.5f) * 0.5f), new Vector3(width, 0.01f, 0.5f), color);
            }
        }

        glow.ResetPlacement();
    }

    /// <summary>The painted parking spot: a coloured fill inside white lines.</summary>
    public static void AddParkingSpot(MeshBuilder glow, StageVolume spot)
    {
        glow.Place(spot.Pose.Position, new Vector3(0f, spot.Pose.Yaw, 0f));
        var w = spot.Size.X;
        var l = spot.Size.Z;
        const float y = RoadMesh.SurfaceHeight + 0.012f;
        glow.Box(new Vector3(0f, y, 0f), new Vector3(w, 0.005f, l), WorldPalette.SpotFill);
        const float line = 0.16f;
        glow.Box(new Vector3(-w * 0.5f, y + 0.004f, 0f), new Vector3(line, 0.005f, l), Color.White);
        glow.Box(new Vector3(w * 0.5f, y + 0.004f, 0f), new Vector3(line, 0.005f, l), Color.White);
        glow.Box(new Vector3(0f, y + 0.004f, l * 0.5f), new Vector3(w + line, 0.005f, line), Color.White);
        glow.Box(new Vector3(0f, y + 0.004f, 0f), new Vector3(1.2f, 0.005f, 1.2f), Color.FromHex(0xFFE14D));
        glow.ResetPlacement();
    }

    /// <summary>
    /// Street lamps along the road on alternate sides: poles lit, heads glowing, and a warm pool on the road
    /// under each that holds its colour out to half its size, drawn see-through with <paramref name="pools"/>
    /// (whose material scales alpha by <paramref name="poolAlpha"/>).
    /// </summary>
    public static void AddStreetLamps(MeshBuilder lit, MeshBuilder glow, MeshBuilder pools, float poolAlpha, StageRoad road, Vector3 lightDirection)
    {
        var facingTheLight = Vector3.Normalize(-lightDirection);
        var pool = LampPool with { A = MathF.Min(1f, LampPool.A / MathF.Max(poolAlpha, 0.05f)) };
        var length = road.Length;
        var reach = (road.Width * 0.5f) + RoadMesh.KerbWidth + 1.2f;
        var side = 1f;
        for (var along = 10f; along < length; along += LampSpacing, side = -side)
        {
            var (_, _, nearest, direction) = road.LocateOnPiece(StageRoute.PointAt(road, along));
            var right = new Vector2(direction.Y, -direction.X);
            var foot = nearest + (right * reach * side);
            var arm = nearest + (right * (reach - 1.4f) * side);
            PropMesh.OpenCone(lit, new Vector3(foot.X, 0f, foot.Y), 0.14f, 5.6f, 4, WorldPalette.Pole);
            glow.Box(new Vector3(arm.X, 5.45f, arm.Y), new Vector3(0.7f, 0.22f, 0.7f), WorldPalette.Lamp);
            var under = nearest + (right * (reach - 3.2f) * side);
            // A plain pool over the middle of the wide one: the light is brightest under the lamp.
            var centre = new Vector3(under.X, PoolLift, under.Y);
            GroundBlob.Ellipse(pools, centre, new Vector2(PoolRadius, PoolRadius), 0f, pool, PoolSegments, facingTheLight);
            GroundBlob.PlainEllipse(pools, centre, new Vector2(PoolRadius * 0.6f, PoolRadius * 0.6f), 0f, pool, facingTheLight);
        }
    }

    /// <summary>A ford: sandy banks under a sheet of water.</summary>
    public static void AddWater(MeshBuilder lit, MeshBuilder water, StageWaterArea area)
    {
        var center = new Vector3(area.Center.X, 0f, area.Center.Y);
        lit.Place(center, new Vector3(0f, area.Yaw, 0f));
        lit.Box(new Vector3(0f, 0.012f, 0f), new Vector3(area.Size.X + 3f, 0.01f, area.Size.Y + 3f), WorldPalette.Sand);
        lit.ResetPlacement();
        water.Place(center, new Vector3(0f, area.Yaw, 0f));
        water.Plane(new Vector3(0f, 0.09f, 0f), area.Size, WorldPalette.WaterBlue);
        water.ResetPlacement();
    }
}
