using System.Numerics;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// Collects vertices and triangles for a mesh made in code. <see cref="Triangle"/> orients each triangle so its
/// front faces the way its vertex normals point, so shapes can be written without minding the winding.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<List<int>> submeshes = [[]];

    /// <summary>Number of vertices so far.</summary>
    public int VertexCount => positions.Count;

    /// <summary>Triangles go to this submesh from now on.</summary>
    public int Submesh
    {
        get => current;
        set { while (submeshes.Count <= value) submeshes.Add([]); current = value; }
    }
    int current;

    /// <summary>Adds a vertex; returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle facing the way its vertex normals point (clockwise from the front).</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        var want = normals[a] + normals[b] + normals[c];
        var list = submeshes[current];
        if (Vector3.Dot(face, want) >= 0) { list.Add(a); list.Add(b); list.Add(c); }
        else { list.Add(a); list.Add(c); list.Add(b); }
    }

    /// <summary>Adds a flat quad from four corners in order around it; uvs (0,0),(0,1),(1,1),(1,0).</summary>
    public void Quad(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 normal)
    {
        int a = Vertex(p0, normal, new Vector2(0, 0));
        int b = Vertex(p1, normal, new Vector2(0, 1));
        int c = Vertex(p2, normal, new Vector2(1, 1));
        int d = Vertex(p3, normal, new Vector2(1, 0));
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A new mesh holding copies of everything added so far, one submesh per builder submesh; the builder can go on and make more.</summary>
    public Mesh ToMesh(string name)
    {
        var m = new Mesh(name)
        {
            Vertices = positions.ToArray(),
            Normals = normals.ToArray(),
            Uvs = uvs.ToArray(),
        };
        m.SubMeshCount = submeshes.Count;
        for (int i = 0; i < submeshes.Count; i++) m.SetTriangles(submeshes[i].ToArray(), i);
        return m;
    }
}
