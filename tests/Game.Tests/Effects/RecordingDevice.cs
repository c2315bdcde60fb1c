/*
 * Captures, for each camera draw, the values a renderer would work with, so tests can check them
 * after the frame. Each Draw call copies the view, its camera and the game's current pixel light
 * count into a DrawRecord and appends it to Draws, which therefore keeps call order and grows
 * until a test clears it.
 */
using System.Numerics;
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Tests.Effects;

/// <summary>Records the state the renderer would see at each camera's draw.</summary>
internal sealed class RecordingDevice(GameInstance game) : IRenderDevice
{
    public List<DrawRecord> Draws { get; } = [];

    /// <summary>
    /// Lazily filtered, so each enumeration rescans Draws and picks up draws made since the last
    /// one.
    /// </summary>
    public IEnumerable<DrawRecord> Reflections => Draws.Where(d => d.CameraName.StartsWith("Mirror Refl Camera id", StringComparison.Ordinal));

    public void Draw(RenderView view)
    {
        var camera = view.Camera;
        // Position, matrices and light count are taken now because later frames can change them;
        // Camera and Target stay live references.
        Draws.Add(new DrawRecord(
            camera,
            camera.Object.Name,
            camera.Transform.Position,
            camera.Transform.EulerAnglesDegrees,
            view.InvertCulling,
            game.Rendering.PixelLightCount,
            camera.CullingMask,
            camera.TargetTexture,
            camera.WorldToCameraMatrix,
            camera.ProjectionMatrix,
            camera.Viewport,
            [.. view.Opaque.Select(r => r.Object.Name)]));
    }
}

/// <summary>One camera draw as the device saw it.</summary>
internal sealed record DrawRecord(
    Camera Camera,
    string CameraName,
    Vector3 Position,
    Vector3 Euler,
    bool InvertCulling,
    int PixelLightCount,
    int CullingMask,
    RenderTexture? Target,
    Matrix4x4 WorldToCamera,
    Matrix4x4 Projection,
    ViewportRect Viewport,
    string[] Opaque);
