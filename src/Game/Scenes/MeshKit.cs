using System.Numerics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Scenes;

/// <summary>
/// Builds meshes for the scene from the primitive shapes: several primitives merged into one mesh, each into a
/// chosen submesh, so one renderer can carry a list of materials (the checkpoint pad, the character's parts).
/// </summary>
public sealed class MeshKit
{
    readonly List<Vector3> vertices = new();
    readonly List<Vector3> normals = new();
    readonly List<Vector2> uvs = new();
    readonly List<int>[] submeshes;

    public MeshKit(int submeshCount)
    {
        submeshes = new List<int>[submeshCount];
        for (int i = 0; i < submeshCount; i++) submeshes[i] = new List<int>();
    }

    /// <summary>Adds <paramref name="primitive"/> placed by <paramref name="transform"/> into <paramref name="submesh"/>.</summary>
    public MeshKit Add(Mesh primitive, Matrix4x4 transform, int submesh)
    {
        int start = vertices.Count;
        var vs = primitive.Vertices;
        var ns = primitive.Normals;
        var us = primitive.Uvs;
        Matrix4x4.Invert(transform, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        for (int i = 0; i < vs.Length; i++)
        {
            vertices.Add(Vector3.Transform(vs[i], transform));
            var n = ns != null ? Vector3.TransformNormal(ns[i], normalMatrix) : Vector3.UnitY;
            normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY);
            uvs.Add(us != null ? us[i] : Vector2.Zero);
        }
        for (int s = 0; s < primitive.SubMeshCount; s++)
        {
            var tris = primitive.GetTriangles(s);
            for (int i = 0; i < tris.Length; i++) submeshes[submesh].Add(start + tris[i]);
        }
        return this;
    }

    /// <summary>Adds a primitive at a position with a scale (and optional Euler rotation in degrees).</summary>
    public MeshKit Add(Mesh primitive, Vector3 position, Vector3 scale, int submesh, Vector3 eulerDegrees = default)
    {
        var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(SummitRun.Platform.Core.MathUtil.Euler(eulerDegrees));
        m.Translation = position;
        return Add(primitive, m, submesh);
    }

    /// <summary>Adds a primitive, putting triangles that face up (within ~25°) into <paramref name="topSubmesh"/> and the rest into <paramref name="sideSubmesh"/>.</summary>
    public MeshKit AddSplitTop(Mesh primitive, Vector3 position, Vector3 scale, int sideSubmesh, int topSubmesh)
    {
        int start = vertices.Count;
        var vs = primitive.Vertices;
        var ns = primitive.Normals;
        var us = primitive.Uvs;
        for (int i = 0; i < vs.Length; i++)
        {
            vertices.Add(vs[i] * scale + position);
            var n = ns != null ? ns[i] / scale : Vector3.UnitY;
            normals.Add(n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY);
            uvs.Add(us != null ? us[i] : Vector2.Zero);
        }
        for (int s = 0; s < primitive.SubMeshCount; s++)
        {
            var tris = primitive.GetTriangles(s);
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                bool up = normals[start + tris[i]].Y > 0.9f && normals[start + tris[i + 1]].Y > 0.9f && normals[start + tris[i + 2]].Y > 0.9f;
                var target = submeshes[up ? topSubmesh : sideSubmesh];
                target.Add(start + tris[i]);
                target.Add(start + tris[i + 1]);
                target.Add(start + tris[i + 2]);
            }
        }
        return this;
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            Uvs = uvs.ToArray(),
        };
        mesh.SubMeshCount = submeshes.Length;
        for (int i = 0; i < submeshes.Length; i++) mesh.SetTriangles(submeshes[i].ToArray(), i);
        mesh.RecalculateBounds();
        return mesh;
    }
}
