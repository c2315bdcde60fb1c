/*
 * Builds the objects a level needs in code and hands them over as a LevelWorld through
 * ToLevelWorld. The constructor has two layouts: two box cars with volumes set far apart for tests
 * that teleport, or one built vehicle on a ground slab with the first three markers and the finish
 * straight ahead. The public positions are shared with the tests, which pass them to DriveTo, so
 * moving a volume means changing its constant and not the call that creates it.
 */
using System.Numerics;
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Physics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes;
using CheckpointDrive.Game.Scenes.Vehicles;

namespace CheckpointDrive.Game.Tests.Level;

/// <summary>
/// A small driving world for the level rules: two vehicles (kinematic boxes that tests teleport), thirty stage
/// roots, the 61 checkpoint markers in a row, and finish, water and terrain volumes far apart.
/// </summary>
internal sealed class LevelFixtureWorld
{
    public static readonly Vector3 FinishAt = new(0, 0, -200);
    public static readonly Vector3 WaterAt = new(200, 0, 0);
    public static readonly Vector3 TerrainAt = new(-200, 0, 0);
    public static readonly Vector3 Parked = new(0, 0, 400);

    public LevelFixtureWorld(GameInstance game, bool realVehicle = false, bool realGamePad = false)
    {
        RealVehicle = realVehicle;
        if (realVehicle)
        {
            Ground(game);
            Cars = [VehicleBuilder.Build(game, 1)];
        }
        else
        {
            Cars = [Car(game, "Car1"), Car(game, "Car2")];
            // Only one box car starts active, so it is clear which vehicle is driven until a test
            // switches the other on.
            Cars[1].SetActive(false);
        }

        LevelsStage = Roots(game, "Stage", 1);
        // Stage roots are numbered 1 to 15 and parking roots go on from 16 to 30, so parking root
        // 16 sits at index 0.
        ParkingStage = Roots(game, "Parking", 16);
        CP = Markers(game, realVehicle);
        // The driven layout puts the finish on the road at z 150, beyond the third marker at 105;
        // the teleport layout keeps it at z -200, away from the markers.
        Volume(game, "Finish", "Compeletor", realVehicle ? RoadFinish : FinishAt);
        Volume(game, "Water", "Water", WaterAt);
        Volume(game, "Terrain", "Terrain", TerrainAt);
        MainCamera = game.CreateObject("MainCamera");
        OtherCamera = game.CreateObject("OtherCamera");
        OtherCamera.Transform.Position = new Vector3(0, 5, -10);
        OtherCamera.SetActive(false);
        GamePadPanel = realGamePad ? Scenes.World.GamePadBuilder.Build(game).GamePadPanel : game.CreateObject("GamePadPanel");
        // Names count from 1 but the array from 0: parkingLevel5 is at index 4, which the loop
        // below places at x -200, z 50.
        ParkingTargets = [.. Enumerable.Range(1, 15).Select(k => game.CreateObject("parkingLevel" + k).Transform)];
        for (var k = 0; k < 15; k++)
        {
            ParkingTargets[k].Position = new Vector3(-50 * k, 0, 50);
        }
    }

    /// <summary>On the road of the driven fixture, stage 1's finish.</summary>
    public static readonly Vector3 RoadFinish = new(0, 0, 150);

    public bool RealVehicle { get; }

    public SceneObject[] Cars { get; }

    public SceneObject[] LevelsStage { get; }

    public SceneObject[] ParkingStage { get; }

    public SceneObject[] CP { get; }

    public SceneObject MainCamera { get; }

    public SceneObject OtherCamera { get; }

    public SceneObject GamePadPanel { get; }

    public Transform[] ParkingTargets { get; }

    /// <summary>
    /// The level gets the same arrays this fixture holds. A route is supplied only for the real
    /// vehicle; teleported cars get an empty list.
    /// </summary>
    public LevelWorld ToLevelWorld() => new()
    {
        Cars = Cars,
        LevelsStage = LevelsStage,
        ParkingStage = ParkingStage,
        CP = CP,
        ParkingTargets = ParkingTargets,
        MainCamera = MainCamera,
        OtherCamera = OtherCamera,
        GamePadPanel = GamePadPanel,
        Routes = RealVehicle ? [new LevelRoute([RoadMarker(0), RoadMarker(1), RoadMarker(2)], RoadFinish)] : [],
    };

    /// <summary>On the road of the driven fixture, stage 1's checkpoints lie straight ahead.</summary>
    public static Vector3 RoadMarker(int index) => new(0, 0, 35 * (index + 1));

    private static void Ground(GameInstance game)
    {
        var ground = game.CreateObject("Ground");
        ground.Tag = "Terrain";
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        // The slab is 1 high and centred at y -0.5, so its top lies at y 0. It reaches 300 each
        // way from the centre, well past the road finish at z 150.
        ground.AddComponent<BoxCollider>().Size = new Vector3(600, 1, 600);
    }

    /// <summary>
    /// Markers stand 20 apart and their boxes are 6 wide, which leaves 14 between neighbours, so a
    /// car 2 wide placed on one does not touch the next.
    /// </summary>
    public static Vector3 MarkerPosition(int index) => new(20 * index, 0, 100);

    private static SceneObject Car(GameInstance game, string name)
    {
        var car = game.CreateObject(name);
        // Both cars start at z 400, outside the marker, finish, water and terrain volumes, so
        // nothing is triggered before a test moves them.
        car.Transform.Position = Parked;
        var body = car.AddComponent<RigidBody>();
        body.MotionType = MotionType.Kinematic;
        car.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 4);
        foreach (var child in new[] { "Arrow", "GroundWheel", "WaterWheel", "Splash" })
        {
            // Only the arrow starts active; the wheel and splash children start switched off.
            car.CreateChild(child).SetActive(child == "Arrow");
        }

        return car;
    }

    private static SceneObject[] Roots(GameInstance game, string prefix, int first) =>
        [.. Enumerable.Range(first, 15).Select(s => game.CreateObject(prefix + s))];

    private static SceneObject[] Markers(GameInstance game, bool road)
    {
        var markers = new SceneObject[StageTables.CheckpointListLength];
        for (var i = 0; i < markers.Length; i++)
        {
            var marker = game.CreateObject("CP" + i);
            marker.Tag = "CP";
            // Only markers 0 to 2 move to the road. The lift of 1 makes their 4 high boxes span y
            // -1 to 3, across the road surface; the others keep their place in the row.
            marker.Transform.Position = road && i < 3 ? RoadMarker(i) + new Vector3(0, 1, 0) : MarkerPosition(i);
            // True for the first checkpoint of each of stages 1 to 15, and for index 55. Only
            // these start visible and with their trigger on, so a later marker does not react
            // until something enables it.
            var firstOfStage = i == 55 || Enumerable.Range(1, 15).Any(s => StageTables.FirstCheckpointIndex(s) == i);
            marker.AddComponent<SpriteRenderer>().Enabled = firstOfStage;
            var box = marker.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(6, 4, 2);
            box.Enabled = firstOfStage;
            markers[i] = marker;
        }

        return markers;
    }

    private static void Volume(GameInstance game, string name, string tag, Vector3 at)
    {
        var volume = game.CreateObject(name);
        volume.Tag = tag;
        volume.Transform.Position = at;
        var box = volume.AddComponent<BoxCollider>();
        // A trigger reports contact without blocking, so a car can be placed inside. The box
        // reaches 4 each way from its centre on x and z, and the tag tells the volumes apart.
        box.IsTrigger = true;
        box.Size = new Vector3(8, 4, 8);
    }
}
