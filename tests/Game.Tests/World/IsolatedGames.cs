using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace CheckpointDrive.Game.Tests.World;

/// <summary>
/// Lends each caller a game context of its own (<see cref="IsolatedGameContext"/>) for one call, so that tests
/// whose games would otherwise share the cross-scene statics can run side by side with every other test.
/// A context goes back to the pool afterwards rather than being unloaded: loading and compiling the game
/// again would cost more than most stage drives, and each game puts the statics back when it starts.
/// </summary>
internal static class IsolatedGames
{
    private static readonly ConcurrentBag<IsolatedGameContext> Idle = [];

    /// <summary>
    /// Calls the public static method of this test assembly, by its type and name, in a context no other call
    /// is using; a failed assertion (or any exception) inside comes out here as it was thrown.
    /// </summary>
    public static void Run(Type type, string method, params object?[] arguments)
    {
        if (!Idle.TryTake(out var context))
        {
            context = new IsolatedGameContext();
        }

        try
        {
            context.Method(type, method).Invoke(null, arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException is { } inner)
        {
            ExceptionDispatchInfo.Throw(inner);
        }
        finally
        {
            Idle.Add(context);
        }
    }
}
