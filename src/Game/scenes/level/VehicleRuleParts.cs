/*
 * Attaches collision rules, tyre smoke, contact feedback and checkpoint guidance to a vehicle, and
 * fills their fields from the level's world and shared UI parts. AddTo is the entry point, called
 * for a vehicle with its zero-based index. One instance should serve all vehicles of a level,
 * because the skid mark mesh and the spark and dust bursts are created on the first call and
 * reused by later ones.
 */
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes;

/// <summary>Puts the trigger rules on a vehicle and the guidance on its arrow, wired to the shared scene parts.</summary>
internal sealed class VehicleRuleParts(
    LevelWorld world, SceneObject gamePanel, UiText checkpointsLeft, LevelEffects effects, SceneObject? rateUs)
{
    /// <summary>
    /// Copied once at construction; the same array goes to every vehicle's rules and arrow, so a
    /// marker put into the world's list afterwards is not seen here.
    /// </summary>
    private readonly SceneObject?[] _markers = [.. world.CP];
    private SkidMarks? _skidMarks;
    private ParticleBurst? _sparks;
    private ParticleBurst? _dust;

    public CarCollision AddTo(SceneObject car, int index)
    {
        var rules = car.AddComponent<CarCollision>();
        rules.GroundWheel = car.Find("GroundWheel");
        rules.WaterWheel = car.Find("WaterWheel");
        rules.WaterSplash = car.Find("Splash");
        rules.WheelSplash = WheelSplash(car);
        rules.WaterSplashOnScreen = effects.WaterSplashOnScreen;
        rules.Wipers = effects.Wipers;
        rules.GamePanel = gamePanel;
        rules.mainCamera = world.MainCamera;
        // A list that is too short and a null entry both fall through to the shared camera; the
        // arrow below falls back to the vehicle's own child in the same way.
        rules.otherCamera = At(world.OtherCameras, index) ?? world.OtherCamera;
        rules.CheckPointLeftText = checkpointsLeft;
        rules.CP = _markers;
        rules.Layouts = world.Layouts;
        rules.PreparedRateUs = rateUs;
        rules.checkPointSound = LevelRules.Sound(car, "checkPointSound", LevelSounds.Checkpoint);
        rules.winSound = LevelRules.Sound(car, "winSound", LevelSounds.Win);
        rules.Arrow = At(world.Arrows, index) ?? car.Find("Arrow");
        // Has to follow the child lookups above, since it passes on the GroundWheel found there,
        // which may be null.
        AddTyreSmoke(car, rules.GroundWheel, index);
        AddContactFeedback(car);
        if (rules.Arrow is not null)
        {
            AddGuidance(rules.Arrow);
        }

        return rules;
    }

    // Every vehicle's tyres mark the one mesh of skid marks on the road, each on tracks of its own.
    private void AddTyreSmoke(SceneObject car, SceneObject? groundClouds, int index)
    {
        _skidMarks ??= car.Game.CreateObject("SkidMarks").AddComponent<SkidMarks>();
        var smoke = car.AddComponent<TyreSmoke>();
        smoke.Marks = _skidMarks;
        smoke.PuffNames = Vehicles.VehicleBuilder.WheelEffectNames;
        smoke.GroundClouds = groundClouds;
        smoke.TrackBlock = index;
    }

    // One burst of sparks and one of dust serve every vehicle: only the one driven hits anything.
    private void AddContactFeedback(SceneObject car)
    {
        _sparks ??= ContactBursts.Sparks(car.Game);
        _dust ??= ContactBursts.Dust(car.Game);
        var feedback = car.AddComponent<ContactFeedback>();
        feedback.Sparks = _sparks;
        feedback.Dust = _dust;
        // Looked up once here, so a CameraShake has to be on the main camera before vehicles are
        // wired; without a camera the field is null.
        feedback.Shake = world.MainCamera?.GetComponent<CameraShake>();
        // Unlike the two bursts above, this one is requested anew for each vehicle instead of
        // being kept in a field.
        car.AddComponent<ScrapeSparks>().Sparks = ContactBursts.Grinding(car.Game);
    }

    /// <summary>
    /// Gives null past the end of the list so that callers can chain a fallback; the index must not
    /// be negative.
    /// </summary>
    private static SceneObject? At(IReadOnlyList<SceneObject?> list, int index) => index < list.Count ? list[index] : null;

    private void AddGuidance(SceneObject arrow)
    {
        var guidance = arrow.GetComponent<LookAtCP>() ?? arrow.AddComponent<LookAtCP>();
        // Ends one short of CheckpointListLength or at the last marker, whichever comes first; a
        // null marker is passed on as a null target.
        for (var i = 0; i < StageTables.CheckpointListLength - 1 && i < _markers.Length; i++)
        {
            guidance.SetCheckpoint(i, _markers[i]?.Transform);
        }

        // Here k counts from one: k = 1 passes ParkingTargets[0], the spot of stage 16, and k = 15
        // passes that of stage 30.
        for (var k = 1; k <= 15 && k <= world.ParkingTargets.Count; k++)
        {
            guidance.SetParkingTarget(k, world.ParkingTargets[k - 1]);
        }
    }

    /// <summary>
    /// The look runs before OneShotBurst prepares the sparks, so its two shells and wider spread
    /// replace the defaults of one shell and a small spread. The sound sits on the same object with
    /// PlayOnEnable, so switching that object on starts both.
    /// </summary>
    private static SceneObject WheelSplash(SceneObject car) => OneShotBurst.On(car.CreateChild("WheelSplash"), burst =>
    {
        burst.Colors = [new(0.75f, 0.88f, 1f), new(0.55f, 0.75f, 0.95f)];
        burst.Shells = 2;
        burst.SparksPerShell = 40;
        burst.ShellInterval = 0.15f;
        burst.SparkSpeed = 4f;
        burst.Gravity = 9f;
        burst.Lifetime = 0.8f;
        burst.SparkSize = 0.12f;
        burst.Spread = new(1.2f, 0f, 1.8f);
        LevelRules.Sound(burst.Object, "SplashSound", LevelSounds.Splash).PlayOnEnable = true;
    }).Object;
}
