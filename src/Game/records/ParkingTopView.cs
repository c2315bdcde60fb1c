using System.Numerics;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Kits.Vehicles.Ghosts;

namespace CheckpointDrive.Game.Records;

/// <summary>A small picture of the bay seen from above, upright, with the vehicle where it stopped.</summary>
public static class ParkingTopView
{
    /// <summary>The picture's side in pixels.</summary>
    public const int Size = 128;

    private const float VehicleWidth = 1.9f;
    private const float VehicleLength = 4.3f;
    private const float LineMetres = 0.12f;
    private static readonly UiColor Ground = UiColor.FromHex(0x1B222C);
    private static readonly UiColor Line = UiColor.FromHex(0xF2F2F2);
    private static readonly UiColor Vehicle = UiColor.FromHex(0xFFB52E);

    /// <summary>Paints the bay and the vehicle at <paramref name="pose"/>.</summary>
    public static UiTexture Paint(StageVolume spot, GhostPose pose)
    {
        ArgumentNullException.ThrowIfNull(spot);
        var texture = new UiTexture(Size, Size) { Name = "ParkingTopView" };
        var metresPerPixel = MathF.Max(spot.Size.Z, VehicleLength) * 1.5f / Size;
        var toBay = Quaternion.CreateFromAxisAngle(WorldAxes.Up, -spot.Pose.Yaw * MathF.PI / 180f);
        var car = ToBay(pose.Position - spot.Pose.Position, toBay);
        var forward = ToBay(Vector3.Transform(Vector3.UnitZ, pose.Rotation), toBay);
        var heading = Vector2.Normalize(forward.LengthSquared() > 1e-6f ? forward : new Vector2(0f, 1f));
        var side = new Vector2(heading.Y, -heading.X);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                // The bay's far end at the top, seen from above: the world's x runs right to left.
                var p = new Vector2((Size / 2f) - x - 0.5f, (Size / 2f) - y - 0.5f) * metresPerPixel;
                texture.SetPixel(x, y, ColourAt(p, spot.Size, car, heading, side));
            }
        }

        texture.Apply();
        return texture;
    }

    private static UiColor ColourAt(Vector2 p, Vector3 bay, Vector2 car, Vector2 heading, Vector2 side)
    {
        var along = Vector2.Dot(p - car, heading);
        var across = Vector2.Dot(p - car, side);
        if (MathF.Abs(along) <= VehicleLength / 2f && MathF.Abs(across) <= VehicleWidth / 2f)
        {
            // The front quarter lighter, so the picture shows which way the vehicle faces.
            return along > VehicleLength / 4f ? UiColor.FromHex(0xFFE0A0) : Vehicle;
        }

        var halfWidth = bay.X / 2f;
        var halfLength = bay.Z / 2f;
        var onSide = MathF.Abs(MathF.Abs(p.X) - halfWidth) <= LineMetres && MathF.Abs(p.Y) <= halfLength + LineMetres;
        var onEnd = MathF.Abs(p.Y - halfLength) <= LineMetres && MathF.Abs(p.X) <= halfWidth + LineMetres;
        return onSide || onEnd ? Line : Ground;
    }

    private static Vector2 ToBay(Vector3 world, Quaternion toBay)
    {
        var local = Vector3.Transform(world, toBay);
        return new Vector2(local.X, local.Z);
    }
}
