using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes;

/// <summary>The one-shot bursts a hit throws: hot sparks off something hard, a puff of dust off the ground.</summary>
internal static class ContactBursts
{
    /// <summary>A quick spray of small orange and yellow sparks that fall fast.</summary>
    public static ParticleBurst Sparks(GameInstance game) => Burst(game, "ContactSparks", burst =>
    {
        burst.Colors = [new Color(1f, 0.95f, 0.55f), new Color(1f, 1f, 0.8f), new Color(1f, 0.7f, 0.3f)];
        burst.SparksPerShell = 40;
        burst.SparkSpeed = 7.5f;
        burst.Gravity = 14f;
        burst.Drag = 1f;
        burst.Lifetime = 0.45f;
        burst.SparkSize = 0.1f;
    });

    /// <summary>
    /// A steady spray of tiny hot sparks, a handful every few hundredths of a second, each gone within a third of
    /// a second: what grinding along a wall throws while it lasts.
    /// </summary>
    public static ParticleBurst Grinding(GameInstance game) => Burst(game, "ScrapeSparks", burst =>
    {
        burst.Colors = [new Color(1f, 0.9f, 0.45f), new Color(1f, 0.75f, 0.35f), new Color(1f, 1f, 0.85f)];
        burst.Shells = 7;
        burst.ShellInterval = 0.05f;
        burst.SparksPerShell = 9;
        burst.SparkSpeed = 4.5f;
        burst.Gravity = 12f;
        burst.Drag = 1.5f;
        burst.Lifetime = 0.32f;
        burst.SparkSize = 0.07f;
        burst.Spread = new(0.1f, 0.08f, 0.1f);
    });

    /// <summary>A slow, rising puff of large pale-brown motes.</summary>
    public static ParticleBurst Dust(GameInstance game) => Burst(game, "ContactDust", burst =>
    {
        burst.Colors = [new Color(0.78f, 0.7f, 0.56f), new Color(0.66f, 0.6f, 0.5f)];
        burst.SparksPerShell = 18;
        burst.SparkSpeed = 2.2f;
        burst.Gravity = -0.6f;
        burst.Drag = 2.5f;
        burst.Lifetime = 0.9f;
        burst.SparkSize = 0.22f;
    });

    private static ParticleBurst Burst(GameInstance game, string name, Action<ParticleBurst> look) =>
        OneShotBurst.On(game.CreateObject(name), look);
}
