using CheckpointDrive.Game.Level;
using CheckpointDrive.Tools.StageDesign;

// Writes the thirty stage files from their designs: into the folder given, or into the source tree's
// src/Game/content/stages found above the current folder. Exit 0 when written, 2 when there is nowhere to write.
var folder = args.Length switch
{
    0 => StageFolders.InSourceTree(Environment.CurrentDirectory),
    1 => args[0],
    _ => null,
};
if (folder is null)
{
    Console.Error.WriteLine(args.Length > 1
        ? "usage: StageDesigner [FOLDER]"
        : $"no CheckpointDrive.slnx above {Environment.CurrentDirectory}: give the stages folder to write");
    return 2;
}

Directory.CreateDirectory(folder);
for (var stage = 1; stage <= StageTables.StageCount; stage++)
{
    var path = Path.Combine(folder, StageCatalog.FileNameOf(stage));
    var text = StageJsonFormatter.Format(StageDesigner.Design(stage));
    var same = File.Exists(path) && File.ReadAllText(path) == text;
    if (!same)
    {
        File.WriteAllText(path, text);
    }

    Console.WriteLine($"{path}: {(same ? "unchanged" : "written")}");
}

return 0;
