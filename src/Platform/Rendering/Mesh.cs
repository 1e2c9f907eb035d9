using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// Geometry made in code: vertices with normals, uvs and colours, and one or more submeshes (triangle lists, each
/// drawn with its own material slot). Triangles wind clockwise seen from their front (the side the normal points
/// to), as befits the left-handed world. Built-in primitives are shared instances (see <c>Mesh.Primitives</c>);
/// never modify those. Call <see cref="MarkChanged"/> after editing arrays in place.
/// </summary>
public sealed partial class Mesh
{
    static int nextId;
    Vector3[] vertices = [];
    Vector3[]? normals;
    Vector2[]? uvs;
    Color[]? colors;
    readonly List<int[]> submeshes = [[]];

    /// <summary>An empty mesh (no vertices, one empty submesh) with a new <see cref="Id"/>.</summary>
    public Mesh(string name = "mesh") { Name = name; Id = Interlocked.Increment(ref nextId); }

    /// <summary>Name for logs and debugging; need not be unique.</summary>
    public string Name { get; set; }

    /// <summary>A unique number (draw sorting and batching).</summary>
    public int Id { get; }

    /// <summary>Which built-in shape this is, or <see cref="PrimitiveShape.Custom"/>.</summary>
    public PrimitiveShape Shape { get; private set; } = PrimitiveShape.Custom;

    /// <summary>Vertex positions in local space.</summary>
    public Vector3[] Vertices { get => vertices; set { vertices = value ?? []; MarkChanged(); RecalculateBounds(); } }

    /// <summary>Vertex normals (one per vertex), or null to have them worked out on upload.</summary>
    public Vector3[]? Normals { get => normals; set { normals = value; MarkChanged(); } }

    /// <summary>Texture coordinates (one per vertex), or null (all zero).</summary>
    public Vector2[]? Uvs { get => uvs; set { uvs = value; MarkChanged(); } }

    /// <summary>Vertex colours multiplied with the material colour, or null (white).</summary>
    public Color[]? Colors { get => colors; set { colors = value; MarkChanged(); } }

    /// <summary>Triangles of submesh 0 (three vertex indices each). Setting it makes a single-submesh mesh.</summary>
    public int[] Triangles
    {
        get => submeshes[0];
        set { submeshes.Clear(); submeshes.Add(value ?? []); MarkChanged(); }
    }

    /// <summary>Number of submeshes (material slots).</summary>
    public int SubMeshCount
    {
        get => submeshes.Count;
        set
        {
            if (value < 1) throw new ArgumentOutOfRangeException(nameof(value), "A mesh has at least one submesh.");
            while (submeshes.Count < value) submeshes.Add([]);
            while (submeshes.Count > value) submeshes.RemoveAt(submeshes.Count - 1);
            MarkChanged();
        }
    }

    /// <summary>Sets the triangles of one submesh (grows <see cref="SubMeshCount"/> when needed).</summary>
    public void SetTriangles(int[] triangles, int submesh)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        if (triangles.Length % 3 != 0) throw new ArgumentException("Triangle index count must be a multiple of 3.", nameof(triangles));
        if (submesh < 0) throw new ArgumentOutOfRangeException(nameof(submesh));
        while (submeshes.Count <= submesh) submeshes.Add([]);
        submeshes[submesh] = triangles;
        MarkChanged();
    }

    /// <summary>The triangles of one submesh.</summary>
    public int[] GetTriangles(int submesh) => submeshes[submesh];

    /// <summary>Smallest corner of the local bounding box (worked out when vertices are set, or by <see cref="RecalculateBounds"/>).</summary>
    public Vector3 BoundsMin { get; private set; }
    /// <summary>Largest corner of the local bounding box; see <see cref="BoundsMin"/>.</summary>
    public Vector3 BoundsMax { get; private set; }

    /// <summary>Bumped by every change; the renderer re-uploads when it differs.</summary>
    public int Version { get; private set; }

    /// <summary>The renderer's upload of this mesh (owned by the renderer).</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Call after editing the arrays in place.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Recomputes <see cref="BoundsMin"/>/<see cref="BoundsMax"/> from the vertices.</summary>
    public void RecalculateBounds()
    {
        if (vertices.Length == 0) { BoundsMin = BoundsMax = Vector3.Zero; return; }
        Vector3 min = vertices[0], max = vertices[0];
        for (int i = 1; i < vertices.Length; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }
        BoundsMin = min;
        BoundsMax = max;
    }

    /// <summary>Sets smooth normals averaged from the faces (clockwise front faces).</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[vertices.Length];
        for (int s = 0; s < submeshes.Count; s++)
        {
            var t = submeshes[s];
            for (int i = 0; i + 2 < t.Length; i += 3)
            {
                Vector3 a = vertices[t[i]], b = vertices[t[i + 1]], c = vertices[t[i + 2]];
                // Clockwise seen from the front in a left-handed frame: (b - a) × (c - a) points to the front.
                var f = Vector3.Cross(b - a, c - a);
                n[t[i]] += f; n[t[i + 1]] += f; n[t[i + 2]] += f;
            }
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 0 ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        Normals = n;
    }

    /// <summary>The mesh's name.</summary>
    public override string ToString() => Name;
}
