using System.Numerics;

namespace CheckpointDrive.Engine.Rendering;

public sealed partial class Camera
{
    private Matrix4x4? _worldToCamera;
    private Matrix4x4? _projection;
    private float? _aspect;

    /// <summary>Width over height: set by hand, or else from the target (texture or screen) and viewport.</summary>
    public float Aspect
    {
        get => _aspect ?? (float)PixelWidth / PixelHeight;
        set => _aspect = value > 0 && float.IsFinite(value) ? value : null;
    }

    /// <summary>Width of the drawn area in pixels.</summary>
    public int PixelWidth => Math.Max(1, (int)MathF.Round(TargetWidth * Viewport.Width));

    /// <summary>Height of the drawn area in pixels.</summary>
    public int PixelHeight => Math.Max(1, (int)MathF.Round(TargetHeight * Viewport.Height));

    /// <summary>
    /// World to camera space in column-vector convention (camera space looks down −z, as GL does):
    /// the z flip times the inverse of the camera's pose. Settable; <see cref="ResetWorldToCameraMatrix"/>
    /// returns to the computed one.
    /// </summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get => _worldToCamera ?? ComputeWorldToCamera();
        set => _worldToCamera = value;
    }

    /// <summary>The GL projection, column-vector convention. Settable; <see cref="ResetProjectionMatrix"/> undoes it.</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get => _projection ?? ComputeProjection();
        set => _projection = value;
    }

    /// <summary>Whether the world-to-camera matrix is a set override.</summary>
    public bool HasWorldToCameraOverride => _worldToCamera.HasValue;

    /// <summary>Whether the projection is a set override.</summary>
    public bool HasProjectionOverride => _projection.HasValue;

    private int TargetWidth => TargetTexture?.Width ?? Game.Input.ScreenWidth;

    private int TargetHeight => TargetTexture?.Height ?? Game.Input.ScreenHeight;

    /// <summary>Goes back to the matrix computed from the transform.</summary>
    public void ResetWorldToCameraMatrix() => _worldToCamera = null;

    /// <summary>Goes back to the projection computed from the lens settings.</summary>
    public void ResetProjectionMatrix() => _projection = null;

    /// <summary>Goes back to the aspect of the target.</summary>
    public void ResetAspect() => _aspect = null;

    private Matrix4x4 ComputeWorldToCamera()
    {
        var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
        Matrix4x4.Invert(pose, out var inverse);
        return ColumnMatrices.FlipZ * ColumnMatrices.FromRowVector(inverse);
    }

    private Matrix4x4 ComputeProjection()
    {
        var near = Math.Max(1e-4f, NearClip);
        var far = Math.Max(near + 1e-3f, FarClip);
        return Orthographic
            ? ColumnMatrices.Orthographic(OrthographicSize, Aspect, near, far)
            : ColumnMatrices.Perspective(Math.Clamp(FieldOfView, 1e-2f, 179f), Aspect, near, far);
    }
}
