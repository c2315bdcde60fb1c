namespace CheckpointDrive.Game.Scenes.World;

/// <summary>The distances a stage's scenery is drawn at in more or less detail, as flags of a set.</summary>
[Flags]
internal enum DetailBand
{
    /// <summary>No band.</summary>
    None = 0,

    /// <summary>Nearer than <see cref="DrawCells.MiddleFrom"/>: everything.</summary>
    Near = 1,

    /// <summary>From <see cref="DrawCells.MiddleFrom"/> to <see cref="DrawCells.LightFrom"/>: no parts thinner than a pixel or two.</summary>
    Middle = 2,

    /// <summary>From <see cref="DrawCells.LightFrom"/> on: outlines.</summary>
    Far = 4,

    /// <summary>Every distance.</summary>
    All = Near | Middle | Far,
}
