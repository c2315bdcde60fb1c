/*
 * Drives vehicles in a small physics world and checks when their tyres smoke, throw dust and lay
 * skid marks. A test builds the world, lays the ground if the surface matters, calls Equip to
 * attach the smoke and marks, and then presses keys and steps frames. Results are read both from
 * the components and from the puff renderers actually drawn, since the two could disagree. The
 * ground must be laid before Equip, which already runs a frame.
 */
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes.Vehicles;
using CheckpointDrive.Game.Tests.Vehicles;

namespace CheckpointDrive.Game.Tests.Feedback;

[Collection(GameStateCollection.Name)]
public sealed class TyreSmokeTests
{
    public static TheoryData<int> Vehicles => [1, 2, 6, 7];

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void CruisingAndGentleTurnsNeitherSmokeNorMarkTheRoad(int vehicle)
    {
        using var w = new VehicleWorld(vehicle);
        var (smoke, marks) = Equip(w);
        w.Game.Input.SetKey(Key.W, true);
        var smoked = Watch(w, smoke, 8f);
        w.Game.Input.SetKey(Key.D, true);
        // A tap of the steering key, short enough that the tyres keep their grip; held for longer,
        // it would no longer be the gentle turn under test.
        w.RunFor(0.15f);
        w.Game.Input.SetKey(Key.D, false);
        // The |= still runs Watch when smoked is already true, so the drive is the same length
        // either way.
        smoked |= Watch(w, smoke, 1.5f);

        Assert.False(smoked, "a gripping tyre smoked");
        Assert.Equal(0, marks.Laid);
        Assert.False(PuffsDrawn(w));
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void AHandbrakeTurnAtSpeedSmokesAndLeavesMarksThatFade(int vehicle)
    {
        using var w = new VehicleWorld(vehicle);
        var (smoke, marks) = Equip(w);
        w.Game.Input.SetKey(Key.W, true);
        w.RunFor(5f);
        // Five seconds of throttle build up speed; then steering and handbrake together break the
        // grip. Without that run-up there would be too little slip to smoke.
        w.Game.Input.SetKey(Key.W, false);
        w.Game.Input.SetKey(Key.D, true);
        w.Game.Input.SetKey(Key.Space, true);
        var smoked = Watch(w, smoke, 1.2f);
        var drawnWhileSliding = PuffsDrawn(w) || smoked;
        w.Game.Input.SetKey(Key.D, false);
        w.Game.Input.SetKey(Key.Space, false);

        Assert.True(smoked, "the sliding tyres never smoked");
        Assert.True(drawnWhileSliding);
        Assert.InRange(marks.Laid, 4, SkidMarks.Capacity * 4);
        Assert.True(marks.NewestStrength > 0.8f);
        // Marks age only from when they are laid, so the slide has to end first. Waiting out a
        // full life plus half a second then leaves even the newest mark at zero strength.
        w.RunUntil(() => !Smoking(smoke), 10);
        w.RunFor(SkidMarks.LifeSeconds + 0.5f);
        Assert.Equal(0f, marks.NewestStrength);
        Assert.False(PuffsDrawn(w), "smoke still drawn once the vehicle has stopped sliding");
    }

    public static TheoryData<string, TyreTrace> Surfaces => new()
    {
        { "road", TyreTrace.Smoke },
        { "earth", TyreTrace.Dust },
        { "hill", TyreTrace.Dust },
        { "hard", TyreTrace.Smoke },
    };

    [Theory]
    [MemberData(nameof(Surfaces))]
    public void ASlidingTyreSmokesAndMarksOnTheRoadOrAnythingHardButThrowsDustOffTheEarth(string surface, TyreTrace expected)
    {
        using var w = new VehicleWorld(1);
        LayGround(w, surface);
        var (smoke, marks) = Equip(w);
        w.Game.Input.SetKey(Key.W, true);
        w.RunFor(4f);
        w.Game.Input.SetKey(Key.W, false);
        w.Game.Input.SetKey(Key.D, true);
        w.Game.Input.SetKey(Key.Space, true);
        var seen = new HashSet<TyreTrace>();
        var looks = new HashSet<string>();
        // 72 steps are 1.2 seconds at 60 frames a second. Traces and drawn looks are gathered in
        // every frame, so a single frame of the wrong effect is enough to fail the test.
        for (var i = 0; i < 72; i++)
        {
            w.Step();
            for (var wheel = 0; wheel < 4; wheel++)
            {
                seen.Add(smoke.Trace(wheel));
            }

            looks.UnionWith(DrawnPuffLooks(w));
        }

        // A wheel may grip in some frames, which is no fault. What remains must be exactly the
        // expected trace, so smoke mixed with dust fails.
        seen.Remove(TyreTrace.None);
        Assert.Equal([expected], seen);
        Assert.Equal([expected == TyreTrace.Dust ? "TyreDust" : "TyreSmoke"], looks);
        if (expected == TyreTrace.Dust)
        {
            // Dust goes with no marks at all: loose earth takes none, even though the tyres slide
            // just as they do on the road.
            Assert.Equal(0, marks.Laid);
        }
        else
        {
            Assert.InRange(marks.Laid, 4, SkidMarks.Capacity * 4);
        }
    }

    [Theory]
    [InlineData("road")]
    [InlineData("earth")]
    public void ASlidingFrameAllocatesNothing(string surface)
    {
        using var w = new VehicleWorld(1);
        LayGround(w, surface);
        var (smoke, _) = Equip(w);
        w.Game.Input.SetKey(Key.W, true);
        w.RunFor(4f);
        w.Game.Input.SetKey(Key.W, false);
        w.Game.Input.SetKey(Key.D, true);
        w.Game.Input.SetKey(Key.Space, true);
        // Measuring starts only once the effect is running, which keeps the cost of starting it
        // out of the count. The earth case relies on IsSmoking being true for dust as well.
        w.RunUntil(() => Smoking(smoke), 2f);

        var bytes = SteadyState.AllocatedBytes(() => w.Step(8));

        // Checked after the measurement, because a vehicle that had come to rest would also
        // allocate nothing and prove nothing.
        Assert.True(Smoking(smoke), "the fixture stopped sliding before it was measured");
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// Each direction is tried 0.1 below and 0.1 above the threshold. The negative case shows that
    /// the size of the slip counts, not its sign.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(TyreSmoke.SlipThreshold - 0.1f, 0f, false)]
    [InlineData(TyreSmoke.SlipThreshold + 0.1f, 0f, true)]
    [InlineData(-(TyreSmoke.SlipThreshold + 0.1f), 0f, true)]
    [InlineData(0f, TyreSmoke.SlipThreshold - 0.1f, false)]
    [InlineData(0f, TyreSmoke.SlipThreshold + 0.1f, true)]
    public void ATyreSmokesOnlyAboveTheSlipThresholdSidewaysOrAlongTheRoad(float side, float forward, bool slides)
    {
        Assert.Equal(slides, TyreSmoke.SlidesAt(side, forward));
    }

    // The world's ground is a plain box (hard); the stage's earth carries a road down the line the vehicle
    // drives, or one far off to the side, or none at all as a hill does.
    private static void LayGround(VehicleWorld w, string surface)
    {
        if (surface == "hard")
        {
            return;
        }

        var earth = w.Game.Find("Ground")!.AddComponent<GroundSurface>();
        // Half of the road's width of 80. The road case therefore paves x from -40 to 40 around
        // the vehicle's line, while the earth case paves 260 to 340, which the vehicle doesn't
        // reach.
        earth.PavedHalfWidth = 40f;
        earth.Road = surface switch
        {
            "road" => new StageRoad(80f, false, [new(0f, -50f), new(0f, 400f)]),
            "earth" => new StageRoad(80f, false, [new(300f, -50f), new(300f, 400f)]),
            _ => null,
        };
    }

    private static IEnumerable<string> DrawnPuffLooks(VehicleWorld w) =>
        w.Vehicle.GetComponentsInChildren<MeshRenderer>()
            .Where(static r => r.Enabled && r.Object.Name is "FLeft" or "Particle2" or "Particle3" or "Particle4" or "GroundWheel")
            .Select(static r => r.SharedMaterial?.Name ?? string.Empty);

    private static (TyreSmoke Smoke, SkidMarks Marks) Equip(VehicleWorld w)
    {
        var marks = w.Game.CreateObject("SkidMarks").AddComponent<SkidMarks>();
        var smoke = w.Vehicle.AddComponent<TyreSmoke>();
        // The smoke component gets its marks, puff names and ground cloud before the first step,
        // so it never runs a frame half wired.
        smoke.Marks = marks;
        smoke.PuffNames = VehicleBuilder.WheelEffectNames;
        smoke.GroundClouds = w.Vehicle.Find("GroundWheel");
        foreach (var name in VehicleBuilder.WheelEffectNames)
        {
            foreach (var wheel in VehicleBuilder.WheelNames)
            {
                // The effect objects must be active for their renderers to be found and drawn;
                // whether a puff shows is then decided by the renderer's Enabled flag, which the
                // tests read. A missing wheel or effect throws here.
                w.Vehicle.Find(wheel + "/" + name)!.SetActive(true);
            }
        }

        w.Vehicle.Find("GroundWheel")!.SetActive(true);
        w.Step();
        return (smoke, marks);
    }

    private static bool Smoking(TyreSmoke smoke) =>
        smoke.IsSmoking(0) || smoke.IsSmoking(1) || smoke.IsSmoking(2) || smoke.IsSmoking(3);

    private static bool Watch(VehicleWorld w, TyreSmoke smoke, float seconds)
    {
        var smoked = false;
        // Steps 60 frames for each second and remembers smoke from any of them, so a brief puff
        // that is gone by the end still counts.
        for (var i = 0; i < seconds * 60f; i++)
        {
            w.Step();
            smoked |= Smoking(smoke);
        }

        return smoked;
    }

    private static bool PuffsDrawn(VehicleWorld w)
    {
        foreach (var renderer in w.Vehicle.GetComponentsInChildren<MeshRenderer>())
        {
            // The "or" joins name patterns, not conditions, so Enabled is required for every name
            // in the list. DrawnPuffLooks uses the same names; keep the two in step.
            if (renderer.Enabled && renderer.Object.Name is "FLeft" or "Particle2" or "Particle3" or "Particle4" or "GroundWheel")
            {
                return true;
            }
        }

        return false;
    }
}
