using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace CheckpointDrive.Engine.Physics;

/// <summary>
/// Static scenery from triangles in the object's local space (ramps, terrain relief, bridge decks).
/// A triangle's front face is the side from which its corners run counter-clockwise seen with a
/// right-handed cross product, (b − a) × (c − a); ray casts only hit front faces.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _indices = [];

    /// <summary>The number of triangles set.</summary>
    public int TriangleCount => _indices.Length / 3;

    internal override bool StaticOnly => true;

    /// <summary>Sets the triangles: three indices into <paramref name="vertices"/> per triangle.</summary>
    public void SetTriangles(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
    {
        _vertices = [.. vertices];
        _indices = [.. indices];
        ShapeChanged();
    }

    internal override void BuildShapes(List<RigidBodyShape> into, in ShapePlacement placement)
    {
        if (!IsValid())
        {
            return;
        }

        var points = new JVector[_vertices.Length];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = placement.ToBody(_vertices[i]).ToJ();
        }

        try
        {
            var mesh = new TriangleMesh(points, _indices, true);
            into.AddRange(SealedEdgeTriangleShape.AllOf(mesh));
        }
        catch (ArgumentException e)
        {
            Game.Log.Error($"MeshCollider on {Object.Path}: the triangles cannot be used: {e.Message}");
        }
    }

    private bool IsValid()
    {
        if (_indices.Length == 0)
        {
            Game.Log.Warning($"MeshCollider on {Object.Path} has no triangles");
            return false;
        }

        if (_indices.Length % 3 != 0)
        {
            Game.Log.Error($"MeshCollider on {Object.Path}: {_indices.Length} indices is not a whole number of triangles");
            return false;
        }

        foreach (var index in _indices)
        {
            if ((uint)index >= (uint)_vertices.Length)
            {
                Game.Log.Error($"MeshCollider on {Object.Path}: index {index} is outside the {_vertices.Length} vertices");
                return false;
            }
        }

        return true;
    }
}
