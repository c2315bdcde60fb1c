namespace CheckpointDrive.Kits.Shared;

/// <summary>
/// What a house ad shows: a made-up title of our own, a line of text and its colours
/// (each packed as 0xRRGGBBAA).
/// </summary>
/// <param name="Title">The advertised title.</param>
/// <param name="Tagline">One line under the title.</param>
/// <param name="BackgroundRgba">The fill colour.</param>
/// <param name="AccentRgba">The colour of the frame, buttons and progress bar.</param>
/// <param name="TextRgba">The colour of the text.</param>
public sealed record HouseCreative(string Title, string Tagline, uint BackgroundRgba, uint AccentRgba, uint TextRgba);
