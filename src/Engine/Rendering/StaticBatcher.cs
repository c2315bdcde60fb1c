using System.Numerics;

namespace CheckpointDrive.Engine.Rendering;

/// <summary>
/// Merges static geometry so a stage draws in a few calls: every active mesh renderer under a root
/// that shares a material (and a layer) becomes part of one mesh on a new child of the root.
/// </summary>
public static class StaticBatcher
{
    /// <summary>
    /// Combines the mesh renderers under <paramref name="root"/> (itself included) by shared material
    /// and layer. Vertices keep their world positions (stored relative to the root, so the batch
    /// follows it); the originals stop drawing. Objects with a before-render hook are left alone, and so are
    /// renderers drawn only within a band of distances (a merged piece's bounds would not be theirs).
    /// Returns the new renderers. With a <paramref name="cellSize"/>, each merged mesh is cut into
    /// pieces that many metres across on the ground, so the camera draws only the pieces in its view.
    /// </summary>
    public static IReadOnlyList<MeshRenderer> Combine(SceneObject root, float cellSize = 0f)
    {
        var groups = new Dictionary<(Material Material, int Layer), List<MeshRenderer>>();
        var order = new List<(Material Material, int Layer)>();
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
        {
            if (!CanBatch(renderer))
            {
                continue;
            }

            var key = (renderer.SharedMaterial!, renderer.Object.Layer);
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = [];
                order.Add(key);
            }

            list.Add(renderer);
        }

        Matrix4x4.Invert(root.Transform.LocalToWorld, out var worldToRoot);
        var result = new List<MeshRenderer>(order.Count);
        foreach (var key in order)
        {
            result.AddRange(Build(root, key.Material, key.Layer, groups[key], worldToRoot, cellSize));
        }

        return result;
    }

    private static bool CanBatch(MeshRenderer renderer)
    {
        if (!renderer.IsActiveAndEnabled || renderer.IsBatched || renderer.SharedMaterial is null || renderer.Mesh is not { TriangleCount: > 0 }
            || renderer.DrawnFrom > 0f || renderer.DrawnUpTo < float.PositiveInfinity)
        {
            return false;
        }

        foreach (var c in renderer.Object.Components)
        {
            if (ComponentHookTable.For(c.GetType()).HasFlag(ComponentHooks.BeforeRender))
            {
                return false;
            }
        }

        return true;
    }

    private static IEnumerable<MeshRenderer> Build(SceneObject root, Material material, int layer, List<MeshRenderer> parts, Matrix4x4 worldToRoot, float cellSize)
    {
        var builder = new MeshBuilder();
        foreach (var part in parts)
        {
            builder.Merge(part.Mesh!, part.Transform.LocalToWorld * worldToRoot);
            part.IsBatched = true;
        }

        var name = $"Combined {material.Name} {layer}".TrimEnd();
        foreach (var piece in MeshSplitter.SplitIntoCells(builder.Build(name), cellSize))
        {
            var holder = root.CreateChild(piece.Name);
            holder.Layer = layer;
            var combined = holder.AddComponent<MeshRenderer>();
            combined.Mesh = piece;
            combined.SharedMaterial = material;
            yield return combined;
        }
    }
}
