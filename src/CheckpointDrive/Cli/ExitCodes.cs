namespace CheckpointDrive.Cli;

/// <summary>The executable's exit codes.</summary>
internal static class ExitCodes
{
    /// <summary>The run (and its script, if any) succeeded.</summary>
    public const int Success = 0;

    /// <summary>A script expectation failed, or the run ended before its script did.</summary>
    public const int ScriptFailed = 1;

    /// <summary>A benchmarked scene allocated memory during its measured frames, where the budget is none.</summary>
    public const int AllocatedPerFrame = 1;

    /// <summary>The command line or the script could not be understood.</summary>
    public const int BadArguments = 2;
}
