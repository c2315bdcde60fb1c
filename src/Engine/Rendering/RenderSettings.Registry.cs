/*
 * Keeps the lists of cameras, renderers and lights that the rest of the settings search, filled
 * and emptied by the Register and Unregister pairs; a Renderer calls its pair from OnCreated and
 * OnDestroyed.
 */
namespace CheckpointDrive.Engine.Rendering;

public sealed partial class RenderSettings
{
    private readonly List<Camera> _cameras = [];
    private readonly List<Renderer> _renderers = [];
    private readonly List<Light> _lights = [];

    /// <summary>Every live camera, in creation order.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>Every live renderer, in creation order.</summary>
    public IReadOnlyList<Renderer> Renderers => _renderers;

    /// <summary>Every live light, in creation order.</summary>
    public IReadOnlyList<Light> Lights => _lights;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera, else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            // Holds the fallback while the scan goes on, since a tagged camera later in the list
            // still wins: with untagged A, disabled tagged B and enabled tagged C, the result is
            // C; without C it is A.
            Camera? first = null;
            foreach (var camera in _cameras)
            {
                if (!camera.IsActiveAndEnabled)
                {
                    continue;
                }

                if (camera.Object.Tag == "MainCamera")
                {
                    return camera;
                }

                first ??= camera;
            }

            return first;
        }
    }

    /// <summary>
    /// Adds without a duplicate check, so each Register needs exactly one Unregister, which removes
    /// a single entry.
    /// </summary>
    internal void Register(Camera camera) => _cameras.Add(camera);

    internal void Unregister(Camera camera) => _cameras.Remove(camera);

    internal void Register(Renderer renderer) => _renderers.Add(renderer);

    internal void Unregister(Renderer renderer) => _renderers.Remove(renderer);

    internal void Register(Light light) => _lights.Add(light);

    internal void Unregister(Light light)
    {
        _lights.Remove(light);
        // Drops the chosen sun with its light, so Sun falls back to FirstLight; removing another
        // light leaves the choice alone.
        if (_sun == light)
        {
            _sun = null;
        }
    }
}
