using System.Runtime.CompilerServices;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Records;

namespace CheckpointDrive.Game.Scenes.Records;

/// <summary>The stage list's marks on a cleared stage's button: its best time under the number, and its medal in a corner.</summary>
internal static class StageBadges
{
    private static readonly UiColor GoldColor = UiColor.FromHex(0xFFC83D);
    private static readonly UiColor SilverColor = UiColor.FromHex(0xD3DCE6);
    private static readonly UiColor BronzeColor = UiColor.FromHex(0xD58A4A);

    private static readonly ConditionalWeakTable<GameInstance, Task<(RecordBook, StageMedals?[])>> Reading = [];

    /// <summary>
    /// Starts reading what <see cref="Read"/> returns on another thread: the medal times come from whole stage
    /// files, which take longer than the parts of the menu built before the stage list.
    /// </summary>
    public static void StartReading(GameInstance game)
    {
        var book = RecordsFile.Load(game);
        Reading.AddOrUpdate(game, Task.Run(() => (book, StageMedalTable.Load(DrivingScene.ContentFolder, stage => book.Of(stage) is not null))));
    }

    /// <summary>The records and medal times the stage list shows, read once as the menu is built: medals only of stages with a record.</summary>
    public static (RecordBook Book, StageMedals?[] Medals) Read(GameInstance game)
    {
        if (Reading.TryGetValue(game, out var started))
        {
            Reading.Remove(game);
            return started.GetAwaiter().GetResult();
        }

        var book = RecordsFile.Load(game);
        return (book, StageMedalTable.Load(DrivingScene.ContentFolder, stage => book.Of(stage) is not null));
    }

    /// <summary>Adds the marks to a stage's button when the stage has a record.</summary>
    public static void AddTo(SceneObject button, int stage, RecordBook book, StageMedals?[] medals)
    {
        if (book.Of(stage) is not { } record)
        {
            return;
        }

        var best = UiBuilder.Text(button, "BestTime", RaceTime.Format(record.BestSeconds), 17, bold: true);
        best.Rect.Place(new(0.5f, 1f), new(0, -8), new(140, 22));
        var medal = stage <= medals.Length ? medals[stage - 1]?.MedalFor(record.BestSeconds) ?? Medal.None : Medal.None;
        if (medal != Medal.None)
        {
            var badge = UiBuilder.Image(button, "Medal" + medal, ColourOf(medal));
            badge.Rect.Place(new(0, 0), new(10, 10), new(24, 24));
            badge.CornerRadius = 12;
            badge.BorderWidth = 2;
            badge.BorderColor = UiColor.FromHex(0x000000, 0.35f);
            badge.BlocksPointer = false;
        }

        if (record.ParkingStars > 0)
        {
            var stars = UiBuilder.Text(button, "ParkingStars", new string('*', record.ParkingStars), 22, bold: true);
            stars.Rect.Place(new(1, 0), new(-10, 6), new(50, 24));
            stars.Color = GoldColor;
        }
    }

    private static UiColor ColourOf(Medal medal) => medal switch
    {
        Medal.Gold => GoldColor,
        Medal.Silver => SilverColor,
        _ => BronzeColor,
    };
}
