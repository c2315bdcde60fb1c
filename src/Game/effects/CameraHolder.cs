using System.Numerics;
using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Game.Effects;

/// <summary>
/// An orbit camera: keeps its object on a sphere around <see cref="Holder"/>, turned by dragging with
/// the primary or secondary pointer button and zoomed by the scroll wheel. A press that starts over a
/// widget that takes clicks belongs to the UI, and so does the top-left corner the menu buttons use:
/// there the camera neither turns, locks the pointer nor is re-placed.
/// </summary>
public sealed partial class CameraHolder : Component
{
    /// <summary>The orbit target.</summary>
    public SceneObject? Holder;

    /// <summary>Distance from the target.</summary>
    public float currDistance = 5f;

    /// <summary>Yaw speed of a drag.</summary>
    public float xRotate = 250f;

    /// <summary>Pitch speed of a drag.</summary>
    public float yRotate = 120f;

    /// <summary>Lowest pitch, degrees.</summary>
    public float yMinLimit = -20f;

    /// <summary>Highest pitch, degrees.</summary>
    public float yMaxLimit = 80f;

    /// <summary>The distance the camera was last placed at.</summary>
    public float prevDistance;

    /// <summary>Yaw in degrees.</summary>
    public float x;

    /// <summary>Pitch in degrees.</summary>
    public float y;

    /// <summary>Brings an angle once into −360..360, then clamps it to [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
        {
            angle += 360f;
        }

        if (angle > 360f)
        {
            angle -= 360f;
        }

        return Math.Clamp(angle, min, max);
    }

    /// <summary>Puts the camera back at a pose and distance, and turns on from there.</summary>
    public void ResetView(Vector3 position, Quaternion rotation, float distance)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        ReadAngles();
        currDistance = distance;
        prevDistance = distance;
    }

    /// <inheritdoc />
    protected override void OnStart() => ReadAngles();

    private void ReadAngles()
    {
        var angles = Transform.EulerAnglesDegrees;
        x = angles.Y;
        y = angles.X;
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        var input = Game.Input;
        if (currDistance < 2f)
        {
            currDistance = 2f;
        }

        currDistance += input.GetAxis("Mouse ScrollWheel") * -20f;
        var held = input.Held(PointerButton.Left) || input.Held(PointerButton.Right);
        TrackPress(held);
        if (Holder is not null && held)
        {
            if (_pressBelongsToUi || InReservedCorner(input))
            {
                return;
            }

            LockPointer(input, locked: true);
            x += input.GetAxis("Mouse X") * xRotate * 0.02f;
            y -= input.GetAxis("Mouse Y") * yRotate * 0.02f;
            y = ClampAngle(y, yMinLimit, yMaxLimit);
            Place();
        }
        else
        {
            LockPointer(input, locked: false);
        }

        if (prevDistance != currDistance)
        {
            prevDistance = currDistance;
            Place();
        }
    }
}
