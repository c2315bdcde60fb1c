/*
 * Checks how a stage's barrier blocks are joined into rows and drawn. BarrierRows.Length tells how
 * many props from an index on make one row, and the first theory walks prop lists with it, jumping
 * over each row it finds. The second theory compares the mesh that PropMesh.AddBarrierRow makes
 * for a row with the meshes of the same blocks added one by one. Row and Block build the props for
 * both.
 */
using System.Numerics;
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes.World;

namespace CheckpointDrive.Game.Tests.World;

public sealed class BarrierRowTests
{
    /// <summary>
    /// This heading is off the axes, so the blocks have to be followed along their own direction
    /// and not along world Z.
    /// </summary>
    private static readonly Vector3 Turned = new(0f, 35f, 0f);

    // Blocks of a row share heading and size and each starts where the last ends, whichever way the row was laid.
    public static TheoryData<string, StageProp[], int[]> Rows() => new()
    {
        { "five end to end", Row(Vector3.Zero, Vector3.One, 5, 3f), [5] },
        { "laid backwards", Row(Vector3.Zero, Vector3.One, 3, -3f), [3] },
        { "scaled blocks", Row(Vector3.Zero, new Vector3(1f, 1f, 1.15f), 4, 3.45f), [4] },
        { "a turned row", Row(Turned, Vector3.One, 3, 3f), [3] },
        { "longer than one piece", Row(Vector3.Zero, Vector3.One, BarrierRows.MostBlocks + 3, 3f), [BarrierRows.MostBlocks, 3] },
        { "a gap of 10 cm", [.. Row(Vector3.Zero, Vector3.One, 2, 3f), Block(new Vector3(0f, 0f, 6.1f), Vector3.Zero, Vector3.One)], [2, 1] },
        { "a different heading", [.. Row(Vector3.Zero, Vector3.One, 2, 3f), Block(new Vector3(0f, 0f, 6f), new Vector3(0f, 5f, 0f), Vector3.One)], [2, 1] },
        { "a different size", [.. Row(Vector3.Zero, Vector3.One, 2, 3f), Block(new Vector3(0f, 0f, 6f), Vector3.Zero, new Vector3(1.2f, 1f, 1f))], [2, 1] },
        { "side by side", [Block(Vector3.Zero, Vector3.Zero, Vector3.One), Block(new Vector3(1f, 0f, 0f), Vector3.Zero, Vector3.One)], [1, 1] },
        { "a cone between", [Block(Vector3.Zero, Vector3.Zero, Vector3.One), new StageProp(StagePropType.Cone, new Vector3(0f, 0f, 3f), Vector3.Zero, Vector3.One), Block(new Vector3(0f, 0f, 3f), Vector3.Zero, Vector3.One)], [1, 0, 1] },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Blocks_laid_end_to_end_make_one_row_up_to_a_pieces_length(string layout, StageProp[] props, int[] rows)
    {
        // Holds one entry per step of the walk: the length of a row, or 0 for a prop that is no
        // barrier. A barrier, a cone and a barrier give 1, 0, 1.
        var found = new List<int>();
        for (var i = 0; i < props.Length; i++)
        {
            if (props[i].Type != StagePropType.Barrier)
            {
                found.Add(0);
                continue;
            }

            var length = BarrierRows.Length(props, i);
            found.Add(length);
            // The loop's own increment adds the last one, so the walk goes on at the prop after
            // the row. MostBlocks + 3 blocks are therefore found as MostBlocks and then 3.
            i += length - 1;
        }

        Assert.True(rows.SequenceEqual(found), $"{layout}: rows of {string.Join(", ", found)}");
    }

    // Drawn as one, a row fills the box its blocks fill one by one, near and far, for the triangles of one block.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_row_is_drawn_in_the_box_of_its_blocks_for_the_triangles_of_one(bool light)
    {
        // A block is 3 long, so a Z scale of 1.15 needs a step of 3.45 for each block to start
        // where the last ends.
        var props = Row(Turned, new Vector3(1f, 1f, 1.15f), 6, 3.45f);
        // Takes the first block only, as the measure for the triangle count; the builder below
        // takes all six, as the measure for the box.
        var single = new MeshBuilder();
        var blocks = new MeshBuilder();
        for (var i = 0; i < props.Length; i++)
        {
            (light ? (Action<MeshBuilder, StageProp, int>)PropMesh.AddLight : PropMesh.Add)(blocks, props[i], i);
            if (i == 0)
            {
                (light ? (Action<MeshBuilder, StageProp, int>)PropMesh.AddLight : PropMesh.Add)(single, props[i], i);
            }
        }

        var row = new MeshBuilder();
        PropMesh.AddBarrierRow(row, props[0], props[^1], props.Length, light);

        var (drawn, apart) = (row.Build("Row"), blocks.Build("Blocks"));
        // A row of six must cost the triangles of one block, and the corners of its box may be off
        // by less than 2 cm.
        Assert.Equal(single.Build("Block").TriangleCount, drawn.TriangleCount);
        Assert.True(Vector3.Distance(apart.Bounds.Min, drawn.Bounds.Min) < 0.02f && Vector3.Distance(apart.Bounds.Max, drawn.Bounds.Max) < 0.02f, $"the row fills {drawn.Bounds}, its blocks {apart.Bounds}");
    }

    /// <summary>
    /// The step is the distance between block positions along the row's own Z axis, and a negative
    /// one lays the row backwards. Unturned, 3 puts the blocks at Z 40, 43, 46 and -3 at 40, 37,
    /// 34.
    /// </summary>
    private static StageProp[] Row(Vector3 rotation, Vector3 scale, int count, float step)
    {
        var along = Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(rotation)) * step;
        return [.. Enumerable.Range(0, count).Select(i => Block(new Vector3(20f, 0f, 40f) + (along * i), rotation, scale))];
    }

    private static StageProp Block(Vector3 position, Vector3 rotation, Vector3 scale) => new(StagePropType.Barrier, position, rotation, scale);
}
