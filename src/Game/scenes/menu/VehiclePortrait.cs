using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Scenes.Vehicles;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>
/// Gives its image a picture of vehicle <see cref="Number"/> drawn from the vehicle's own model, seen from the
/// front three-quarters, the first time the image shows: a store that is never opened draws none.
/// </summary>
internal sealed class VehiclePortrait : Component
{
    /// <summary>Pixels of the picture: a little over the image's reference size, so a large window shows it sharp.</summary>
    public const int PixelWidth = 456;

    /// <summary>Pixels of the picture's height.</summary>
    public const int PixelHeight = 228;

    private static readonly Vector3 ToLight = new(-0.4f, 0.8f, 0.5f);

    /// <summary>The vehicle drawn, 1..8.</summary>
    public int Number = 1;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (GetComponent<UiImage>() is { Texture: null } image)
        {
            image.Texture = Draw(Game, Number);
        }
    }

    /// <summary>Draws vehicle <paramref name="number"/> from its model into a new texture.</summary>
    public static UiTexture Draw(GameInstance game, int number)
    {
        var holder = game.CreateObject("PortraitModel");
        var model = VehicleBuilder.BuildDisplayModel(holder, number);
        var parts = new List<(Mesh Mesh, Matrix4x4 World)>();
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.Mesh is { } mesh)
            {
                parts.Add((mesh, renderer.Transform.LocalToWorld));
            }
        }

        holder.Destroy();
        var design = VehicleCatalog.Get(VehicleCatalog.Exists(number) ? number : 1);
        var target = new Vector3(0f, VehicleBuilder.RoofHeight(design) * 0.45f, 0f);
        var eye = target + (Vector3.Normalize(new Vector3(-0.85f, 0.32f, 0.62f)) * (design.Length * 1.5f));
        var texture = MeshPortrait.Render(parts, PixelWidth, PixelHeight, eye, target, 26f, ToLight);
        texture.Name = design.Name;
        return texture;
    }
}
