/*
 * Builds the fireworks and the water overlays once per level and hands them back as one record,
 * all inactive. Other code makes an effect appear by activating its object, and the parts hung on
 * that object react: the fireworks move to the driven vehicle through FollowActiveVehicle, and
 * their sound starts. Build does the assembly, with Droplets filling the splash and Wiper making
 * the two blades that the sweep component receives.
 */
using System.Numerics;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes;

/// <summary>The level's shared effects: the fireworks over the finish and the water overlays on the screen.</summary>
internal sealed record LevelEffects(SceneObject Fireworks, SceneObject WaterSplashOnScreen, SceneObject Wipers)
{
    /// <summary>Builds the fireworks (tag "Fireworks") and the screen's splash and wiper overlays, all hidden.</summary>
    public static LevelEffects Build(GameInstance game, SceneObject? worldFireworks)
    {
        var fireworks = worldFireworks ?? game.CreateObject("Fireworks");
        fireworks.Tag = "Fireworks";
        fireworks.AddComponent<ParticleBurst>().Prepare();
        fireworks.AddComponent<FollowActiveVehicle>();
        var bang = LevelRules.Sound(fireworks, "FireworksSound", LevelSounds.Firework);
        // The sound is a child of the fireworks, so it starts when they are shown and loops until
        // they are hidden.
        bang.Loop = true;
        bang.PlayOnEnable = true;
        var canvas = UiBuilder.Canvas(game, "WaterCanvas", sortOrder: 5).Object;
        var splash = UiBuilder.Image(canvas, "WaterSplashOnScreen", UiColor.FromHex(0x6FB7E8, 0.35f));
        splash.Gradient = 0.5f;
        Droplets(splash.Object, game.Random);
        var wipers = UiBuilder.Group(canvas, "Wipers").Object;
        var sweep = wipers.AddComponent<WiperSweep>();
        sweep.AddBlade(Wiper(wipers, "LeftWiper", new(0.3f, 1f)));
        sweep.AddBlade(Wiper(wipers, "RightWiper", new(0.7f, 1f)));
        fireworks.SetActive(false);
        splash.Object.SetActive(false);
        wipers.SetActive(false);
        return new LevelEffects(fireworks, splash.Object, wipers);
    }

    private static void Droplets(SceneObject parent, Random random)
    {
        // Each drop takes four draws from the game's shared random generator, so changing the
        // count or the order shifts what later users of it get. Next(46) gives 0 to 45, so drops
        // are 18 to 63 wide.
        for (var i = 0; i < 26; i++)
        {
            var size = 18 + random.Next(46);
            var drop = UiBuilder.Image(parent, "Drop", UiColor.FromHex(0xD8F0FF, 0.28f + (0.3f * (float)random.NextDouble())));
            drop.Rect.Place(new((float)random.NextDouble(), (float)random.NextDouble()), Vector2.Zero, new(size, size * 1.2f));
            drop.CornerRadius = size / 2f;
            drop.BorderWidth = 2f;
            drop.BorderColor = UiColor.FromHex(0xFFFFFF, 0.45f);
        }
    }

    private static UiImage Wiper(SceneObject parent, string name, Vector2 anchor)
    {
        var arm = UiBuilder.Image(parent, name, UiColor.FromHex(0x111418, 0.92f));
        arm.Rect.Place(anchor, Vector2.Zero, new(12, 560));
        // The pivot is the bottom centre, so a turn swings the blade about its foot at the
        // screen's lower edge.
        arm.Rect.Pivot = new(0.5f, 1f);
        arm.CornerRadius = 6;
        return arm;
    }
}
