/*
 * Checks what the menu's 3D pictures show: where the vehicle on the turntable stands on screen,
 * and what the software-drawn portraits contain. The showroom test runs a real menu and projects
 * points through its camera, sampling before and after the click into the garage. The portrait
 * tests need no frames: they render once and read pixels back, judging colour by hue, because
 * shading changes brightness.
 */
using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Scenes.Menu;
using CheckpointDrive.Game.Tests.Menu;

namespace CheckpointDrive.Game.Tests.Feedback;

[Collection(GameStateCollection.Name)]
public sealed class ShowroomTests
{
    // The title's buttons end at 390 and the garage's card at 460 reference pixels of 1280; whichever way the
    // turntable has turned the vehicle, its ends (within 2.2 m of the middle, the longest car's half) clear them.
    [Fact]
    public void TheVehicleOnShowStandsClearOfTheTitlesButtonsAndTheGaragesCard()
    {
        using var menu = new MenuGame();
        menu.Game.Input.SetScreen(1280, 720, 96);
        menu.RunFor(1);
        var framing = menu.Game.FindComponent<ShowroomFraming>()!;
        var camera = framing.GetComponent<Camera>()!;
        var onTitle = LeftmostEnd(camera);
        menu.Click("Canvas/StartPanel/Garage");
        // The shift must have fully arrived by now, because it is compared with GarageShift
        // exactly and the projection below depends on it.
        menu.RunFor(1.5);
        var inGarage = LeftmostEnd(camera);

        Assert.InRange(onTitle, 390f / 1280f, 1f);
        Assert.Equal(ShowroomFraming.GarageShift, framing.Shift);
        Assert.InRange(inGarage, 460f / 1280f, 1f);
    }

    private static float LeftmostEnd(Camera camera)
    {
        // Starts at the right edge, so the result is at most 1. The 24 angles, 15 degrees apart,
        // cover the full turn, which makes the answer independent of where the turntable happens
        // to stand.
        var leftmost = 1f;
        for (var degrees = 0; degrees < 360; degrees += 15)
        {
            var angle = degrees * MathF.PI / 180f;
            var end = new Vector3(MathF.Sin(angle) * 2.2f, 0.8f, MathF.Cos(angle) * 2.2f);
            leftmost = MathF.Min(leftmost, camera.WorldToScreenPoint(end).X / 1280f);
        }

        return leftmost;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void TheStoresPictureIsDrawnFromTheVehiclesOwnModelInItsPaint(int number)
    {
        using var menu = new MenuGame();
        var picture = VehiclePortrait.Draw(menu.Game, number);
        var paint = Scenes.Vehicles.VehicleCatalog.Get(number).Color;
        int opaque = 0, painted = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var p = picture.GetPixel(x, y);
                // Only nearly solid pixels count, so soft edges and the see-through background
                // don't dilute the share of paint.
                if (p.A < 250)
                {
                    continue;
                }

                opaque++;
                if (Near(p, paint))
                {
                    painted++;
                }
            }
        }

        var share = opaque / (float)(picture.Width * picture.Height);
        Assert.InRange(share, 0.12f, 0.8f);
        Assert.True(painted > opaque / 8, $"{painted} of {opaque} pixels in the paint");
        Assert.Equal(0, picture.GetPixel(0, 0).A);
    }

    [Fact]
    public void APortraitKeepsTheNearerOfTwoFacesAndLeavesTheRestSeeThrough()
    {
        var near = new MeshBuilder().Box(new Vector3(0f, 0f, 1f), new Vector3(1f, 1f, 0.1f), BoxColors.Uniform(new Color(1f, 0f, 0f))).Build();
        var far = new MeshBuilder().Box(new Vector3(0f, 0f, -1f), new Vector3(3f, 3f, 0.1f), BoxColors.Uniform(new Color(0f, 0f, 1f))).Build();
        // Seen from z = 6, the near box reaches about 9 pixels from the centre and the far one
        // about 19. Pixel (32, 20) lies 12 above the centre, so only the far box covers it, and
        // the corner lies outside both.
        var picture = MeshPortrait.Render([(far, Matrix4x4.Identity), (near, Matrix4x4.Identity)], 64, 64, new Vector3(0f, 0f, 6f), Vector3.Zero, 40f, Vector3.UnitZ);
        var middle = picture.GetPixel(32, 32);
        Assert.True(middle.R > 150 && middle.B < 40, $"middle {middle}");
        var beside = picture.GetPixel(32, 20);
        Assert.True(beside.B > 150 && beside.R < 40, $"beside {beside}");
        Assert.Equal(0, picture.GetPixel(0, 0).A);
    }

    private static bool Near(UiColor pixel, Color paint)
    {
        // Shading scales the paint, so compare its hue: the channels' proportions.
        var p = new Vector3(pixel.R, pixel.G, pixel.B) / 255f;
        var c = new Vector3(paint.R, paint.G, paint.B);
        // A very dark paint has no dependable hue, so the pixel only has to be dark too.
        if (c.Length() < 0.25f)
        {
            return p.Length() < 0.3f;
        }

        // The length test runs first and keeps Normalize away from black. For red paint, a
        // half-lit red pixel scores 1 and a grey one about 0.58, below the limit.
        return p.Length() > 0.05f && Vector3.Dot(Vector3.Normalize(p), Vector3.Normalize(c)) > 0.97f;
    }
}
