/*
 * Checks the mesh and material of a spark burst on a bare game without a level. One test compares
 * the mesh's stored box with its vertices frame by frame and makes sure that a burst with no live
 * sparks stops touching its mesh; the other checks which material the burst's renderer ends up
 * with.
 */
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Tests.Level;

/// <summary>The spark mesh is rewritten only where sparks live, yet always matches the sparks.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ParticleBurstMeshTests
{
    [Theory]
    [InlineData(16f, true)]
    [InlineData(0f, false)]
    public void TheMeshBoxHoldsEveryVertexAndAQuietBurstLeavesTheMeshAlone(float riseSpeed, bool loop)
    {
        using var plain = new TestGame(_ => { });
        var obj = plain.Game.CreateObject("Burst");
        var burst = obj.AddComponent<ParticleBurst>();
        burst.RiseSpeed = riseSpeed;
        burst.Loop = loop;
        burst.Shells = 2;
        // The mesh is read only after a first frame has run.
        plain.Step();
        var mesh = obj.GetComponent<MeshRenderer>()!.Mesh!;
        for (var frame = 0; frame < 240; frame++)
        {
            plain.Step();
            // The box is computed afresh from the vertices in each of the 240 frames, so a partial
            // rewrite that forgot to update the stored bounds would fail at once.
            Assert.Equal(Bounds.FromPoints(mesh.Vertices), mesh.Bounds);
        }

        if (!loop)
        {
            Assert.Equal(0, burst.AliveCount);
            // A burst that does not loop has no sparks left by now, so ten more frames must leave
            // the version number unchanged.
            var version = mesh.Version;
            plain.Step(10);
            Assert.Equal(version, mesh.Version);
        }
    }

    [Fact]
    public void SparksGlowUnlitUnlessTheirRendererWasGivenAMaterialOfItsOwn()
    {
        using var plain = new TestGame(_ => { });
        var glowing = plain.Game.CreateObject("Glowing").AddComponent<ParticleBurst>();
        var chosen = new Material(Color.White) { Name = "Chosen" };
        var tinted = plain.Game.CreateObject("Tinted");
        // The renderer gets its material before the burst is added, so Prepare finds one already
        // there and must keep it.
        tinted.AddComponent<MeshRenderer>().SharedMaterial = chosen;
        var kept = tinted.AddComponent<ParticleBurst>();
        glowing.Prepare();
        kept.Prepare();

        Assert.Equal(ShaderKind.Unlit, glowing.GetComponent<MeshRenderer>()!.SharedMaterial!.Shader);
        Assert.Same(chosen, kept.GetComponent<MeshRenderer>()!.SharedMaterial);
    }
}
