using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>
/// Keeps the vehicle on show in the part of the screen the menu's panels leave free: the title's buttons and
/// the garage's card cover the left, so the picture is shifted right by moving the lens, not the camera (the
/// garage's orbit keeps turning about the vehicle), easing from one screen's framing to the next.
/// </summary>
internal sealed class ShowroomFraming : Component
{
    /// <summary>Shift of the picture, in half-widths of the screen, while the title shows.</summary>
    public const float TitleShift = 0.32f;

    /// <summary>Shift while the garage shows.</summary>
    public const float GarageShift = 0.4f;

    private const float EasePerSecond = 2.5f;
    private Camera? _camera;

    /// <summary>The title panel.</summary>
    public SceneObject? TitlePanel;

    /// <summary>The garage panel.</summary>
    public SceneObject? GaragePanel;

    /// <summary>The shift of the picture now, in half-widths of the screen (positive to the right).</summary>
    public float Shift { get; private set; }

    /// <summary>The shift wanted for what is shown.</summary>
    public float Wanted => GaragePanel is { ActiveInHierarchy: true } ? GarageShift : TitlePanel is { ActiveInHierarchy: true } ? TitleShift : 0f;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _camera = GetComponent<Camera>();
        Shift = Wanted;
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (_camera is null)
        {
            return;
        }

        var step = EasePerSecond * Game.Time.RealDeltaTime;
        var wanted = Wanted;
        Shift = Shift < wanted ? MathF.Min(wanted, Shift + step) : MathF.Max(wanted, Shift - step);

        // Worked out again every frame from the camera's own projection, so a new window shape is followed.
        _camera.ResetProjectionMatrix();
        var projection = _camera.ProjectionMatrix;
        projection.M13 = -Shift;
        _camera.ProjectionMatrix = projection;
    }
}
