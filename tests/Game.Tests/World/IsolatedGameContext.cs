using System.Reflection;
using System.Runtime.Loader;

namespace CheckpointDrive.Game.Tests.World;

/// <summary>
/// A copy of the game's own assemblies (and of the physics library under them), so that the cross-scene
/// statics of the games played in it are its own: stage runs in different contexts can go side by side,
/// where in one context they must take turns.
/// </summary>
internal sealed class IsolatedGameContext : AssemblyLoadContext
{
    private static readonly string Folder = AppContext.BaseDirectory;

    public IsolatedGameContext()
        : base("isolated game", isCollectible: true)
    {
    }

    /// <summary>The copy in this context of a static method of this test assembly, by its type and name.</summary>
    public MethodInfo Method(Type type, string name)
    {
        ArgumentNullException.ThrowIfNull(type);
        var assembly = LoadFromAssemblyName(type.Assembly.GetName());
        return assembly.GetType(type.FullName!, throwOnError: true)!.GetMethod(name, BindingFlags.Public | BindingFlags.Static)
            ?? throw new MissingMethodException(type.FullName, name);
    }

    /// <inheritdoc />
    protected override Assembly? Load(AssemblyName assemblyName)
    {
        var name = assemblyName.Name;
        if (name is null || !(name.StartsWith("CheckpointDrive", StringComparison.Ordinal) || name == "Jitter2"))
        {
            // The test framework and the runtime are shared with the test that asked for the run.
            return null;
        }

        var path = Path.Combine(Folder, name + ".dll");
        return File.Exists(path) ? LoadFromAssemblyPath(path) : null;
    }
}
