/*
 * Lets the autopilot drive and park vehicles in a small physics world, then measures where and how
 * they came to rest. A test builds a VehicleWorld, adds boxes as parked vehicles or walls, and
 * gives the pilot the points of a lane and a target. It runs until the pilot reports arrival, in
 * several tests a little longer so that the vehicle settles, and then compares position and
 * heading on the ground plane. Yaw 0 points along +Z, called north here, and yaw 90 along +X.
 */
using System.Numerics;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Tests.Vehicles;

[Collection(GameStateCollection.Name)]
public sealed class AutopilotTests
{
    /// <summary>
    /// The vehicle numbers handed to VehicleWorld, shared by the two theories that cover all eight.
    /// </summary>
    public static TheoryData<int> Numbers => [1, 2, 3, 4, 5, 6, 7, 8];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void ReachesAPointAHundredMetresAwayRoundARightAngleAndStopsThere(int number)
    {
        using var w = new VehicleWorld(number);
        var finish = new Vector3(50f, 0f, 50f);
        // The route's one corner is at (0, 50) and the finish at (50, 50): 50 m north, then 50 m
        // east.
        var pilot = Autopilot.Drive(w.Controller, [new Vector3(0f, 0f, 50f)], finish);

        w.RunUntil(() => pilot.Arrived, 40);
        w.RunFor(1.5f);

        Assert.InRange(Flat(w.Position - finish).Length(), 0f, 1.5f);
        Assert.InRange(w.Controller.Speed, 0f, 0.3f);
        // The last leg runs along +X, so 0.8 accepts a heading within about 37 degrees of it.
        Assert.True(w.Vehicle.Transform.Forward.X > 0.8f, $"heading {w.Vehicle.Transform.Forward}");
        Assert.Equal(0, pilot.Resets);
    }

    [Theory]
    [InlineData(1, 10f, 25f, 90f)]
    [InlineData(4, -12f, 30f, 270f)]
    [InlineData(7, 14f, 32f, 90f)]
    [InlineData(1, 0f, -12f, 0f)]
    [InlineData(8, 0f, -12f, 180f)]
    public void ParksInsideASpotAndLinesUpWithIt(int number, float x, float z, float yaw)
    {
        using var w = new VehicleWorld(number);
        var spot = new Vector3(x, 0f, z);
        var pilot = Autopilot.Park(w.Controller, [], spot, yaw);

        w.RunUntil(() => pilot.Arrived, 45);
        w.RunFor(2f);

        // The spot's long axis as a unit vector: yaw 0 gives (0, 1) and yaw 90 gives (1, 0).
        var along = new Vector2(MathF.Sin(yaw * MathF.PI / 180f), MathF.Cos(yaw * MathF.PI / 180f));
        var offset = Flat(w.Position - spot);
        var heading = Vector2.Normalize(Flat(w.Vehicle.Transform.Forward));
        Assert.InRange(MathF.Abs(Vector2.Dot(offset, along)), 0f, 1.5f);
        // Swapping the parts and negating one turns the axis a quarter round, which gives the
        // sideways error. It has to be tighter than the error along the spot: 0.8 m against 1.5 m.
        Assert.InRange(MathF.Abs(Vector2.Dot(offset, new Vector2(along.Y, -along.X))), 0f, 0.8f);
        // The absolute value accepts a vehicle parked nose first or tail first; 0.9 allows about
        // 26 degrees either way.
        Assert.True(MathF.Abs(Vector2.Dot(heading, along)) > 0.9f, $"heading {heading} in a spot along {along}");
        Assert.InRange(w.Controller.Speed, 0f, 0.3f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(8)]
    public void TurnsFromTheLaneIntoAKerbsideGapWithoutTouchingTheVehiclesEitherSide(int number)
    {
        using var w = new VehicleWorld(number);
        var spot = new Vector3(5.1f, 0f, 31.8f);
        var parked = new Vector3(2f, 1.5f, 4.5f);
        // The boxes are 4.5 m long with centres 5.55 m from the spot's, so 6.6 m lies free between
        // them. Their centres sit at half their height, which rests them on the ground.
        w.Box("ParkedBehind", spot + new Vector3(0f, 0.75f, -5.55f), parked);
        w.Box("ParkedAhead", spot + new Vector3(0f, 0.75f, 5.55f), parked);
        var lane = new List<Vector3> { new(0f, 0f, 8f), new(0f, 0f, 14f), new(0f, 0f, 20f), new(0f, 0f, 26f) };
        var pilot = Autopilot.Park(w.Controller, lane, spot, 0f);

        w.RunUntil(() => pilot.Arrived, 30);
        // A vehicle held up by one of the boxes would have had to free itself, so the count must
        // stay at zero.
        Assert.Equal(0, pilot.Unstucks);
    }

    // A bay 3.8 m wide to the right of a lane running north, between two parked vehicles and before a wall.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    [InlineData(8)]
    public void DrivesPastABayAndBacksIntoItFacingTheLane(int number)
    {
        using var w = new VehicleWorld(number);
        var spot = new Vector3(7.05f, 0f, 30f);
        var parked = new Vector3(4.5f, 1.5f, 2f);
        // The boxes are 2 m deep along Z and centred 2.95 m either side, which leaves 3.9 m
        // between them, slightly more than the 3.8 m given to ReverseIn.
        w.Box("ParkedBefore", spot + new Vector3(0f, 0.75f, -2.95f), parked);
        w.Box("ParkedAfter", spot + new Vector3(0f, 0.75f, 2.95f), parked);
        // The wall's near face is 3.15 m past the spot's centre, 0.4 m beyond the end of a bay 5.5
        // m long.
        w.Box("Wall", spot + new Vector3(3.4f, 0.75f, 0f), new Vector3(0.5f, 1.5f, 16f));
        var lane = new List<Vector3> { new(0f, 0f, 6f), new(0f, 0f, 12f), new(0f, 0f, 18f), new(0f, 0f, 24f), new(0f, 0f, 30f) };
        // Yaw 90 points from the lane into the bay, so a vehicle that has backed in faces the
        // other way, along -X.
        var pilot = Autopilot.ReverseIn(w.Controller, lane, spot, 90f, new Vector2(3.8f, 5.5f));

        w.RunUntil(() => pilot.Arrived, 60);
        w.RunFor(1.5f);

        var heading = Vector2.Normalize(Flat(w.Vehicle.Transform.Forward));
        // Less than -cos 10° means within 10 degrees of straight out of the bay; nose first would
        // give a positive X and fail.
        Assert.True(heading.X < -MathF.Cos(10f * MathF.PI / 180f), $"heading {heading}: not backed in facing the lane");
        Assert.InRange(MathF.Abs(w.Position.Z - spot.Z), 0f, 0.6f);
        Assert.InRange(MathF.Abs(w.Position.X - spot.X), 0f, 1.5f);
        Assert.Equal(0, pilot.Unstucks);
    }

    // The longest vehicle's arc backwards ends crooked in a bay only 3.5 m wide: it pulls forward, straightens
    // up on the bay's axis and backs in again rather than scraping the parked vehicles.
    [Fact]
    public void InANarrowBayTheLongestVehiclePullsForwardToLineUpAndBacksInStraight()
    {
        using var w = new VehicleWorld(7);
        var spot = new Vector3(6.55f, 0f, 30f);
        var parked = new Vector3(4.5f, 1.5f, 2f);
        // Centres 2.75 m away and boxes 2 m deep leave exactly the 3.5 m passed to ReverseIn.
        w.Box("ParkedBefore", spot + new Vector3(0f, 0.75f, -2.75f), parked);
        w.Box("ParkedAfter", spot + new Vector3(0f, 0.75f, 2.75f), parked);
        var lane = new List<Vector3> { new(0f, 0f, 6f), new(0f, 0f, 12f), new(0f, 0f, 18f), new(0f, 0f, 24f), new(0f, 0f, 30f) };
        var pilot = Autopilot.ReverseIn(w.Controller, lane, spot, 90f, new Vector2(3.5f, 5.5f));

        w.RunUntil(() => pilot.Arrived, 90);

        var heading = Vector2.Normalize(Flat(w.Vehicle.Transform.Forward));
        Assert.True(heading.X < -0.95f, $"heading {heading}");
        Assert.InRange(MathF.Abs(w.Position.Z - spot.Z), 0f, 0.6f);
        // The final pose alone could also come from a lucky first arc; the count shows that the
        // extra pull forward took place.
        Assert.True(pilot.LineUps > 0, "it backed straight in at the first try");
    }

    // A space 8.6 m long at the kerb to the right of a lane running north, between two parked vehicles and
    // before a kerb wall: every vehicle stops beside the one in front, swings its tail in, counter-steers and
    // ends straight in the middle of the space.
    [Theory]
    [MemberData(nameof(Numbers))]
    public void ParallelParksBetweenTwoParkedVehiclesAndEndsStraightInTheMiddle(int number)
    {
        using var w = new VehicleWorld(number);
        var spot = new Vector3(5.55f, 0f, 36f);
        var parked = new Vector3(2f, 1.5f, 4.5f);
        // The boxes end 4.3 m before and after the spot's centre, which makes the 8.6 m space. The
        // kerb wall's near face is 1.9 m to its right.
        w.Box("ParkedBehind", spot + new Vector3(0f, 0.75f, -6.55f), parked);
        w.Box("ParkedAhead", spot + new Vector3(0f, 0.75f, 6.55f), parked);
        w.Box("KerbWall", spot + new Vector3(2.15f, 0.75f, 0f), new Vector3(0.5f, 1.5f, 40f));
        // The lane stops at z = 26, short of the rear box, which begins at 27.2. Passing the space
        // and stopping beside the front vehicle is left to the pilot.
        var lane = new List<Vector3> { new(0f, 0f, 8f), new(0f, 0f, 14f), new(0f, 0f, 20f), new(0f, 0f, 26f) };
        var pilot = Autopilot.ParallelIn(w.Controller, lane, spot, 0f, new Vector2(2.6f, 8.6f));
        var seen = new HashSet<AutopilotState>();

        w.RunUntil(
            () =>
            {
                // States come and go during the manoeuvre, so they are collected while the run's
                // condition is being checked; afterwards only the last one could be read.
                seen.Add(pilot.State);
                return pilot.Arrived;
            },
            90);
        w.RunFor(1.5f);

        var heading = Vector2.Normalize(Flat(w.Vehicle.Transform.Forward));
        // Flat puts world Z into Y, so this asks for a heading within 3 degrees of the kerb's
        // direction.
        Assert.True(heading.Y > MathF.Cos(3f * MathF.PI / 180f), $"heading {heading}: not straight along the kerb");
        var offset = Flat(w.Position - spot);
        Assert.True(MathF.Abs(offset.Y) < 0.6f && MathF.Abs(offset.X) < 0.5f, $"{offset} from the middle of the space");
        Assert.Contains(AutopilotState.SwingingIn, seen);
        Assert.Contains(AutopilotState.CounterSteering, seen);
        Assert.Equal(0, pilot.Unstucks);
    }

    [Fact]
    public void BacksOutWhenAWallStopsIt()
    {
        using var w = new VehicleWorld();
        // The wall's near face is at z = 2.35 and it reaches from x = -8 to 8. The first route
        // point, at x = 12, lies past its end, so the way on leads round it.
        w.Box("Wall", new Vector3(0f, 1.5f, 2.6f), new Vector3(16f, 3f, 0.5f));
        var pilot = Autopilot.Drive(w.Controller, [new Vector3(12f, 0f, 5f)], new Vector3(12f, 0f, 30f));

        w.RunUntil(() => pilot.Arrived, 60);
        Assert.True(pilot.Unstucks > 0);
    }

    /// <summary>
    /// Drops the height, so that body height and suspension travel do not count as distance. World
    /// Z becomes Y of the result.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
