namespace CheckpointDrive.Kits.Analytics;

/// <summary>The Tallon kit's application object; obtaining the default one initialises the kit.</summary>
public sealed class TallonApp
{
    internal TallonApp(string name) => Name = name;

    /// <summary>The application's name ("default" for the default one).</summary>
    public string Name { get; }
}
