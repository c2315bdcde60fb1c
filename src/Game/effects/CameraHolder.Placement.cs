using System.Numerics;
using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Game.Effects;

public sealed partial class CameraHolder
{
    /// <summary>Width of the top-left region a drag does not turn the camera in, in pixels at 200 dpi or less.</summary>
    public const float ReservedCornerWidth = 380f;

    /// <summary>Height of that region.</summary>
    public const float ReservedCornerHeight = 250f;

    /// <summary>How much larger the reserved corner is on a dense screen.</summary>
    public static float CornerScale(float dpi) => dpi < 200f ? 1f : dpi / 200f;

    private bool _pressHeld;
    private bool _pressBelongsToUi;
    private bool _lockedPointer;

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        // A camera switched off in the middle of a drag must not leave the pointer hidden and locked.
        if (_lockedPointer)
        {
            LockPointer(Game.Input, locked: false);
        }

        _pressHeld = false;
    }

    // Whether a press belongs to the UI is decided once, where it starts: a drag that began on a button
    // never turns the camera, and one that began on empty space keeps turning it over the buttons.
    private void TrackPress(bool held)
    {
        if (held && !_pressHeld)
        {
            _pressBelongsToUi = Game.Ui.IsPointerOverClickable;
        }

        _pressHeld = held;
    }

    private void LockPointer(InputState input, bool locked)
    {
        input.PointerVisible = !locked;
        input.PointerLocked = locked;
        _lockedPointer = locked;
    }

    private static bool InReservedCorner(InputState input)
    {
        var scale = CornerScale(input.Dpi);
        var pointer = input.PointerPosition;
        return pointer.X < ReservedCornerWidth * scale && (input.ScreenHeight - pointer.Y) < ReservedCornerHeight * scale;
    }

    private void Place()
    {
        if (Holder is null)
        {
            Game.Log.Once("camera-holder:" + Object.Id, LogLevel.Warning, $"CameraHolder on {Object.Path} has no Holder to orbit; the camera stays where it is");
            return;
        }

        var rotation = EulerAngles.ToQuaternion(new Vector3(y, x, 0f));
        var position = Vector3.Transform(new Vector3(0f, 0f, -currDistance), rotation) + Holder.Transform.Position;
        Transform.Rotation = rotation;
        Transform.Position = position;
    }
}
