/*
 * Tunes the allocator before the command line runs, whose result becomes the exit code.
 */
using CheckpointDrive.Cli;

namespace CheckpointDrive;

internal static class Program
{
    private static int Main(string[] args)
    {
        NativeHeap.HandLargeBlocksBack();
        return CommandLineApp.Run(args, Console.Out, Console.Error);
    }
}
