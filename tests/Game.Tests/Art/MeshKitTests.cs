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
        for (var m = mesh; m.Coarse is { } coarse; m = coarse, levels++)
        {
            Assert.Equal(mesh.SubMeshCount, coarse.SubMeshCount);
            Assert.True(coarse.Vertices.Length < m.Vertices.Length);
            // The box is kept whole: its 12 triangles stay in slot 0.
            Assert.Equal(mesh.GetTriangles(0).Length, coarse.GetTriangles(0).Length);
            Assert.True(Vector3.Distance(mesh.BoundsMin, coarse.BoundsMin) < 1e-4f && Vector3.Distance(mesh.BoundsMax, coarse.BoundsMax) < 1e-4f);
            // The switch scales with the piece: the 2 m ball goes coarse at twice the distance of a unit one.
            Assert.Equal(2f * (levels == 0 ? Mesh.Sphere : Mesh.Sphere.Coarse!).CoarseDetail, m.CoarseDetail, 4);
        }
        Assert.Equal(2, levels);
    }

    [Fact]
    public void A_kit_of_flat_sided_pieces_has_no_stand_in()
    {
        var mesh = new MeshKit(1).Add(Mesh.Box, Vector3.Zero, Vector3.One, 0).Add(Mesh.Wedge, Vector3.UnitX, Vector3.One, 0).ToMesh("Steps");

        Assert.Null(mesh.Coarse);
    }
}
