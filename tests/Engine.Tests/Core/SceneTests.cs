
/*
 * Checks scene changes, the release of memory after a load, and finding objects by path, name or
 * tag. Scenes and templates are registered as build functions, which the game runs when they are
 * loaded or created. An asynchronous load advances with the game's steps, while LoadNow finishes
 * before it returns.
 */
namespace CheckpointDrive.Engine.Tests.Core;

public sealed class SceneTests
{
    [Fact]
    public void BackgroundLoadWaitsAtNinetyPercentUntilAllowedAndSurvivorsMoveOn()
    {
        using var t = new TestGame();
        t.Game.Scenes.Register("First", g => g.CreateObject("FromFirst"));
        t.Game.Scenes.Register("Second", g => g.CreateObject("FromSecond"));
        t.Game.Scenes.LoadNow("First");
        t.Game.CreateObject("Survivor").KeepAcrossScenes();

        var load = t.Game.Scenes.LoadAsync("Second")!;
        // Set before the first step, so the load cannot switch scenes before the test looks at it.
        load.AllowActivation = false;
        t.RunFor(2);
        // Two seconds later the load still holds at 0.9 and the old scene remains current.
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.Equal("First", t.Game.Scenes.Current!.Name);

        load.AllowActivation = true;
        // Allowing activation twice must do no more than allowing it once.
        load.AllowActivation = true;
        t.Step();
        Assert.True(load.IsDone);
        Assert.Equal("Second", t.Game.Scenes.Current!.Name);
        Assert.Null(t.Game.Find("FromFirst"));
        Assert.NotNull(t.Game.Find("FromSecond"));
        Assert.NotNull(t.Game.Find("Survivor"));
    }

    // Frames allocate nothing, so no collection would ever come on its own for what a scene left behind.
    [Fact]
    public void ALoadThatCompactsLeavesNothingOfTheLastSceneInMemory()
    {
        using var t = new TestGame();
        t.Game.Scenes.CompactsAfterLoad = true;
        t.Game.Scenes.Register("Second", g => g.CreateObject("FromSecond"));
        // Only a weak reference comes back, so the test itself does not keep the data alive.
        var left = Populate(t.Game);

        t.Game.Scenes.LoadNow("Second");

        // The test never collects garbage itself, so the load must have done so.
        Assert.False(left.IsAlive);
        Assert.NotNull(t.Game.Find("FromSecond"));
    }

    [Fact]
    public void UnknownSceneIsLoggedAndChangesNothing()
    {
        using var t = new TestGame(g => g.CreateObject("Here"));
        Assert.Null(t.Game.Scenes.LoadAsync("Nowhere"));
        // An index with no scene behind it gives null, like an unknown name.
        Assert.Null(t.Game.Scenes.LoadAsync(7));
        t.Step();
        Assert.Equal("Test", t.Game.Scenes.Current!.Name);
        Assert.True(t.Game.Log.Contains("Nowhere"));
    }

    [Fact]
    public void TemplatesAndPathsFindObjects()
    {
        using var t = new TestGame(_ => { });
        t.Game.Templates.Register("Menus/Thing", g =>
        {
            var root = g.CreateObject("Thing");
            root.CreateChild("Inner").Tag = "Mark";
            return root;
        });
        var made = t.Game.Templates.Create("Menus/Thing");
        Assert.NotNull(made);
        Assert.Same(made!.Find("Inner"), t.Game.Find("Thing/Inner"));
        // A bare name finds the object although it is nested, with no path needed.
        Assert.Same(made.Find("Inner"), t.Game.Find("Inner"));
        Assert.Same(made.Find("Inner"), t.Game.FindWithTag("Mark"));
        Assert.Null(t.Game.Templates.Create("Menus/Missing"));
    }

    // Out of line, so that no local of the test's own frame keeps the scene's data alive.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference Populate(GameInstance game)
    {
        var data = new byte[1 << 20];
        // The component is the only lasting owner of the array, so the data can go once its object
        // does.
        game.CreateObject("FromFirst").AddComponent(new Holder { Data = data });
        return new WeakReference(data);
    }

    private sealed class Holder : Component
    {
        public byte[] Data = [];
    }
}
