using System.Numerics;
using SummitRun.Game.Art;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Tests.Art;

public class MeshKitTests
{
    [Fact]
    public void A_kit_with_round_pieces_carries_lighter_stand_ins_of_the_same_pieces_in_the_same_places()
    {
        var mesh = new MeshKit(2)
            .Add(Mesh.Box, new Vector3(0f, -1f, 0f), new Vector3(4f, 0.5f, 4f), 0)
            .Add(Mesh.Sphere, new Vector3(0f, 1f, 0f), new Vector3(2f), 1)
            .ToMesh("Lamp");

        int levels = 0;
        var ball = Mesh.Sphere;
        for (var m = mesh; m.Coarse is { } coarse; m = coarse, ball = ball.Coarse!, levels++)
        {
            Assert.Equal(mesh.SubMeshCount, coarse.SubMeshCount);
            Assert.True(coarse.Vertices.Length < m.Vertices.Length);
            // The box is kept whole: its 12 triangles stay in slot 0.
            Assert.Equal(mesh.GetTriangles(0).Length, coarse.GetTriangles(0).Length);
            Assert.True(Vector3.Distance(mesh.BoundsMin, coarse.BoundsMin) < 1e-4f && Vector3.Distance(mesh.BoundsMax, coarse.BoundsMax) < 1e-4f);
            // The switch scales with the piece: the 2 m ball goes coarse at twice the distance of a unit one.
            Assert.Equal(2f * ball.CoarseDetail, m.CoarseDetail, 4);
        }
        // As deep as the ball's own stand-ins go.
        Assert.Null(ball.Coarse);
        Assert.Equal(3, levels);
    }

    [Fact]
    public void A_stand_in_that_saves_too_little_is_skipped_for_a_lighter_one_that_switches_where_it_would_have()
    {
        // Mostly boxes: the 16-sided ball saves under a fifth of the kit's vertices, lighter balls save more.
        var kit = new MeshKit(1);
        for (int i = 0; i < 30; i++) kit.Add(Mesh.Box, new Vector3(i, 0f, 0f), Vector3.One, 0);
        var mesh = kit.Add(Mesh.Sphere, new Vector3(0f, 2f, 0f), new Vector3(2f), 0).ToMesh("Fence with a ball");
        int boxes = 30 * Mesh.Box.Vertices.Length;
        Assert.True(boxes + Mesh.Sphere.Coarse!.Vertices.Length > 0.8f * mesh.Vertices.Length);

        var coarse = mesh.Coarse;
        Assert.NotNull(coarse);
        Assert.True(coarse.Vertices.Length <= 0.8f * mesh.Vertices.Length);
        // The ball it carries is a lighter one, and the kit gives way to it where that ball's coarser neighbour does.
        var before = Mesh.Sphere;
        while (before.Coarse is { } next && boxes + next.Vertices.Length != coarse.Vertices.Length) before = next;
        Assert.NotSame(Mesh.Sphere, before);
        Assert.Equal(2f * before.CoarseDetail, mesh.CoarseDetail, 4);
    }

    [Fact]
    public void A_kit_of_flat_sided_pieces_has_no_stand_in()
    {
        var mesh = new MeshKit(1).Add(Mesh.Box, Vector3.Zero, Vector3.One, 0).Add(Mesh.Wedge, Vector3.UnitX, Vector3.One, 0).ToMesh("Steps");

        Assert.Null(mesh.Coarse);
    }
}
