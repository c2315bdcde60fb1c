using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes;

namespace CheckpointDrive.Game.Tests.Boot;

/// <summary>
/// The game keeps its cross-scene state in static fields, and one reset puts them back for the next game in the
/// same process. A static added without a line in that reset would leak from one game (or test) into the next:
/// this compares every static field of the game's assembly, after a played stage and the reset, with the same
/// field in a fresh copy of the assembly whose type initializers have only just run.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class SharedStateResetTests
{
    // Statics a game may leave filled for the next: memos of values that depend on nothing but their keys
    // (a table keyed by the game instance holds nothing of the next game).
    private static readonly HashSet<string> Memos =
    [
        "CheckpointDrive.Game.Level.StageEvents.Names",
        "CheckpointDrive.Game.Controls.PlayerControls.PerGame",
        "CheckpointDrive.Game.Records.RecordWriter.PerGame",
    ];

    [Fact]
    public void After_a_played_stage_the_reset_puts_every_static_of_the_game_back_to_its_start_value()
    {
        using (var test = new TestGame(settings: [("analytics.writeFiles", "false")]))
        {
            PlayStageThenOpenTheMenu(test);
        }

        var played = StaticFields.Describe(typeof(SharedState).Assembly);
        var fresh = FreshCopy.Describe(typeof(SharedState).Assembly.Location);

        var leaks = played.Where(field => !Memos.Contains(field.Key) && fresh.GetValueOrDefault(field.Key) != field.Value)
            .Select(field => $"{field.Key} is {field.Value} after the reset, {fresh.GetValueOrDefault(field.Key) ?? "(absent)"} at start")
            .ToList();
        Assert.True(leaks.Count == 0, "not reset by SharedState.ResetForNewGame:\n" + string.Join('\n', leaks));
        Assert.Contains(played.Keys, name => name.StartsWith("CheckpointDrive.Game.Menu.MenuManager.", StringComparison.Ordinal));
    }

    private static void PlayStageThenOpenTheMenu(TestGame test)
    {
        GameScenes.Register(test.Game);
        StageLaunch.Choose(test.Game, 1, 2);
        test.Game.Scenes.LoadNow(GameScenes.Driving);
        var autoplay = new StageAutoplay(test.Game);
        test.BeforeEachFrame = autoplay.BeforeFrame;
        test.RunUntil(() => autoplay.Finished, autoplay.SecondsAllowed);
        Assert.True(autoplay.Result!.Cleared, autoplay.Result.ToString());
        test.BeforeEachFrame = null;
        test.Game.Scenes.LoadNow(GameScenes.Menu);
        test.RunFor(2);
    }

    /// <summary>The game's assembly loaded once more on its own, its statics as a new process has them.</summary>
    private static class FreshCopy
    {
        public static Dictionary<string, string> Describe(string path)
        {
            var context = new AssemblyLoadContext("fresh game statics", isCollectible: true);
            try
            {
                var assembly = context.LoadFromAssemblyPath(path);
                foreach (var type in StaticFields.TypesOf(assembly))
                {
                    RuntimeHelpers.RunClassConstructor(type.TypeHandle);
                }

                return StaticFields.Describe(assembly);
            }
            finally
            {
                context.Unload();
            }
        }
    }

    /// <summary>Every static field of an assembly's own types, by full name, described by value.</summary>
    private static class StaticFields
    {
        private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        public static IEnumerable<Type> TypesOf(Assembly assembly) =>
            assembly.GetTypes().Where(t => !t.IsGenericTypeDefinition && !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.Name.Contains('<', StringComparison.Ordinal));

        public static Dictionary<string, string> Describe(Assembly assembly)
        {
            var fields = new Dictionary<string, string>();
            foreach (var type in TypesOf(assembly))
            {
                foreach (var field in type.GetFields(Statics).Where(f => !f.IsLiteral))
                {
                    fields[$"{type.FullName}.{field.Name}"] = Value(field.GetValue(null), depth: 0);
                }
            }

            return fields;
        }

        // Values, strings and lists compare by what they hold; any other object by its type, which tells a
        // leftover instance from the null a fresh start has.
        private static string Value(object? value, int depth) => value switch
        {
            null => "null",
            string text => $"\"{text}\"",
            IFormattable formattable when value.GetType().IsPrimitive || value is Enum or decimal => formattable.ToString(null, CultureInfo.InvariantCulture),
            bool flag => flag ? "true" : "false",
            Delegate handler => $"{handler.GetInvocationList().Length} handler(s)",
            IEnumerable items when depth < 2 => "[" + string.Join(", ", items.Cast<object?>().Select(item => Value(item, depth + 1))) + "]",
            _ when value.GetType().IsValueType => value.ToString() ?? value.GetType().Name,
            _ => "a " + value.GetType().Name,
        };
    }
}
