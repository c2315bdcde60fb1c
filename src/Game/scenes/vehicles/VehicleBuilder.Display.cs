using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Scenes.Vehicles;

public static partial class VehicleBuilder
{
    /// <summary>
    /// The look of vehicle <paramref name="number"/> (1..8) without physics, controller or sound, under
    /// <paramref name="parent"/>: its body and four tyres, for a showroom. An unknown number shows vehicle 1.
    /// </summary>
    public static SceneObject BuildDisplayModel(SceneObject parent, int number)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var design = VehicleCatalog.Get(VehicleCatalog.Exists(number) ? number : 1);
        var root = parent.CreateChild($"Vehicle{design.Number}");
        AddModel(root, design);
        for (var i = 0; i < WheelNames.Count; i++)
        {
            var left = i % 2 == 0;
            var x = ((design.Width * 0.5f) - (TyreWidth * 0.5f)) * (left ? -1f : 1f);
            var z = design.Wheelbase * 0.5f * (i < 2 ? 1f : -1f);
            var tyre = root.CreateChild(WheelNames[i]);
            tyre.Transform.LocalPosition = new Vector3(x, design.WheelRadius, z);
            tyre.AddComponent<MeshRenderer>().Mesh = TyreMesh(design, left);
            tyre.GetComponent<MeshRenderer>()!.SharedMaterial = new Material(Color.White) { Name = "VehicleTyre" };
        }

        return root;
    }
}
