using CheckpointDrive.Engine.Platform;

namespace CheckpointDrive.Game.Tests.Kits;

/// <summary>A headless game for kit tests: kits in inline mode unless told otherwise, a phone's screen.</summary>
internal sealed class KitGame : TestGame
{
    public KitGame(params (string Name, string Value)[] settings)
        : base(settings: [("ads.mode", "inline"), ("analytics.mode", "inline"), .. settings])
    {
        Game.Input.SetScreen(1280, 720, 320);
    }
}

/// <summary>Platform answers with a chosen reachability.</summary>
internal sealed class FixedReachability(Reachability reachability) : IPlatformQueries
{
    public int ApiLevel => 30;

    public string DeviceModel => "Test";

    public int SystemMemoryMb => 4096;

    public Reachability Reachability => reachability;
}
