using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Records;

public sealed partial class ReplayDirector
{
    private readonly List<SceneObject> _hidden = [];
    private readonly List<Canvas> _canvasesOff = [];
    private readonly List<Camera> _camerasOff = [];
    private readonly List<Renderer> _looksOff = [];

    // The replay takes the whole screen: what covered the road goes, the scene's own cameras rest (those
    // drawing into textures, such as reflections, keep going), and the vehicles' own looks hide. Screens go
    // by resting their canvas, not by switching them off: a panel switched on again would run its opening
    // again (its ad sequence, its button lock), while under a resting canvas it carries on as it was.
    private void TakeScreen()
    {
        foreach (var covered in Covered)
        {
            if (covered is not { IsDestroyed: false })
            {
                continue;
            }

            if (Canvas.Nearest(covered) is { } canvas)
            {
                if (canvas.Enabled && !_canvasesOff.Contains(canvas))
                {
                    canvas.Enabled = false;
                    _canvasesOff.Add(canvas);
                }
            }
            else if (covered.ActiveSelf)
            {
                covered.SetActive(false);
                _hidden.Add(covered);
            }
        }

        foreach (var component in Game.Lifecycle.All)
        {
            if (component is Camera { Enabled: true, TargetTexture: null } camera && camera != Camera)
            {
                camera.Enabled = false;
                _camerasOff.Add(camera);
            }
        }

        foreach (var car in Cars)
        {
            if (car is not { ActiveInHierarchy: true })
            {
                continue;
            }

            foreach (var look in car.GetComponentsInChildren<Renderer>())
            {
                if (look.Enabled)
                {
                    look.Enabled = false;
                    _looksOff.Add(look);
                }
            }
        }

        Camera?.Object.SetActive(true);
        _player?.Object.SetActive(true);
    }

    private void GiveScreenBack()
    {
        Camera?.Object.SetActive(false);
        _player?.Object.SetActive(false);
        foreach (var look in _looksOff)
        {
            if (!look.IsDestroyed)
            {
                look.Enabled = true;
            }
        }

        foreach (var camera in _camerasOff)
        {
            if (!camera.IsDestroyed)
            {
                camera.Enabled = true;
            }
        }

        foreach (var covered in _hidden)
        {
            if (!covered.IsDestroyed)
            {
                covered.SetActive(true);
            }
        }

        foreach (var canvas in _canvasesOff)
        {
            if (!canvas.IsDestroyed)
            {
                canvas.Enabled = true;
            }
        }

        _canvasesOff.Clear();
        _looksOff.Clear();
        _camerasOff.Clear();
        _hidden.Clear();
    }
}
