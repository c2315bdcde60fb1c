using System.Numerics;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Tools.StageDesign;

// The multi-storey car park: the lane climbs a ramp walled on both sides onto a raised deck, ringed by a
// parapet, with columns along its edges, cars parked on both rows and the free bay among them. Whatever
// the car park puts on the deck's area stands on its top, the spot and finish too.
internal static partial class StageDesigner
{
    public const float DeckHeight = 3f;
    private const int MultistoreyLevel = 14;
    private const float RampLength = 24f;
    private const float DeckEndRoom = 3f;
    private const float ColumnSpacing = 12f;

    private static void AddMultistorey(StageFile file, RoadSketch road, float width, float rampStart, float aisleStart, float targetAlong, DesignRandom random)
    {
        var heading = road.HeadingAt(aisleStart);
        var halfWidth = BayRowBack(width) + 0.6f;
        var deckLength = road.Length + DeckEndRoom - aisleStart;
        var deckMiddle = aisleStart + (deckLength / 2f);
        var rampWidth = width + 1f;
        file.Props!.Add(Prop(StagePropType.Ramp, road.PointAt(rampStart + (RampLength / 2f)), heading, new Vector3(rampWidth / 4f, DeckHeight, RampLength / 6f)));
        AddRampWalls(file, road, rampStart, rampWidth, heading);
        file.Props.Add(Prop(StagePropType.Deck, road.PointAt(deckMiddle), heading, new Vector3(halfWidth * 2f, DeckHeight, deckLength)));
        AddParapets(file, road, width, aisleStart, deckLength, heading, rampWidth);
        AddDeckRows(file, road, width, aisleStart, targetAlong, heading, random);
        LiftOntoDeck(file);
    }

    // Concrete walls from the ground to a metre over the ramp's surface, just outside its edges.
    private static void AddRampWalls(StageFile file, RoadSketch road, float rampStart, float rampWidth, float heading)
    {
        for (var at = rampStart + 1.5f; at + 1.5f <= rampStart + RampLength + 0.01f; at += 3f)
        {
            var top = (DeckHeight * (at + 1.5f - rampStart) / RampLength) + 1f;
            for (var side = -1f; side <= 1f; side += 2f)
            {
                file.Props!.Add(Prop(StagePropType.Barrier, road.Beside(at, side * ((rampWidth / 2f) + 0.5f)), heading, new Vector3(1f, top, 1f)));
            }
        }
    }

    // Barriers round the deck's edges, open where the ramp comes up, with taller columns standing in them.
    private static void AddParapets(StageFile file, RoadSketch road, float width, float aisleStart, float deckLength, float heading, float rampWidth)
    {
        var back = BayRowBack(width);
        var deckMiddle = aisleStart + (deckLength / 2f);
        for (var side = -1f; side <= 1f; side += 2f)
        {
            AddWall(file, road, deckMiddle, side * back, deckLength - 3f, heading);
            for (var at = aisleStart + (ColumnSpacing / 2f); at < aisleStart + deckLength - 1f; at += ColumnSpacing)
            {
                file.Props!.Add(Prop(StagePropType.Barrier, road.Beside(at, side * back), heading, new Vector3(1.1f, 2.8f, 1.1f / 3f)));
            }

            // Across the near end, from the ramp's wall to the corner.
            var from = (rampWidth / 2f) + 1f;
            var span = (back + 0.5f - from) / 2f;
            for (var k = 0; k < 2; k++)
            {
                var lateral = side * (from + (span * (k + 0.5f)));
                file.Props!.Add(Prop(StagePropType.Barrier, road.Beside(aisleStart + 0.5f, lateral), heading + 90f, new Vector3(1f, 1f, span / 3f)));
            }
        }

        var across = 2f * (back + 0.5f);
        var pieces = (int)MathF.Ceiling(across / 3f);
        for (var k = 0; k < pieces; k++)
        {
            var lateral = -back - 0.5f + (across * (k + 0.5f) / pieces);
            // Past the road's end, where the sketch has no more road to measure along.
            var beyond = road.Beside(road.Length, lateral) + (RoadSketch.Forward(heading) * (aisleStart + deckLength - 0.6f - road.Length));
            file.Props!.Add(Prop(StagePropType.Barrier, beyond, heading + 90f, new Vector3(1f, 1f, across / pieces / 3f)));
        }
    }

    // More cars along the spot's row, beyond the ones flanking the free bay, so the deck looks in use.
    private static void AddDeckRows(StageFile file, RoadSketch road, float width, float aisleStart, float targetAlong, float heading, DesignRandom random)
    {
        var lateral = (width / 2f) + 0.3f + (BayDepth / 2f);
        var gap = file.ParkingSpot!.Size![0];
        for (var side = -1; side <= 1; side += 2)
        {
            for (var centre = targetAlong + (side * ((gap / 2f) + (CarWidth / 2f) + (3f * (CarWidth + 1f))));
                centre > aisleStart + 2f && centre < road.Length - 1f;
                centre += side * (CarWidth + 1f))
            {
                if (random.Chance(0.6f))
                {
                    file.Props!.Add(Prop(StagePropType.ParkedCar, road.Beside(centre, lateral), heading + 90f + (random.Chance(0.5f) ? 180f : 0f)));
                }
            }
        }
    }

    private static void LiftOntoDeck(StageFile file)
    {
        var layout = LayoutOf(file);
        foreach (var prop in file.Props!)
        {
            if (prop!.Type != StageValidator.JsonName(StagePropType.Deck))
            {
                prop.Position![1] = StageRouteCheck.SurfaceHeight(layout, new Vector2(prop.Position[0], prop.Position[2]));
            }
        }

        foreach (var volume in (ReadOnlySpan<StageVolumeFile?>)[file.ParkingSpot, file.Finish])
        {
            volume!.Position![1] = StageRouteCheck.SurfaceHeight(layout, new Vector2(volume.Position[0], volume.Position[2]));
        }
    }
}
