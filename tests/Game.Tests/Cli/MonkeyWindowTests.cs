using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Hosting;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Monkey;

namespace CheckpointDrive.Game.Tests.Cli;

[Collection(GameStateCollection.Name)]
public sealed class MonkeyWindowTests
{
    // In a window the host sets the game's screen and focus from the real window every frame, so a player that
    // set them on the game's input was undone at once: its resizes and looks away must go through the host.
    [Fact]
    public void The_player_resizes_and_looks_away_only_through_the_host_and_always_looks_back()
    {
        using var test = new TestGame(g => UiBuilder.Button(UiBuilder.Canvas(g, "Canvas").Object, "Stay", "Stay"));
        var game = test.Game;
        var host = new WindowRecordingHost();
        var watch = new MonkeyWatch();
        var player = new MonkeyPlayer(watch, seed: 4, host);
        watch.Watch(game);
        player.Play(game);

        host.Run(game, new HostRunOptions
        {
            MaxFrames = 5 * 60 * 60,
            BeforeFrame = () =>
            {
                watch.Observe();
                player.BeforeFrame();
            },
        });

        Assert.NotEmpty(host.Sizes);
        Assert.True(host.Focus[0], "a session starts with the window in focus");
        Assert.Contains(false, host.Focus);
        for (var i = 0; i + 1 < host.Focus.Count; i++)
        {
            Assert.True(host.Focus[i] != host.Focus[i + 1] || host.Focus[i], $"the player looked away twice without looking back (call {i})");
        }

        Assert.Equal((1280, 720, true), (game.Input.ScreenWidth, game.Input.ScreenHeight, game.Input.HasFocus));
    }

    // Runs headless, and keeps what the player asked of the window without passing it on.
    private sealed class WindowRecordingHost : GameHost
    {
        private readonly HeadlessHost _frames = new();

        public List<(int Width, int Height)> Sizes { get; } = [];

        public List<bool> Focus { get; } = [];

        public override bool IsHeadless => true;

        public override void RequestScreenshot(string path) => _frames.RequestScreenshot(path);

        public override void Run(GameInstance game, HostRunOptions options) => _frames.Run(game, options);

        public override void ResizeWindow(GameInstance game, int width, int height) => Sizes.Add((width, height));

        public override void SetWindowFocus(GameInstance game, bool focused) => Focus.Add(focused);
    }
}
