using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Menu;

/// <summary>One element of the store: its name, price, display, strip button and four rating bars.</summary>
public sealed class _StoreElementProperties
{
    /// <summary>Shown while the element is displayed.</summary>
    public string _Name = string.Empty;

    /// <summary>Price in cash.</summary>
    public float _Price;

    /// <summary>The element's display; shown only while it is displayed.</summary>
    public SceneObject? _Element;

    /// <summary>The element's button in the scrolling strip.</summary>
    public UiRect? _Car_Button;

    /// <summary>Target fill of the first bar, 0..1.</summary>
    public float Damage;

    /// <summary>Target fill of the second bar, 0..1.</summary>
    public float FireRate;

    /// <summary>Target fill of the third bar, 0..1.</summary>
    public float ClipSize;

    /// <summary>Target fill of the fourth bar, 0..1.</summary>
    public float Range;
}
