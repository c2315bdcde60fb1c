using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Effects;

/// <summary>
/// One-line placement of the scene effects for the scene builders: the orbit cameras, the frame-time
/// overlay, and the moving props.
/// </summary>
public static class EffectsPlacement
{
    // The orbit camera's own floor for its distance.
    private const float MinimumOrbitDistance = 2f;

    /// <summary>
    /// The frame-time overlay, hidden until F3 is pressed. One per game: it is kept across scene
    /// changes, so calling this again in another scene returns the existing one.
    /// </summary>
    public static FPSDisplay AddFpsOverlay(GameInstance game)
    {
        var existing = game.FindComponent<FPSDisplay>();
        if (existing is not null)
        {
            return existing;
        }

        var overlay = game.CreateObject("FPSDisplay");
        overlay.KeepAcrossScenes();
        var display = overlay.AddComponent<FPSDisplay>();
        display.Enabled = false;
        overlay.AddComponent<OverlayToggle>().target = display;
        return display;
    }

    /// <summary>Makes a camera orbit a target, turned by dragging and zoomed by the wheel.</summary>
    public static CameraHolder AddOrbitCamera(Camera camera, SceneObject target, float distance = 5f)
    {
        var holder = camera.Object.AddComponent<CameraHolder>();
        holder.Holder = target;
        holder.currDistance = distance;
        return holder;
    }

    /// <summary>
    /// Makes a camera orbit a subject without moving it from its current view: the orbit turns about the
    /// point of the camera's line of sight nearest the subject, at the camera's distance from that point,
    /// so the first placement keeps the framing. Starts disabled when <paramref name="enabled"/> is false.
    /// </summary>
    public static CameraHolder AddOrbitCameraKeepingView(GameInstance game, Camera camera, Vector3 subject, bool enabled = true)
    {
        var eye = camera.Transform.Position;
        var sight = camera.Transform.Forward;
        var along = MathF.Max(Vector3.Dot(subject - eye, sight), MinimumOrbitDistance);
        var pivot = game.CreateObject(camera.Object.Name + " Orbit Pivot");
        pivot.Transform.Position = eye + (sight * along);
        var holder = AddOrbitCamera(camera, pivot, along);
        holder.Enabled = enabled;
        return holder;
    }

    /// <summary>Scrolls a renderer's texture of arrows (up, or down when <paramref name="upDown"/>).</summary>
    public static ChangeOffsetSideArrows AddArrowScroller(Renderer renderer, float speed = 1f, bool upDown = false)
    {
        var scroller = renderer.Object.AddComponent<ChangeOffsetSideArrows>();
        scroller.scrollSpeed = speed;
        scroller.Up_Down = upDown;
        return scroller;
    }

    /// <summary>Scrolls a renderer's texture downwards (flowing water, a conveyor).</summary>
    public static scrollUV AddScroller(Renderer renderer, float speed = 0.8f)
    {
        var scroller = renderer.Object.AddComponent<scrollUV>();
        scroller.scrollSpeed = speed;
        return scroller;
    }
}
