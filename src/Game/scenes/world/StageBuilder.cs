/*
 * Lays out the invisible objects of a stage under one root, positioned from the layout's poses.
 * Build hangs a StageContent on the root and hands it the layout, materials, sun and fireworks, so
 * that component can make the geometry later without coming back here. Markers, the finish, water
 * and the banks around it are trigger boxes told apart by their tags. Everything made is returned
 * in a StageObjects, together with the route worked out from the same layout.
 */
using System.Globalization;
using System.Numerics;
using CheckpointDrive.Engine.Physics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>
/// Creates a stage's root with what the level rules need at once (spawn point, checkpoint markers, finish,
/// water and terrain volumes, parking target); the drawn and solid geometry follows when the stage is shown.
/// </summary>
public static class StageBuilder
{
    /// <summary>The height above the ground at which vehicles are put down.</summary>
    public const float SpawnLift = 0.3f;

    /// <summary>
    /// Volume lifts a box by half its height, so water and bank triggers reach from the ground to
    /// 0.8.
    /// </summary>
    private const float TriggerHeight = 0.8f;
    /// <summary>
    /// Width of the bank on each side of the water. The drawn sand in StageDecor reaches only 1.5
    /// out, so the trigger extends past it.
    /// </summary>
    private const float TerrainStrip = 3f;

    /// <summary>Builds the stage; <paramref name="firstMarker"/> is the index in the scene's checkpoint list of its first marker.</summary>
    public static StageObjects Build(SceneObject parent, StageLayout layout, WorldAssets assets, int firstMarker, bool withGates = true)
    {
        // Without gates the marker list stays empty and the finish is null, so callers must accept
        // both; water and the parking target are created either way.
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(layout);
        ArgumentNullException.ThrowIfNull(assets);
        // Two digits at least: stage 3 becomes "Stage03".
        var root = parent.CreateChild(string.Create(CultureInfo.InvariantCulture, $"Stage{layout.Stage:00}"));
        var content = root.AddComponent<StageContent>();
        content.Layout = layout;
        content.Materials = assets.Materials;
        content.Sun = assets.Sun;
        content.Fireworks = assets.Fireworks;
        content.WithGates = withGates;

        var spawner = root.CreateChild("CarSpawner");
        spawner.Tag = "carspawner";
        // Raised so that a vehicle put here starts just above the ground instead of inside it.
        spawner.Transform.LocalPosition = layout.Spawn.Position + new Vector3(0f, SpawnLift, 0f);
        spawner.Transform.LocalRotation = Yaw(layout.Spawn.Yaw);

        var markers = new List<SceneObject>();
        if (withGates)
        {
            for (var k = 0; k < layout.Checkpoints.Count; k++)
            {
                // Numbering carries on from firstMarker, so with 5 the stage's markers are CP5,
                // CP6 and so on. Only the first starts visible and triggerable; the others stay
                // off until something enables them.
                markers.Add(Marker(root, firstMarker + k, layout.Checkpoints[k], assets.Textures, shown: k == 0));
            }
        }

        var finish = withGates ? Volume(root, "Finish", "Compeletor", layout.Finish.Pose, layout.Finish.Size) : null;
        for (var i = 0; i < layout.Water.Count; i++)
        {
            AddWater(root, layout.Water[i], i + 1);
        }

        SceneObject? target = null;
        if (layout.ParkingSpot is { } spot)
        {
            target = root.CreateChild("ParkingTarget");
            target.Transform.LocalPosition = spot.Pose.Position + new Vector3(0f, 1f, 0f);
        }

        return new StageObjects(root, layout, spawner, markers, finish, target, StageRoute.Of(layout));
    }

    /// <summary>A checkpoint marker: a spinning ring sprite and a trigger box tagged "CP", both on only when <paramref name="shown"/>.</summary>
    public static SceneObject Marker(SceneObject parent, int index, StageVolume gate, WorldTextures textures, bool shown)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(gate);
        ArgumentNullException.ThrowIfNull(textures);
        var marker = parent.CreateChild(string.Create(CultureInfo.InvariantCulture, $"CP{index}"));
        marker.Tag = "CP";
        // The origin is the middle of the gate, half its height up, so the ring and the trigger
        // share one centre.
        marker.Transform.LocalPosition = gate.Pose.Position + new Vector3(0f, gate.Size.Y * 0.5f, 0f);
        marker.Transform.LocalRotation = Yaw(gate.Pose.Yaw);
        var sprite = marker.AddComponent<SpriteRenderer>();
        sprite.Sprite = textures.CheckpointRing;
        // The smaller side decides, which keeps the ring inside the opening: a gate 8 wide and 4
        // high gets a ring 3.6 across.
        var diameter = MathF.Min(gate.Size.X, gate.Size.Y) * 0.9f;
        sprite.Size = new Vector2(diameter, diameter);
        sprite.Facing = SpriteFacing.Fixed;
        sprite.Enabled = shown;
        var box = marker.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = gate.Size;
        // Switched together with the sprite; whoever reveals a marker has to enable both, or it
        // shows without triggering.
        box.Enabled = shown;
        return marker;
    }

    /// <summary>
    /// Surrounds the water box with four "Terrain" triggers that touch it without overlapping.
    /// </summary>
    private static void AddWater(SceneObject root, StageWaterArea area, int number)
    {
        // The area is flat, so its second coordinate becomes z and the height is zero.
        var pose = new StagePose(new Vector3(area.Center.X, 0f, area.Center.Y), area.Yaw);
        var suffix = number.ToString(CultureInfo.InvariantCulture);
        Volume(root, "Water" + suffix, "Water", pose, new Vector3(area.Size.X, TriggerHeight, area.Size.Y));
        var along = new Vector2(pose.Forward.X, pose.Forward.Y);
        // A quarter turn to the right of the heading: facing +z, (0, 1) gives (1, 0), which is +x.
        var across = new Vector2(along.Y, -along.X);
        // Half the water plus half a strip, which puts the strip's inner edge on the water's edge.
        // For a length of 6 the centre lies 4.5 out and the strip covers 3 to 6.
        var reachZ = (area.Size.Y + TerrainStrip) * 0.5f;
        var reachX = (area.Size.X + TerrainStrip) * 0.5f;
        // Front and back are longer by a strip at both ends to fill the corners, so the side
        // strips need only the water's own length.
        Strip(root, "TerrainFront" + suffix, area.Center + (along * reachZ), area.Yaw, new Vector3(area.Size.X + (2f * TerrainStrip), TriggerHeight, TerrainStrip));
        Strip(root, "TerrainBack" + suffix, area.Center - (along * reachZ), area.Yaw, new Vector3(area.Size.X + (2f * TerrainStrip), TriggerHeight, TerrainStrip));
        Strip(root, "TerrainRight" + suffix, area.Center + (across * reachX), area.Yaw, new Vector3(TerrainStrip, TriggerHeight, area.Size.Y));
        Strip(root, "TerrainLeft" + suffix, area.Center - (across * reachX), area.Yaw, new Vector3(TerrainStrip, TriggerHeight, area.Size.Y));
    }

    private static void Strip(SceneObject root, string name, Vector2 center, float yaw, Vector3 size) =>
        Volume(root, name, "Terrain", new StagePose(new Vector3(center.X, 0f, center.Y), yaw), size);

    private static SceneObject Volume(SceneObject root, string name, string tag, StagePose pose, Vector3 size)
    {
        var volume = root.CreateChild(name);
        volume.Tag = tag;
        // The pose lies at the foot of the volume while the box is centred on its object, hence
        // the half height.
        volume.Transform.LocalPosition = pose.Position + new Vector3(0f, size.Y * 0.5f, 0f);
        volume.Transform.LocalRotation = Yaw(pose.Yaw);
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return volume;
    }

    /// <summary>The rotation of a heading in degrees (0 faces +z).</summary>
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(WorldAxes.Up, degrees * MathF.PI / 180f);
}
