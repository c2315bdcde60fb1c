using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Engine;

public sealed partial class Lifecycle
{
    /// <summary>
    /// Calls the before-render hook of every enabled component whose object has a renderer in this
    /// view, or that asked for one call more. The list is fixed before the first call, because a hook may
    /// render other cameras.
    /// </summary>
    internal void RunBeforeRender(Camera camera, RenderView view)
    {
        for (var i = 0; i < _beforeRenders.Count; i++)
        {
            var c = _beforeRenders[i];
            if (c.IsActiveAndEnabled && (c.BeforeRenderRequested || SeenIn(c.Object, view.Stamp)))
            {
                c.BeforeRenderRequested = false;
                view.Hooks.Add(c);
            }
        }

        for (var i = 0; i < view.Hooks.Count; i++)
        {
            var c = view.Hooks[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            try
            {
                c.OnBeforeRender(camera);
            }
            catch (Exception e) when (e is not ThreadAffinityException)
            {
                _log.Error($"{c.GetType().Name} on {c.Object.Path} failed before rendering {camera.Object.Path}: {e}");
            }
        }
    }

    private static bool SeenIn(SceneObject obj, long stamp)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer r && r.SeenStamp == stamp)
            {
                return true;
            }
        }

        return false;
    }
}
