namespace CheckpointDrive.Game.Boot;

// The score: chords by bar and the lead melody as "note:eighths" (a dash is a rest).
public static partial class MusicComposer
{
    private static readonly int[][] Chords =
    [
        [60, 64, 67], // C
        [59, 62, 67], // G
        [60, 64, 69], // Am
        [60, 65, 69], // F
    ];

    // The bass note under each chord: its root, two octaves down from the middle.
    private static readonly int[] Roots = [36, 43, 45, 41];

    private static readonly (int Chord, string Melody)[] Bars =
    [
        (0, "E5:2 G5:1 E5:1 D5:2 C5:2"),
        (1, "D5:2 B4:1 D5:1 G5:3 -:1"),
        (2, "C5:2 E5:1 A5:1 G5:2 E5:2"),
        (3, "F5:1 E5:1 D5:1 C5:1 A4:2 C5:2"),
        (0, "E5:2 G5:1 E5:1 D5:2 C5:2"),
        (1, "D5:1 E5:1 D5:1 B4:1 G4:2 B4:2"),
        (3, "C5:2 A4:1 C5:1 F5:2 E5:1 D5:1"),
        (1, "D5:3 -:1 B4:1 C5:1 D5:2"),
        (2, "A5:2 G5:1 E5:1 C5:2 E5:2"),
        (3, "F5:1 G5:1 A5:2 C6:2 A5:2"),
        (0, "G5:2 E5:1 G5:1 C6:3 -:1"),
        (1, "B5:1 A5:1 G5:1 D5:1 G5:2 B5:2"),
        (3, "A5:2 F5:1 A5:1 C6:2 A5:2"),
        (1, "B5:1 A5:1 G5:1 F5:1 D5:2 G5:2"),
        (0, "E5:1 D5:1 C5:1 E5:1 G5:2 E5:2"),
        (1, "D5:2 B4:1 G4:1 B4:2 D5:2"),
    ];

    private static readonly int[] NoteOffsets = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    // "E5:2" is E in octave 5 for two eighths; "-:1" is a rest of one eighth.
    private static (int Note, int Eighths) ParseNote(string token)
    {
        var colon = token.IndexOf(':', StringComparison.Ordinal);
        var eighths = int.Parse(token.AsSpan(colon + 1), System.Globalization.CultureInfo.InvariantCulture);
        if (token[0] == '-')
        {
            return (-1, eighths);
        }

        var octave = token[colon - 1] - '0';
        return ((12 * (octave + 1)) + NoteOffsets[token[0] - 'A'], eighths);
    }
}
