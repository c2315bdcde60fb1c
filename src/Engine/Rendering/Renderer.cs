using System.Numerics;

namespace CheckpointDrive.Engine.Rendering;

/// <summary>
/// Something a camera draws: it has a shared material (possibly shared with other renderers) and,
/// once <see cref="Material"/> is read, a copy of its own. Drawn on the layer of its object.
/// </summary>
public abstract class Renderer : Component
{
    private Material? _material;
    private bool _ownsMaterial;
    private int _cachedTransformVersion = -1;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;

    /// <summary>The material drawn with; setting it drops this renderer's own copy.</summary>
    public Material? SharedMaterial
    {
        get => _material;
        set
        {
            _material = value;
            _ownsMaterial = false;
        }
    }

    /// <summary>This renderer's own copy of its material, made on first use so others are not affected.</summary>
    public Material Material
    {
        get
        {
            if (!_ownsMaterial)
            {
                _material = _material is null ? new Material() : new Material(_material);
                _ownsMaterial = true;
            }

            return _material!;
        }

        set
        {
            _material = value;
            _ownsMaterial = true;
        }
    }

    /// <summary>The render layer (the object's).</summary>
    public int Layer => Object.Layer;

    /// <summary>The object's local-to-world matrix (row-vector), cached until the transform changes.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_cachedTransformVersion != Transform.Version)
            {
                _localToWorld = Transform.LocalToWorld;
                _cachedTransformVersion = Transform.Version;
            }

            return _localToWorld;
        }
    }

    internal long SeenStamp { get; set; }

    /// <summary>
    /// Whether this is a surface that the rest stands on (a floor, the ground). It is drawn after the
    /// other opaque surfaces, even when part of it is nearer: they hide its pixels under them from the
    /// depth test instead of being painted over it.
    /// </summary>
    public bool IsGround { get; set; }

    /// <summary>
    /// Nearer than this (from the camera to the nearest point of <see cref="WorldBounds"/>) it is not drawn:
    /// the lighter stand-in for a detailed renderer that takes over at <see cref="DrawnUpTo"/>.
    /// </summary>
    public float DrawnFrom { get; set; }

    /// <summary>At this distance or farther (measured as for <see cref="DrawnFrom"/>) it is not drawn.</summary>
    public float DrawnUpTo { get; set; } = float.PositiveInfinity;

    /// <summary>Whether a camera this far from the nearest point of the bounds draws it.</summary>
    public bool IsDrawnAt(float distance) => distance >= DrawnFrom && distance < DrawnUpTo;

    /// <summary>The box around what is drawn, in world space.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>Whether a camera would draw this renderer if it were in view.</summary>
    public bool IsVisibleTo(Camera camera) => IsActiveAndEnabled && _material is not null && camera.ShowsLayer(Layer) && HasSomethingToDraw;

    /// <summary>Whether there is geometry to draw.</summary>
    protected abstract bool HasSomethingToDraw { get; }

    /// <inheritdoc />
    protected internal override void OnCreated() => Game.Rendering.Register(this);

    /// <inheritdoc />
    protected internal override void OnDestroyed() => Game.Rendering.Unregister(this);
}
