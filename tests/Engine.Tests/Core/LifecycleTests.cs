/*
 * Checks the life of components and their routines: the order of hooks, late creation under
 * inactive parents, switching trees without allocating, and which thread may touch objects.
 * Recorder lists its hooks as they run and Sequencer marks each stage of a routine, so a test
 * steps the game and compares the lists. Most effects show only after a step, which makes the
 * place of each Step call part of what is tested.
 */
using System.Collections;

namespace CheckpointDrive.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];

        public string? SeenNeighbour { get; private set; }

        protected internal override void OnCreated()
        {
            Calls.Add("created");
            // Stays null if no Marker is present yet, so the value tells whether the scene build
            // had finished when this hook ran.
            SeenNeighbour = Object.GetComponent<Marker>()?.Label;
        }

        protected internal override void OnEnabled() => Calls.Add("enabled");

        protected internal override void OnDisabled() => Calls.Add("disabled");

        protected internal override void OnStart() => Calls.Add("start");

        protected internal override void OnUpdate() => Calls.Add("update");

        protected internal override void OnLateUpdate() => Calls.Add("late");

        protected internal override void OnDestroyed() => Calls.Add("destroyed");
    }

    private sealed class Marker : Component
    {
        public string Label { get; set; } = string.Empty;
    }

    private sealed class Sequencer : Component
    {
        public List<string> Marks { get; } = [];

        /// <summary>
        /// Waits in turn for one frame, one game second and one real second, leaving a mark after
        /// each so the clocks can be told apart.
        /// </summary>
        public IEnumerator Run()
        {
            Marks.Add("begin");
            yield return null;
            Marks.Add("frame");
            yield return new WaitSeconds(1f);
            Marks.Add("game second");
            yield return new WaitRealSeconds(1f);
            Marks.Add("real second");
        }
    }

    [Fact]
    public void HooksRunInOrderAndSceneBuildsSeeTheirNeighbours()
    {
        Recorder? recorder = null;
        using var t = new TestGame(g =>
        {
            var o = g.CreateObject("Thing");
            recorder = o.AddComponent<Recorder>();
            // The Marker is added and labelled after the Recorder, so seeing its label proves that
            // OnCreated waits until the build is done.
            o.AddComponent<Marker>().Label = "set by the scene";
        });

        t.Step(2);
        Assert.Equal("set by the scene", recorder!.SeenNeighbour);
        // Creation, enabling and start happen once; each of the two steps then adds an update and
        // a late update, seven entries in all.
        Assert.Equal(["created", "enabled", "start", "update", "late", "update", "late"], recorder.Calls);

        recorder.Object.SetActive(false);
        t.Step();
        recorder.Object.Destroy();
        // Destroy takes effect in the next step, so the object still belongs to its scene here.
        Assert.False(recorder.Object.Scene is null);
        t.Step();
        // Skipping the first seven calls leaves only the shutdown. The step taken while inactive
        // adds no update, and destroying an object already disabled does not disable it twice.
        Assert.Equal(["disabled", "destroyed"], recorder.Calls.Skip(7));
        Assert.DoesNotContain(recorder.Object, t.Game.Objects);
    }

    [Fact]
    public void ObjectsCreatedInactiveAreCreatedOnFirstActivation()
    {
        using var t = new TestGame(_ => { });
        var parent = t.Game.CreateObject("Parent");
        parent.SetActive(false);
        var child = parent.CreateChild("Child");
        var recorder = child.AddComponent<Recorder>();
        // A component added under an inactive parent gets no hook at all, not even OnCreated.
        Assert.Empty(recorder.Calls);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        // Both hooks run inside SetActive, as no step comes between.
        Assert.Equal(["created", "enabled"], recorder.Calls);
    }

    [Fact]
    public void SwitchingAnObjectTreeOnAndOffReachesEveryPartAndAllocatesNothing()
    {
        using var t = new TestGame(_ => { });
        var root = t.Game.CreateObject("Splash");
        root.AddComponent<Marker>();
        var children = new List<Recorder>();
        for (var i = 0; i < 3; i++)
        {
            var child = root.CreateChild($"Drop{i}");
            children.Add(child.AddComponent<Recorder>());
            child.CreateChild("Spark").AddComponent<Marker>();
        }

        // A first toggle outside the measurement lets one-time setup happen before allocations are
        // counted.
        Toggle(root);
        var bytes = SteadyState.AllocatedBytes(() => Toggle(root));

        Assert.Equal(0, bytes);
        // The first pair comes from adding the component and the second from the first toggle;
        // later toggles only append, so four entries are enough.
        Assert.All(children, c => Assert.Equal(["created", "enabled", "disabled", "enabled"], c.Calls.Take(4)));
    }

    // The runtime's shared array pool is the whole process's: another thread, or a walk on another processor
    // core, can leave it without the arrays a nested walk needs. Here every array it could lend is out.
    [Fact]
    public void SwitchingAnObjectTreeOnAndOffAllocatesNothing_WhileTheSharedArrayPoolIsEmpty()
    {
        using var t = new TestGame(_ => { });
        var root = t.Game.CreateObject("Splash");
        for (var i = 0; i < 3; i++)
        {
            root.CreateChild($"Drop{i}").CreateChild("Spark").AddComponent<Marker>();
        }

        Toggle(root);
        var taken = new List<object>();
        for (var i = 0; i < 1000; i++)
        {
            // Rented arrays are held and not returned, so the pool cannot hand them out again
            // during the toggle.
            taken.Add(System.Buffers.ArrayPool<Transform>.Shared.Rent(4));
            taken.Add(System.Buffers.ArrayPool<Component>.Shared.Rent(4));
        }

        var bytes = ThreadAllocations.During(() => Toggle(root));

        Assert.Equal(0, bytes);
        // The deepest object of the last branch is active again, so the walk went all the way
        // down.
        Assert.True(root.Transform.Children[2].Children[0].Object.ActiveInHierarchy);
        GC.KeepAlive(taken);
    }

    private static void Toggle(SceneObject root)
    {
        root.SetActive(false);
        root.SetActive(true);
    }

    [Fact]
    public void RoutinesCountGameAndRealTimeSeparately()
    {
        using var t = new TestGame(_ => { });
        var seq = t.Game.CreateObject("Seq").AddComponent<Sequencer>();
        seq.StartRoutine(seq.Run());
        // StartRoutine runs the body up to its first yield at once, before any step.
        Assert.Equal(["begin"], seq.Marks);
        t.Step();
        Assert.Equal(["begin", "frame"], seq.Marks);

        t.Game.Time.TimeScale = 0.1f;
        // At a tenth of normal speed 9.5 s yields only 0.95 game seconds; the further 0.6 s brings
        // the total to about 1.01.
        t.RunFor(9.5);
        Assert.DoesNotContain("game second", seq.Marks);
        t.RunFor(0.6);
        Assert.Contains("game second", seq.Marks);

        // Game time now stands still, so only a wait on real time can finish.
        t.Game.Time.TimeScale = 0f;
        t.RunFor(1.05);
        Assert.Contains("real second", seq.Marks);
    }

    [Fact]
    public void DeactivatingTheOwnerEndsItsRoutines()
    {
        using var t = new TestGame(_ => { });
        var seq = t.Game.CreateObject("Seq").AddComponent<Sequencer>();
        var routine = seq.StartRoutine(seq.Run());
        seq.Object.SetActive(false);
        t.Step(3);
        Assert.True(routine.IsDone);
        Assert.Equal(["begin"], seq.Marks);
    }

    [Fact]
    public void MainThreadQueueRunsPostedWorkAndTheGuardCatchesOtherThreads()
    {
        using var t = new TestGame(_ => { });
        var obj = t.Game.CreateObject("Target");
        Exception? caught = null;
        var worker = new Thread(() =>
        {
            try
            {
                obj.SetActive(false);
            }
            catch (ThreadAffinityException e)
            {
                caught = e;
            }

            t.Game.MainThread.Post(() => obj.SetActive(false));
        });
        worker.Start();
        // Joining first makes the worker's result visible here and ensures its work is already
        // queued before the checks.
        worker.Join();

        Assert.NotNull(caught);
        // The refused call changed nothing, and the posted one waits for the next step.
        Assert.True(obj.ActiveSelf);
        t.Step();
        Assert.False(obj.ActiveSelf);
    }
}
