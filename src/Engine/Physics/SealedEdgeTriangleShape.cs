using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace CheckpointDrive.Engine.Physics;

/// <summary>
/// A mesh triangle whose ray cast also takes a ray that runs exactly down an edge it shares with its neighbour.
/// The library's own test rounds such a ray out of both triangles, so a wheel's ground ray over the diagonal of a
/// ramp found nothing and the wheel dropped for a step; here the edges reach a hair (a millionth of the triangle)
/// past themselves. Like the library's, only the front face is struck.
/// </summary>
internal sealed class SealedEdgeTriangleShape(TriangleMesh mesh, int index) : TriangleShape(mesh, index)
{
    private const float EdgeReach = 1e-6f;

    /// <inheritdoc />
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = 0f;
        var triangle = Mesh.Indices[Index];
        var a = Mesh.Vertices[triangle.IndexA];
        var edge1 = Mesh.Vertices[triangle.IndexB] - a;
        var edge2 = Mesh.Vertices[triangle.IndexC] - a;
        var p = JVector.Cross(direction, edge2);
        var determinant = JVector.Dot(edge1, p);

        // Positive only when the ray meets the face from its front.
        if (!(determinant > 1e-12f))
        {
            return false;
        }

        var fromA = origin - a;
        var u = JVector.Dot(fromA, p) / determinant;
        var q = JVector.Cross(fromA, edge1);
        var v = JVector.Dot(direction, q) / determinant;
        if (u < -EdgeReach || v < -EdgeReach || u + v > 1f + EdgeReach)
        {
            return false;
        }

        lambda = JVector.Dot(edge2, q) / determinant;
        if (lambda < 0f)
        {
            return false;
        }

        normal = JVector.Normalize(JVector.Cross(edge1, edge2));
        return true;
    }

    /// <summary>One shape for each triangle of the mesh.</summary>
    public static IEnumerable<RigidBodyShape> AllOf(TriangleMesh mesh)
    {
        for (var i = 0; i < mesh.Indices.Length; i++)
        {
            yield return new SealedEdgeTriangleShape(mesh, i);
        }
    }
}
