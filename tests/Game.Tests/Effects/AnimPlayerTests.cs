/*
 * Checks that animplayer restarts the tweens of its listed objects, in list order, whenever its
 * object becomes active. Tweened makes objects whose FakeTween writes the object's name to a
 * shared list, so that list is the record of calls.
 */
using CheckpointDrive.Engine;
using CheckpointDrive.Game.Effects;
using CheckpointDrive.Kits.UiAnimation;

namespace CheckpointDrive.Game.Tests.Effects;

[Collection(GameStateCollection.Name)]
public sealed class AnimPlayerTests
{
    [Fact]
    public void EveryEnablingRestartsTheTweensInArrayOrder()
    {
        using var t = new EffectsGame();
        var order = new List<string>();
        var panel = t.Game.CreateObject("Panel");
        // Switched off first, so objs is filled before the component is enabled for the first
        // time.
        panel.SetActive(false);
        var player = panel.AddComponent<animplayer>();
        player.objs = [Tweened(t, "Title", order), t.Game.CreateObject("Plain"), Tweened(t, "Button", order)];

        panel.SetActive(true);
        Assert.Equal(["Title", "Button"], order);

        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal(["Title", "Button", "Title", "Button"], order);
        // Plain is met on both enablings but logged just once, and it does not stop Button after
        // it.
        Assert.Single(t.Game.Log.Recent(50), l => l.Text.Contains("Plain has no tween animation", StringComparison.Ordinal));
    }

    private static SceneObject Tweened(EffectsGame t, string name, List<string> order)
    {
        var obj = t.Game.CreateObject(name);
        obj.AddComponent(new FakeTween(order));
        return obj;
    }

    private sealed class FakeTween(List<string> order) : Component, IRestartableAnimation
    {
        public void Restart() => order.Add(Object.Name);
    }
}
