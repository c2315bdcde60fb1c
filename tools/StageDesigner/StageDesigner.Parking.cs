using System.Numerics;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Tools.StageDesign;

// Parking stages: a drive through town to a car park, then a lane past a row of parked cars with one free
// spot, tighter with every stage. Some spots must be reversed into, some lie along the kerb between parked
// cars, some open onto a second lane behind a barrier, reached round the end of the car park, and one lies
// on the raised deck of a car-park building, up a walled ramp.
internal static partial class StageDesigner
{
    private const float BayDepth = 5.5f;
    private const float CarWidth = 2f;
    private const float CarLength = 4.5f;
    private const float FarSideRadius = 10f;
    private const float ReverseWithin = 30f;
    private const float LongTownDrive = 3200f;
    private const float LongestVehicle = 6f;
    private const float ParallelWithin = 12f;
    private static readonly int[] KerbsideStages = [7, 10, 13];
    private static readonly int[] ParallelStages = [7, 10, 13];
    private static readonly int[] FarSideStages = [4, 8, 11, 15];
    private static readonly int[] ReverseInStages = [2, 5, 8, 9, 11, 12, 14, 15];
    private static readonly string[] ParkingGrounds = ["#6b6b70", "#5a5d63", "#77736b", "#4e5258"];
    private static readonly string[] ParkingLight = ["noon", "morning", "evening", "night"];

    private static StageFile Parking(int stage)
    {
        var level = stage - StageTables.LastCareerStage;
        var random = new DesignRandom((uint)stage);
        var width = Round(9f - (level * 0.13f));
        var farSide = Array.IndexOf(FarSideStages, level) >= 0;
        var road = new RoadSketch(Vector2.Zero, 0f);
        TownDrive(road, TownDriveMetres[level - 1], random);
        if (level >= 6 && !farSide)
        {
            road.Straight(40f + (3f * level)).Bend(90f, 14f);
        }

        var rampStart = road.Length;
        var multistorey = level == MultistoreyLevel;
        if (multistorey)
        {
            road.Straight(RampLength);
        }

        var aisleStart = road.Length;
        road.Straight(70f);
        if (farSide)
        {
            // Round the end of the car park onto the lane on the far side of the row the spot belongs to.
            road.Bend(180f, FarSideRadius).Straight(70f);
        }

        var file = Frame(stage, ParkingLight[level % 4], ParkingGrounds[level % 4]);
        file.Road = RoadOf(road, width, kerbs: true);
        file.Spawn = Pose(road, 5f);
        var targetAlong = farSide ? road.Length - 36f : aisleStart + 32f;
        var parallel = Array.IndexOf(ParallelStages, level) >= 0;
        if (Array.IndexOf(KerbsideStages, level) >= 0)
        {
            // A space to be parallel parked fits the longest vehicle with a margin that shrinks stage by stage.
            var length = parallel ? LongestVehicle + 3f - ((level - 7) * 0.14f) : 8f - ((level - 7) * 0.2f);
            AddKerbsideRow(file, road, width, targetAlong, Round(length));
        }
        else
        {
            AddBayRow(file, road, width, targetAlong, Round(5f - ((level - 1) * 1.5f / 14f)), random, backWall: !multistorey);
        }

        if (Array.IndexOf(ReverseInStages, level) >= 0)
        {
            file.ParkedHeading = new StageParkedHeadingFile { Yaw = Round(Normalize(file.ParkingSpot!.Yaw!.Value + 180f)), Within = ReverseWithin };
        }
        else if (parallel)
        {
            file.ParkedHeading = new StageParkedHeadingFile { Yaw = file.ParkingSpot!.Yaw!.Value, Within = ParallelWithin };
        }

        AddCarParkEdges(file, road, width, aisleStart, level, farSide, random);
        if (multistorey)
        {
            AddMultistorey(file, road, width, rampStart, aisleStart, targetAlong, random);
        }

        AddTownBlocks(file, road, width, aisleStart, random);
        return file;
    }

    // Metres of streets from the spawn point to the car park, so that the drive there takes a rising share
    // of the countdown before the manoeuvre.
    private static readonly float[] TownDriveMetres =
    [
        1120f, 1160f, 1210f, 1000f, 1550f, 1440f, 1760f, 2160f, 2450f, 2630f, 2640f, 2640f, 3030f, 2770f, 4190f,
    ];

    // Streets of a town laid on a grid: right and left corners in turn, so that the drive steps north-east
    // and never comes back across itself, ending northwards. The longest drives step north-west for their
    // second half, so that the town stays about as wide as it is long.
    private static void TownDrive(RoadSketch road, float length, DesignRandom random)
    {
        road.Straight(40f);
        var side = 1f;
        var westward = false;
        while (road.Length < length - 120f)
        {
            if (!westward && length > LongTownDrive && road.Length > length / 2f && side > 0f)
            {
                westward = true;
                side = -1f;
            }

            road.Bend(side * 90f, random.Range(12f, 18f)).Straight(random.Range(40f, 90f));
            side = -side;
        }

        if (westward ? side > 0f : side < 0f)
        {
            road.Bend(westward ? 90f : -90f, 14f);
        }

        road.Straight(MathF.Max(30f, length - road.Length));
    }

    // Houses and shops along both sides of the streets, clear of the road and of the car park.
    private static void AddTownBlocks(StageFile file, RoadSketch road, float width, float aisleStart, DesignRandom random)
    {
        var centre = new StageRoad(width, false, road.Points);
        // The longest drives have their houses a little further apart, so that the stage stays as light to draw.
        var spread = MathF.Max(1f, aisleStart / 2600f);
        for (var along = 20f; along < aisleStart - 20f; along += random.Range(16f, 26f) * spread)
        {
            for (var side = -1f; side <= 1f; side += 2f)
            {
                var ground = road.Beside(along, side * ((width / 2f) + 11f));
                if (IsClear(file, centre, ground, 9f))
                {
                    var scale = new Vector3(random.Range(0.8f, 1.2f), random.Range(0.6f, 2.2f), random.Range(0.8f, 1.2f));
                    file.Props!.Add(Prop(StagePropType.Building, ground, road.HeadingAt(along), scale));
                }
            }
        }
    }

    // Cars parked nose-in on the right, flush against both sides of the free bay.
    private static void AddBayRow(StageFile file, RoadSketch road, float width, float targetAlong, float gap, DesignRandom random, bool backWall)
    {
        var lateral = (width / 2f) + 0.3f + (BayDepth / 2f);
        var heading = road.HeadingAt(targetAlong);
        SetSpot(file, road.Beside(targetAlong, lateral), heading + 90f, new Vector3(gap, 0.1f, BayDepth));
        for (var side = -1; side <= 1; side += 2)
        {
            var centre = targetAlong + (side * ((gap / 2f) + (CarWidth / 2f)));
            for (var i = 0; i < 3; i++, centre += side * (CarWidth + 1f))
            {
                var flip = random.Chance(0.5f) ? 180f : 0f;
                file.Props!.Add(Prop(StagePropType.ParkedCar, road.Beside(centre, lateral), heading + 90f + flip));
            }
        }

        if (backWall)
        {
            AddWall(file, road, targetAlong, BayRowBack(width), 30f, heading);
        }
    }

    // How far to the right of the lane's centre line the barrier behind a row of bays stands.
    private static float BayRowBack(float width) => (width / 2f) + 0.3f + BayDepth + 0.6f;

    // Cars parked along the right kerb in front of and behind a free space a little longer than a car.
    private static void AddKerbsideRow(StageFile file, RoadSketch road, float width, float targetAlong, float length)
    {
        var lateral = (width / 2f) + 1.5f;
        var heading = road.HeadingAt(targetAlong);
        SetSpot(file, road.Beside(targetAlong, lateral), heading, new Vector3(2.6f, 0.1f, length));
        for (var side = -1; side <= 1; side += 2)
        {
            var centre = targetAlong + (side * ((length / 2f) + (CarLength / 2f)));
            for (var i = 0; i < 3; i++, centre += side * (CarLength + 1.5f))
            {
                file.Props!.Add(Prop(StagePropType.ParkedCar, road.Beside(centre, lateral), heading));
            }
        }

        AddWall(file, road, targetAlong, (width / 2f) + 3.4f, 40f, heading);
    }

    private static void SetSpot(StageFile file, Vector2 centre, float yaw, Vector3 size)
    {
        file.ParkingSpot = new StageVolumeFile { Position = V3(centre), Yaw = Round(Normalize(yaw)), Size = [Round(size.X), size.Y, Round(size.Z)] };
        // Small on purpose: the car touches it only once its body covers the middle of the spot.
        file.Finish = new StageVolumeFile { Position = V3(centre), Yaw = Round(Normalize(yaw)), Size = [0.6f, 2f, 0.6f] };
    }

    // Barriers end to end, parallel to the road, behind the parked row.
    private static void AddWall(StageFile file, RoadSketch road, float along, float lateral, float length, float heading)
    {
        for (var at = along - (length / 2f); at <= along + (length / 2f); at += 3f)
        {
            file.Props!.Add(Prop(StagePropType.Barrier, road.Beside(at, lateral), heading));
        }
    }

    private static void AddCarParkEdges(StageFile file, RoadSketch road, float width, float aisleStart, int level, bool farSide, DesignRandom random)
    {
        var end = road.Length;
        var heading = road.HeadingAt(end);
        for (var lateral = -width / 2f; lateral < width / 2f; lateral += 1f)
        {
            var across = road.PointAt(end) + (RoadSketch.Forward(heading) * 0.7f) + (RoadSketch.Right(heading) * (lateral + 0.5f));
            file.Props!.Add(Prop(StagePropType.Barrier, across, heading + 90f, new Vector3(1f, 1f, 1f / 3f)));
        }

        for (var at = aisleStart + 4f; at < end - 2f; at += 3f)
        {
            if (level >= 3)
            {
                file.Props!.Add(Prop(StagePropType.Cone, road.Beside(at, -(width / 2f) - 0.4f), 0f));
            }

            // On a far-side car park the cars parked opposite line the spot's lane only.
            if (level >= 9 && random.Chance(0.7f) && (!farSide || at > end - 70f))
            {
                file.Props!.Add(Prop(StagePropType.ParkedCar, road.Beside(at, -(width / 2f) - 1.2f - (BayDepth / 2f)), heading - 90f));
            }
        }

        for (var i = 0; i < 3; i++)
        {
            var at = aisleStart + 10f + (i * 22f);
            file.Props!.Add(Prop(StagePropType.Building, road.Beside(at, -(width / 2f) - 22f), heading, new Vector3(1.8f, random.Range(1f, 3f), 1.8f)));
            // Between the two lanes of a far-side car park there is room for the row and its barrier only.
            var treeSide = farSide ? -(width / 2f) - 10f : (width / 2f) + 14f;
            file.Props!.Add(Prop(StagePropType.Tree, road.Beside(at + 8f, treeSide), random.Range(0f, 360f)));
        }
    }
}
