using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Art;

/// <summary>
/// Builds meshes for the scene from the primitive shapes: several primitives merged into one mesh, each into a
/// chosen submesh, so one renderer can carry a list of materials (the checkpoint pad, the character's parts).
/// </summary>
/// <remarks>
/// Alongside, it builds the lighter stand-ins (<see cref="Mesh.Coarse"/>) from the pieces' own: the same pieces in
/// the same places, round ones with fewer sides, for the renderer to draw while the mesh is far or small.
/// </remarks>
public sealed class MeshKit
{
    /// <summary>How many stand-ins deep a kit goes (the primitives have three).</summary>
    const int StandIns = 3;

    readonly MeshBuilder builder = new();
    readonly int submeshCount;
    // The pieces as added, for the stand-ins built at the end; per stand-in level, the detail that decides the
    // switch (0 while no piece has a lighter version) and the vertices it will have.
    readonly List<(Mesh Primitive, Matrix4x4 Transform, int Submesh, int Top)> pieces = [];
    readonly float[] detail = new float[StandIns];
    readonly int[] standInVertices = new int[StandIns];
    // The normals of the piece being placed, as placed (reused from piece to piece).
    Vector3[] placedNormals = [];

    public MeshKit(int submeshCount)
    {
        // Make every submesh exist, even those no primitive goes into.
        this.submeshCount = submeshCount;
        builder.Submesh = submeshCount - 1;
    }

    /// <summary>Adds <paramref name="primitive"/> placed by <paramref name="transform"/> into <paramref name="submesh"/>.</summary>
    public MeshKit Add(Mesh primitive, Matrix4x4 transform, int submesh) => AddPlaced(primitive, transform, submesh, submesh);

    /// <summary>Adds a primitive at a position with a scale (and optional Euler rotation in degrees).</summary>
    public MeshKit Add(Mesh primitive, Vector3 position, Vector3 scale, int submesh, Vector3 eulerDegrees = default) =>
        Add(primitive, Place(position, scale, eulerDegrees), submesh);

    /// <summary>Adds a primitive, putting triangles that face up (within ~25°) into <paramref name="topSubmesh"/> and the rest into <paramref name="sideSubmesh"/>.</summary>
    public MeshKit AddSplitTop(Mesh primitive, Vector3 position, Vector3 scale, int sideSubmesh, int topSubmesh) =>
        AddPlaced(primitive, Place(position, scale, default), sideSubmesh, topSubmesh);

    /// <summary>The mesh so far, with its lighter stand-ins when any piece has one.</summary>
    public Mesh ToMesh(string name)
    {
        var mesh = builder.ToMesh(name);
        var last = mesh;
        for (int level = 0; level < StandIns && detail[level] > 0f; level++)
        {
            // Not worth its memory (nor its building) unless it saves a good share of the vertices over the last
            // one kept; a lighter level further on may still be. Skipping a level keeps the one before it up to
            // the size where the skipped one would have given way too, which is this level's switch.
            if (standInVertices[level] > last.Vertices.Length * 0.8f) continue;
            var b = new MeshBuilder { Submesh = submeshCount - 1 };
            foreach (var (primitive, transform, submesh, top) in pieces) Place(b, StandIn(primitive, level), transform, submesh, top);
            last.Coarse = b.ToMesh(name);
            last.CoarseDetail = detail[level];
            last = last.Coarse;
        }
        return mesh;
    }

    /// <summary>The piece as it goes into stand-in <paramref name="level"/> (0 = the first): its own lighter version, or itself.</summary>
    static Mesh StandIn(Mesh piece, int level)
    {
        for (int i = 0; i <= level && piece.Coarse != null && piece.Coarse.SubMeshCount == piece.SubMeshCount; i++) piece = piece.Coarse;
        return piece;
    }

    static Matrix4x4 Place(Vector3 position, Vector3 scale, Vector3 eulerDegrees)
    {
        var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(MathUtil.Euler(eulerDegrees));
        m.Translation = position;
        return m;
    }

    /// <summary>Copies the primitive's vertices through <paramref name="transform"/>; up-facing triangles go to <paramref name="topSubmesh"/>, the rest to <paramref name="submesh"/>.</summary>
    MeshKit AddPlaced(Mesh primitive, Matrix4x4 transform, int submesh, int topSubmesh)
    {
        Place(builder, primitive, transform, submesh, topSubmesh);
        pieces.Add((primitive, transform, submesh, topSubmesh));
        float scale = MathUtil.MaxScale(transform);
        var piece = primitive;
        for (int level = 0; level < StandIns; level++)
        {
            if (piece.Coarse != null && piece.Coarse.SubMeshCount == piece.SubMeshCount)
            {
                detail[level] = MathF.Max(detail[level], piece.CoarseDetail * scale);
                piece = piece.Coarse;
            }
            standInVertices[level] += piece.Vertices.Length;
        }
        return this;
    }

    void Place(MeshBuilder builder, Mesh primitive, Matrix4x4 transform, int submesh, int topSubmesh)
    {
        int start = builder.VertexCount;
        var vs = primitive.Vertices;
        var ns = primitive.Normals;
        var us = primitive.Uvs;
        Matrix4x4.Invert(transform, out var inv);
        var normalMatrix = Matrix4x4.Transpose(inv);
        if (placedNormals.Length < vs.Length) placedNormals = new Vector3[Math.Max(vs.Length, placedNormals.Length * 2)];
        for (int i = 0; i < vs.Length; i++)
        {
            var n = ns != null ? Vector3.TransformNormal(ns[i], normalMatrix) : Vector3.UnitY;
            placedNormals[i] = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
            builder.Vertex(Vector3.Transform(vs[i], transform), placedNormals[i], us != null ? us[i] : Vector2.Zero);
        }
        for (int s = 0; s < primitive.SubMeshCount; s++)
        {
            var tris = primitive.GetTriangles(s);
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                bool up = placedNormals[tris[i]].Y > 0.9f && placedNormals[tris[i + 1]].Y > 0.9f && placedNormals[tris[i + 2]].Y > 0.9f;
                builder.Submesh = up ? topSubmesh : submesh;
                builder.Triangle(start + tris[i], start + tris[i + 1], start + tris[i + 2]);
            }
        }
    }
}
