/*
 * Checks a parsed stage file field by field and builds the StageLayout from it. Check settles the
 * version, stage number and mode first, since the number selects the expected mode, checkpoint
 * count and countdown, and the mode decides which parking fields may appear. Each check either
 * returns a usable value or throws the exception that Fail builds, so no partly checked layout is
 * returned. The constructor's file name and stage go into that exception.
 */
using System.Globalization;

namespace CheckpointDrive.Game.Level;

// Turns a layout file into a stage, failing at the first field that cannot be used.
internal sealed partial class StageValidator(string fileName, int? stage)
{
    private static readonly StagePropType[] PropTypes = Enum.GetValues<StagePropType>();

    public StageLayout Check(StageFile file)
    {
        CheckVersion(file.Version);
        var number = CheckStage(file.Stage);
        var mode = CheckMode(file.Mode, number);
        // Initialisers run in the order written, so a file with both a bad name and a bad road is
        // reported for its name. Moving a line changes which error comes first.
        var layout = new StageLayout
        {
            FileName = fileName,
            Stage = number,
            Mode = mode,
            Name = string.IsNullOrWhiteSpace(file.Name) ? throw Fail("name", "missing") : file.Name,
            Theme = CheckTheme(file.Theme),
            Spawn = Pose(file.Spawn, "spawn"),
            Road = CheckRoad(file.Road),
            Checkpoints = CheckCheckpoints(file.Checkpoints, number),
            Finish = Volume(file.Finish, "finish"),
            ParkingSpot = CheckParkingSpot(file.ParkingSpot, mode),
            ParkedHeading = CheckParkedHeading(file.ParkedHeading, mode),
            Water = List(file.Water, "water", Water),
            Props = List(file.Props, "props", Prop),
            Hills = List(file.Hills, "hills", Hill),
            Medals = CheckMedals(file.Medals, number),
        };
        return layout;
    }

    private void CheckVersion(int? version)
    {
        // A null version also compares unequal, so this one test catches both a missing and a
        // different version.
        if (version != StageLoader.FormatVersion)
        {
            throw Fail("version", version is null ? "missing" : $"expected {StageLoader.FormatVersion}, found {version}");
        }
    }

    private int CheckStage(int? number) => number switch
    {
        null => throw Fail("stage", "missing"),
        { } n when !StageTables.IsStage(n) => throw Fail("stage", $"expected 1..{StageTables.StageCount}, found {n}"),
        { } n => n,
    };

    /// <summary>
    /// The mode must agree with the one the stage number implies. Matching is exact, so "Career"
    /// with a capital is refused.
    /// </summary>
    private StageMode CheckMode(string? text, int number)
    {
        var expected = StageTables.ModeOf(number);
        var found = text switch
        {
            "career" => StageMode.Career,
            "parking" => StageMode.Parking,
            null => throw Fail("mode", "missing"),
            _ => throw Fail("mode", $"expected \"career\" or \"parking\", found \"{text}\""),
        };
        return found == expected ? found : throw Fail("mode", $"stage {number} is a {Word(expected)} stage");
    }

    private StageTheme CheckTheme(StageThemeFile? theme)
    {
        if (theme is null)
        {
            throw Fail("theme", "missing");
        }

        var timeOfDay = theme.TimeOfDay switch
        {
            "morning" => StageTimeOfDay.Morning,
            "noon" => StageTimeOfDay.Noon,
            "evening" => StageTimeOfDay.Evening,
            "night" => StageTimeOfDay.Night,
            _ => throw Fail("theme.timeOfDay", "expected \"morning\", \"noon\", \"evening\" or \"night\""),
        };
        var ground = theme.Ground;
        // The length test also refuses null. Six hex digits after the '#' fit in an int, so
        // "#0000ff" gives 255; the hex style accepts no sign, spaces or 0x prefix.
        if (ground is not { Length: 7 } || ground[0] != '#'
            || !int.TryParse(ground.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var color))
        {
            throw Fail("theme.ground", "expected a colour \"#rrggbb\"");
        }

        return new StageTheme(timeOfDay, color);
    }

    private StageRoad CheckRoad(StageRoadFile? road)
    {
        if (road is null)
        {
            throw Fail("road", "missing");
        }

        var width = Range(road.Width, "road.width", 5f, 30f);
        if (road.Points is not { Count: >= 2 } points)
        {
            throw Fail("road.points", "expected at least 2 points");
        }

        var checkedPoints = new System.Numerics.Vector2[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            checkedPoints[i] = Vector2Of(points[i], $"road.points[{i}]");
            // Only neighbours are compared, so a road may end where it began. From (0, 0), a next
            // point at (0.5, 0.5) is about 0.71 m away and fails.
            if (i > 0 && System.Numerics.Vector2.Distance(checkedPoints[i - 1], checkedPoints[i]) < 1f)
            {
                throw Fail($"road.points[{i}]", "less than 1 m from the point before it");
            }
        }

        return new StageRoad(width, road.Kerbs ?? false, checkedPoints);
    }

    private StageVolume[] CheckCheckpoints(List<StageVolumeFile?>? checkpoints, int number)
    {
        var expected = StageTables.CheckpointCount(number);
        var found = checkpoints?.Count ?? 0;
        if (found != expected)
        {
            throw Fail("checkpoints", $"stage {number} needs {expected} checkpoints, found {found}");
        }

        return List(checkpoints, "checkpoints", Volume);
    }

    /// <summary>
    /// Arm order matters: once the first two have thrown, a null spot can only belong to a career
    /// stage, and the last arm sees only a parking stage with a spot.
    /// </summary>
    private StageVolume? CheckParkingSpot(StageVolumeFile? spot, StageMode mode) => (mode, spot) switch
    {
        (StageMode.Parking, null) => throw Fail("parkingSpot", "missing on a parking stage"),
        (StageMode.Career, not null) => throw Fail("parkingSpot", "only parking stages have one"),
        (_, null) => null,
        _ => Volume(spot, "parkingSpot"),
    };

    private StageParkedHeading? CheckParkedHeading(StageParkedHeadingFile? heading, StageMode mode)
    {
        // Unlike the parking spot, the heading is optional on a parking stage, so null passes
        // before the mode is looked at.
        if (heading is null)
        {
            return null;
        }

        if (mode != StageMode.Parking)
        {
            throw Fail("parkedHeading", "only parking stages have one");
        }

        var yaw = Range(heading.Yaw, "parkedHeading.yaw", 0f, 360f);
        var within = Range(heading.Within ?? StageParkedHeading.DefaultWithin, "parkedHeading.within", 1f, 90f);
        return new StageParkedHeading(yaw, within);
    }

    private StageMedals? CheckMedals(StageMedalsFile? medals, int number)
    {
        if (medals is null)
        {
            return null;
        }

        // Each result becomes the upper limit of the next, harder medal, so the order of these
        // lines matters. With a countdown of 120, a bronze of 90 and a silver of 60, gold is
        // checked against 1 to 60.
        var countdown = StageTables.Countdown(number);
        var bronze = Range(medals.Bronze, "medals.bronze", 1f, countdown);
        var silver = Range(medals.Silver, "medals.silver", 1f, bronze);
        var gold = Range(medals.Gold, "medals.gold", 1f, silver);
        return new StageMedals(gold, silver, bronze);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw Fail(...) inside
    /// switch arms and conditional expressions.
    /// </summary>
    private StageLoadException Fail(string field, string problem) => new(fileName, stage, field, problem);

    private static string Word(StageMode mode) => mode == StageMode.Career ? "career" : "parking";
}
