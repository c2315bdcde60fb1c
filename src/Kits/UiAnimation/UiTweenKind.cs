namespace CheckpointDrive.Kits.UiAnimation;

/// <summary>What a UI tween changes on its object.</summary>
public enum UiTweenKind
{
    /// <summary>The opacity, from transparent to the object's own opacity.</summary>
    Fade,

    /// <summary>The size around the pivot, from <see cref="UiTween.HiddenScale"/> to the object's own size, with a fade.</summary>
    Scale,

    /// <summary>The position, from <see cref="UiTween.HiddenOffset"/> away to the object's own place, with a fade.</summary>
    Slide,
}
