using System.Numerics;
using CheckpointDrive.Game.Effects;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>
/// Lets the player orbit the showroom camera while the garage is shown, and puts the showroom's own view
/// back when the garage closes, so the other screens keep their framing and the next visit starts from it.
/// </summary>
internal sealed class GarageOrbit : Component
{
    public CameraHolder? Orbit;

    private bool _viewSaved;
    private Vector3 _position;
    private Quaternion _rotation;
    private float _distance;

    protected override void OnEnabled()
    {
        if (Orbit is null)
        {
            Game.Log.Once("garage-orbit:" + Object.Id, LogLevel.Warning, $"GarageOrbit on {Object.Path} has no orbit camera; the garage view stays fixed");
            return;
        }

        if (!_viewSaved)
        {
            _viewSaved = true;
            _position = Orbit.Transform.Position;
            _rotation = Orbit.Transform.Rotation;
            _distance = Orbit.currDistance;
        }

        Orbit.Enabled = true;
    }

    protected override void OnDisabled()
    {
        if (Orbit is null || Orbit.IsDestroyed)
        {
            return;
        }

        Orbit.Enabled = false;
        Orbit.ResetView(_position, _rotation, _distance);
    }
}
