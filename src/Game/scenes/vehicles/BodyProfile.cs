namespace CheckpointDrive.Game.Scenes.Vehicles;

/// <summary>
/// The side view of a vehicle body: heights in metres above the ground, places along the body as shares
/// of half its length (−1 the tail, 1 the nose).
/// </summary>
/// <param name="Sill">Bottom of the body.</param>
/// <param name="Belt">Where the windows start.</param>
/// <param name="Roof">Top of the roof.</param>
/// <param name="CabinRear">Where the cabin starts, at the belt.</param>
/// <param name="CabinFront">Where the windscreen meets the bonnet.</param>
/// <param name="RearRake">How far the rear window leans in, in metres.</param>
/// <param name="FrontRake">How far the windscreen leans back, in metres.</param>
/// <param name="NoseDrop">How much lower the nose is than the belt, in metres.</param>
internal readonly record struct BodyProfile(
    float Sill, float Belt, float Roof, float CabinRear, float CabinFront, float RearRake, float FrontRake, float NoseDrop);
