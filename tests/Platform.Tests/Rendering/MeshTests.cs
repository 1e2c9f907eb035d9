/*
 * Verifies mesh geometry by calculation from the vertex and index arrays. Solid shapes go through
 * Closed, which tests size, winding and normals, and so do their coarser versions, reached by
 * following Coarse until it is null. Flat shapes are compared with one expected facing, and a
 * hand-made square covers submeshes, versions and computed normals.
 */
using System.Numerics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Platform.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>
    /// The expected bounds of each shape; the cylinder and the capsule are 2 high, the others fit a
    /// unit cube.
    /// </summary>
    public static TheoryData<PrimitiveShape, float, float, float> Solids => new()
    {
        { PrimitiveShape.Box, 1f, 1f, 1f },
        { PrimitiveShape.Cylinder, 1f, 2f, 1f },
        { PrimitiveShape.Sphere, 1f, 1f, 1f },
        { PrimitiveShape.Capsule, 1f, 2f, 1f },
        { PrimitiveShape.Wedge, 1f, 1f, 1f },
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solid_primitives_have_their_size_and_every_triangle_faces_outwards(PrimitiveShape shape, float x, float y, float z)
    {
        Assert.Equal(shape, Mesh.Primitive(shape).Shape);
        // The lighter stand-ins of the round ones are held to the same, with ever fewer vertices.
        for (var m = Mesh.Primitive(shape); m != null; m = m.Coarse)
        {
            if (m.Coarse != null) Assert.True(m.Coarse.Vertices.Length < m.Vertices.Length && m.CoarseDetail > 0f);
            Closed(m, shape, new Vector3(x, y, z));
        }
    }

    /// <summary>
    /// Coarser meshes are held to the full size too, so a shape may not shrink when a lighter
    /// version replaces it.
    /// </summary>
    static void Closed(Mesh m, PrimitiveShape shape, Vector3 size)
    {
        Assert.True(Vector3.Distance(size, m.BoundsMax - m.BoundsMin) < 1e-5f, $"{shape}: {m.BoundsMax - m.BoundsMin}");
        var t = m.Triangles;
        var v = m.Vertices;
        // The mean of the vertices lies inside every one of these convex shapes.
        var centre = Vector3.Zero;
        foreach (var p in v) centre += p / v.Length;
        Assert.NotEmpty(t);
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = v[t[i]];
            // The cross product of two edges points to the side the triangle faces, and its length
            // is twice the area.
            var face = Vector3.Cross(v[t[i + 1]] - a, v[t[i + 2]] - a);
            // A triangle with practically no area has no usable direction, and its dot products
            // would fail for no good reason.
            if (face.LengthSquared() < 1e-12f) continue;
            // In a convex shape the way from the inner centre to a triangle's middle leads
            // outwards, so a positive dot product with the face means it winds correctly.
            var mid = (a + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(face, mid - centre) > 0f, $"{shape}: triangle {i / 3} faces inwards");
            Assert.True(Vector3.Dot(face, m.Normals![t[i]]) > 0f, $"{shape}: triangle {i / 3} winds against its normal");
        }
    }

    [Theory]
    [InlineData(PrimitiveShape.Plane, 0f, 1f, 0f)]
    [InlineData(PrimitiveShape.Quad, 0f, 0f, -1f)]
    public void Flat_primitives_face_their_documented_side(PrimitiveShape shape, float nx, float ny, float nz)
    {
        var m = Mesh.Primitive(shape);
        var v = m.Vertices;
        var t = m.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // No thin triangles are skipped here: one without area would normalise to NaN and fail
            // the comparison.
            var face = Vector3.Normalize(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]));
            Assert.True(Vector3.Distance(face, new Vector3(nx, ny, nz)) < 1e-4f);
        }
    }

    [Fact]
    public void Submeshes_keep_their_own_triangles_and_a_change_bumps_the_version()
    {
        var m = new Mesh("Sign") { Vertices = [Vector3.Zero, Vector3.UnitY, new Vector3(1, 1, 0), Vector3.UnitX] };
        // Read after the vertices are set, so the later rise has to come from SetTriangles.
        int v0 = m.Version;
        m.SetTriangles([0, 1, 2], 0);
        m.SetTriangles([0, 2, 3], 1);
        Assert.Equal(2, m.SubMeshCount);
        Assert.Equal([0, 2, 3], m.GetTriangles(1));
        Assert.True(m.Version > v0);
        // Two indices do not make a whole triangle, so the list is refused.
        Assert.Throws<ArgumentException>(() => m.SetTriangles([0, 1], 0));
        m.RecalculateNormals();
        // The corners run (0,0), (0,1), (1,1); the edges (0,1,0) and (1,1,0) have the cross
        // product (0,0,-1), hence the normal towards -Z.
        Assert.True(Vector3.Distance(m.Normals![0], -Vector3.UnitZ) < 1e-4f);
    }
}
