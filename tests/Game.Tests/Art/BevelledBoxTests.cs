using System.Numerics;
using SummitRun.Game.Art;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Tests.Art;

public class BevelledBoxTests
{
    [Theory]
    [InlineData(5f, 1.2f, 5f)]
    [InlineData(12f, 0.6f, 3f)]
    [InlineData(0.2f, 0.2f, 0.2f)]
    public void Scaled_to_its_size_it_fills_the_box_with_every_face_and_cut_lit_the_way_it_faces(float x, float y, float z)
    {
        var size = new Vector3(x, y, z);
        var mesh = BevelledBox.For(size);
        var tris = mesh.GetTriangles(0);
        // Six faces, twelve edge cuts, eight corner cuts: still a handful of triangles for the batcher.
        Assert.Equal((6 * 2 + 12 * 2 + 8) * 3, tris.Length);
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        foreach (var v in mesh.Vertices) { lo = Vector3.Min(lo, v); hi = Vector3.Max(hi, v); }
        Assert.True(Vector3.Distance(lo, new Vector3(-0.5f)) < 1e-5f && Vector3.Distance(hi, new Vector3(0.5f)) < 1e-5f, $"spans {lo}..{hi}");
        for (int t = 0; t < tris.Length; t += 3)
        {
            // Lit as the surface shader does it: the normal through the scale's inverse transpose.
            var n = Vector3.Normalize(mesh.Normals![tris[t]] / size);
            var p = new[] { mesh.Vertices[tris[t]] * size, mesh.Vertices[tris[t + 1]] * size, mesh.Vertices[tris[t + 2]] * size };
            var face = Vector3.Normalize(Vector3.Cross(p[1] - p[0], p[2] - p[0]));
            // The lit normal is the face's true one at the pad's size, and points out of the box.
            Assert.True(MathF.Abs(Vector3.Dot(face, n)) > 0.9999f, $"triangle {t / 3} is lit along {n} but faces {face}");
            Assert.True(Vector3.Dot(n, (p[0] + p[1] + p[2]) / 3f) > 0f, $"triangle {t / 3} is lit from inside");
            // Edges and corners are cut at 45° in the world, whatever the box's proportions.
            int axes = (MathF.Abs(n.X) > 1e-4f ? 1 : 0) + (MathF.Abs(n.Y) > 1e-4f ? 1 : 0) + (MathF.Abs(n.Z) > 1e-4f ? 1 : 0);
            float expected = 1f / MathF.Sqrt(axes);
            Assert.True(MathF.Abs(MathF.Abs(n.X) + MathF.Abs(n.Y) + MathF.Abs(n.Z) - axes * expected) < 1e-4f, $"cut normal {n} is not at 45°");
        }
    }

    [Fact]
    public void The_chamfer_is_the_same_few_centimetres_on_a_wide_pad_and_a_narrow_one()
    {
        foreach (var size in new[] { new Vector3(5f, 1.2f, 5f), new Vector3(20f, 1.2f, 2f) })
        {
            var mesh = BevelledBox.For(size);
            // The top face's corners sit the chamfer in from each side.
            float topX = 0f;
            foreach (var v in mesh.Vertices)
                if (MathF.Abs(v.Y - 0.5f) < 1e-6f) topX = MathF.Max(topX, v.X * size.X);
            Assert.Equal(size.X / 2f - BevelledBox.PadChamfer, topX, 4);
        }
        Assert.Same(BevelledBox.For(new Vector3(5f, 1.2f, 5f)), BevelledBox.For(new Vector3(5f, 1.2f, 5f)));
    }
}
