/*
 * Checks that a faulty stage file is refused with a message naming the file, the stage and the
 * field, and that one bad file does not cost the catalog the others. Most cases start from the
 * designer's valid layout for a stage and swap single top-level fields through a small JSON patch,
 * so the patched field is the only thing that can be wrong. The text goes straight to the parser;
 * only the catalog test writes files, into a temporary folder of its own.
 */
using System.Text.Json.Nodes;
using CheckpointDrive.Engine;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Tools.StageDesign;

namespace CheckpointDrive.Game.Tests.Level;

public sealed class StageLoaderTests
{
    private const string File7 = "stage07.json";

    /// <summary>
    /// Each row pairs a patch for stage 7 with the start of the expected message. A patch replaces
    /// whole top-level fields, so a nested fault needs the rest of its object written out. In the
    /// first row both checkpoints[2] and the empty checkpoints[3] are broken, and the message must
    /// name the earlier one. The stage in the prefix is the one the text claims, hence "stage 31",
    /// and it is left out when the field is missing.
    /// </summary>
    public static TheoryData<string, string> BrokenFields => new()
    {
        { """{"checkpoints": [{"position": [0, 0, 30], "size": [8, 4, 1]}, {"position": [0, 0, 60], "size": [8, 4, 1]}, {"position": [1, 2], "size": [8, 4, 1]}, {}]}""", "stage07.json: stage 7: checkpoints[2].position: expected 3 numbers" },
        { """{"version": 2}""", "stage07.json: stage 7: version: expected 1, found 2" },
        { """{"version": null}""", "stage07.json: stage 7: version: missing" },
        { """{"stage": 31}""", "stage07.json: stage 31: stage: expected 1..30, found 31" },
        { """{"stage": null}""", "stage07.json: stage: missing" },
        { """{"mode": "parking"}""", "stage07.json: stage 7: mode: stage 7 is a career stage" },
        { """{"mode": "race"}""", "stage07.json: stage 7: mode: expected \"career\" or \"parking\", found \"race\"" },
        { """{"name": ""}""", "stage07.json: stage 7: name: missing" },
        { """{"theme": {"timeOfDay": "noon", "ground": "green"}}""", "stage07.json: stage 7: theme.ground: expected a colour \"#rrggbb\"" },
        { """{"theme": {"timeOfDay": "dawn", "ground": "#112233"}}""", "stage07.json: stage 7: theme.timeOfDay: expected" },
        { """{"spawn": {"position": [0, 0]}}""", "stage07.json: stage 7: spawn.position: expected 3 numbers" },
        { """{"road": {"width": 2, "points": [[0, 0], [0, 10]]}}""", "stage07.json: stage 7: road.width: expected 5..30, found 2" },
        { """{"road": {"width": 8, "points": [[0, 0]]}}""", "stage07.json: stage 7: road.points: expected at least 2 points" },
        { """{"road": {"width": 8, "points": [[0, 0], [0, 10, 3]]}}""", "stage07.json: stage 7: road.points[1]: expected 2 numbers" },
        { """{"road": {"width": 8, "points": [[0, 0], [0, 0.5]]}}""", "stage07.json: stage 7: road.points[1]: less than 1 m from the point before it" },
        { """{"checkpoints": []}""", "stage07.json: stage 7: checkpoints: stage 7 needs 4 checkpoints, found 0" },
        { """{"finish": {"position": [0, 0, 9], "size": [0, 4, 2]}}""", "stage07.json: stage 7: finish.size: expected sizes above 0" },
        { """{"finish": null}""", "stage07.json: stage 7: finish: missing" },
        { """{"parkingSpot": {"position": [0, 0, 9], "size": [3, 1, 5]}}""", "stage07.json: stage 7: parkingSpot: only parking stages have one" },
        { """{"water": [{"center": [0, 0], "size": [4, -1]}]}""", "stage07.json: stage 7: water[0].size: expected sizes above 0" },
        { """{"props": [{"type": "rocket", "position": [0, 0, 0]}]}""", "stage07.json: stage 7: props[0].type: unknown prop type \"rocket\"" },
        { """{"props": [{"type": "cone", "position": [0, 0, 0], "scale": [1, 1]}]}""", "stage07.json: stage 7: props[0].scale: expected 3 numbers" },
        { """{"hills": [{"center": [90, 0], "radius": 12, "height": 9}]}""", "stage07.json: stage 7: hills[0].height: expected 0.1..4, found 9" },
        { """{"spawn": {"position": "here"}}""", "stage07.json: stage 7: spawn.position: wrong kind of value" },
        { """{"colour": 3}""", "stage07.json: stage 7: colour: unknown field" },
        { """{"parkedHeading": {"yaw": 90}}""", "stage07.json: stage 7: parkedHeading: only parking stages have one" },
    };

    /// <summary>
    /// These need a parking stage, since on stage 7 the field itself is refused before its contents
    /// matter. The limits shown are 0..360 for yaw and 1..90 for within.
    /// </summary>
    public static TheoryData<string, string> BrokenParkedHeadings => new()
    {
        { """{"parkedHeading": {}}""", "stage17.json: stage 17: parkedHeading.yaw: missing" },
        { """{"parkedHeading": {"yaw": 400}}""", "stage17.json: stage 17: parkedHeading.yaw: expected 0..360, found 400" },
        { """{"parkedHeading": {"yaw": 90, "within": 0}}""", "stage17.json: stage 17: parkedHeading.within: expected 1..90, found 0" },
        { """{"parkedHeading": {"yaw": 90, "within": 120}}""", "stage17.json: stage 17: parkedHeading.within: expected 1..90, found 120" },
        { """{"parkedHeading": {"yaw": 90, "side": "left"}}""", "stage17.json: stage 17: parkedHeading.side: unknown field" },
    };

    /// <summary>
    /// Only the start of the message is compared, so a row can stop early, as the timeOfDay one
    /// does before the list of accepted values.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFields))]
    public void BrokenFieldIsNamedWithFileAndStage(string patch, string expected)
    {
        var error = Assert.Throws<StageLoadException>(() => StageLoader.Parse(File7, Patched(patch)));
        Assert.StartsWith(expected, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [MemberData(nameof(BrokenParkedHeadings))]
    public void BrokenParkedHeadingIsNamedWithFileAndStage(string patch, string expected)
    {
        var error = Assert.Throws<StageLoadException>(() => StageLoader.Parse("stage17.json", Patched(patch, 17)));
        Assert.StartsWith(expected, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Three cases: no field gives no heading at all, yaw alone takes the default tolerance, and a
    /// written tolerance wins over the default.
    /// </summary>
    [Theory]
    [InlineData("""{"parkedHeading": null}""", null, null)]
    [InlineData("""{"parkedHeading": {"yaw": 270}}""", 270f, StageParkedHeading.DefaultWithin)]
    [InlineData("""{"parkedHeading": {"yaw": 90, "within": 15}}""", 90f, 15f)]
    public void AParkingSpotAsksForAHeadingOnlyWhenItsFileNamesOne(string patch, float? yaw, float? within)
    {
        var layout = StageLoader.Parse("stage17.json", Patched(patch, 17));

        // With no heading the ?. yields null, which is what the first row expects for both values.
        Assert.Equal(yaw, layout.ParkedHeading?.Yaw);
        Assert.Equal(within, layout.ParkedHeading?.Within);
    }

    /// <summary>
    /// These texts fail before any field can be read, so the prefix carries "json" in place of a
    /// stage number. Valid JSON that is not an object, such as an array, is told apart from text
    /// that does not parse.
    /// </summary>
    [Theory]
    [InlineData("{ \"stage\": 7, nope", "stage07.json: json: not valid JSON at line 1")]
    [InlineData("[1, 2]", "stage07.json: json: wrong kind of value")]
    [InlineData("", "stage07.json: json: not valid JSON")]
    public void TextThatIsNoLayoutIsNamed(string text, string expected)
    {
        var error = Assert.Throws<StageLoadException>(() => StageLoader.Parse(File7, text));
        Assert.StartsWith(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void CatalogReportsBadFilesAndKeepsTheGoodOnes()
    {
        // The random suffix keeps test runs at the same time from sharing, and deleting, one
        // folder.
        var content = Path.Combine(Path.GetTempPath(), "stages-test-" + Guid.NewGuid().ToString("N"));
        var stages = Path.Combine(content, StageCatalog.StagesFolder);
        Directory.CreateDirectory(stages);
        try
        {
            // Every file starts out good, so the three spoiled below are the only ones that can
            // fail.
            for (var stage = 1; stage <= StageTables.StageCount; stage++)
            {
                File.WriteAllText(Path.Combine(stages, StageCatalog.FileNameOf(stage)), StageJsonFormatter.Format(StageDesigner.Design(stage)));
            }

            // Three different failures: a file that is absent, one that the parser refuses, and
            // one that is valid by itself but holds another stage than its name says.
            File.Delete(Path.Combine(stages, "stage03.json"));
            File.WriteAllText(Path.Combine(stages, "stage07.json"), Patched("""{"version": 9}"""));
            File.WriteAllText(Path.Combine(stages, "stage08.json"), StageJsonFormatter.Format(StageDesigner.Design(9)));
            using var log = new DeviceLog { EchoToConsole = false };

            var catalog = StageCatalog.LoadAll(content, log);

            Assert.Equal(StageTables.StageCount - 3, catalog.LoadedCount);
            Assert.Null(catalog.Get(7));
            Assert.NotNull(catalog.Get(6));
            // A number past the last stage is answered with null, just like a stage whose file
            // failed.
            Assert.Null(catalog.Get(31));
            // Collected by level, so lines of other levels do not disturb the count. Exactly three
            // errors means one per bad file and none for the good ones.
            var errors = log.Recent(10).Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();
            Assert.Equal(3, errors.Count);
            Assert.Contains(errors, e => e.Contains("stage03.json: missing", StringComparison.Ordinal));
            Assert.Contains(errors, e => e.Contains("stage07.json: stage 7: version: expected 1, found 9", StringComparison.Ordinal));
            // The prefix gives the stage found inside the file, 9, while the text after it gives
            // the stage the file name stands for, 8.
            Assert.Contains(errors, e => e.Contains("stage08.json: stage 9: stage: the file of stage 8 holds stage 9", StringComparison.Ordinal));
        }
        finally
        {
            // Runs when an assertion fails too, so no folder is left behind in the temporary
            // directory.
            Directory.Delete(content, recursive: true);
        }
    }

    // A stage's designed layout with the patch's top-level fields replaced (a null value removes the field).
    private static string Patched(string patch, int stage = 7)
    {
        var layout = JsonNode.Parse(StageJsonFormatter.Format(StageDesigner.Design(stage)))!.AsObject();
        foreach (var (name, value) in JsonNode.Parse(patch)!.AsObject())
        {
            // A JSON null arrives here as a C# null, which is how a patch asks for a field to be
            // taken out.
            if (value is null)
            {
                layout.Remove(name);
            }
            else
            {
                // A JSON node can have only one parent, and this one still belongs to the patch;
                // assigning it without a clone would throw.
                layout[name] = value.DeepClone();
            }
        }

        return layout.ToJsonString();
    }
}
