using CheckpointDrive.Kits.UiAnimation;

namespace CheckpointDrive.Game.Effects;

#pragma warning disable CS8981 // the component keeps the name the scenes know it by

/// <summary>Replays the tween animations of <see cref="objs"/>, in order, each time the component is enabled.</summary>
public sealed class animplayer : Component
#pragma warning restore CS8981
{
    /// <summary>The objects whose tween animations restart.</summary>
    public SceneObject[] objs = [];

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        foreach (var obj in objs)
        {
            if (obj is null || obj.IsDestroyed)
            {
                continue;
            }

            var tween = obj.GetComponent<IRestartableAnimation>();
            if (tween is null)
            {
                Game.Log.Once("animplayer:" + obj.Id, LogLevel.Warning, $"animplayer on {Object.Path}: {obj.Path} has no tween animation to restart");
                continue;
            }

            tween.Restart();
        }
    }
}
