using Jitter2.Collision.Shapes;
using System.Numerics;

namespace SummitRun.Platform.Physics;

/// <summary>
/// A triangle-mesh collider from plain vertex and index arrays (three indices per triangle, in the object's local
/// space), so physics needs nothing from rendering. Meant for static ground and for kinematic bodies.
/// </summary>
public sealed class MeshCollider : Collider
{
    Vector3[] vertices = [];
    int[] indices = [];

    /// <summary>Vertices in the object's local space.</summary>
    public Vector3[] Vertices => vertices;

    /// <summary>Triangle indices into <see cref="Vertices"/>, three per triangle.</summary>
    public int[] Indices => indices;

    /// <summary>Sets the triangles (the arrays are kept, not copied; call again after changing them).</summary>
    public void SetMesh(Vector3[] meshVertices, int[] triangleIndices)
    {
        ArgumentNullException.ThrowIfNull(meshVertices);
        ArgumentNullException.ThrowIfNull(triangleIndices);
        if (triangleIndices.Length % 3 != 0) throw new ArgumentException("Triangle indices come in threes.", nameof(triangleIndices));
        foreach (int i in triangleIndices)
            if ((uint)i >= (uint)meshVertices.Length) throw new ArgumentException($"Index {i} is outside the {meshVertices.Length} vertices.", nameof(triangleIndices));
        vertices = meshVertices;
        indices = triangleIndices;
        ShapeChanged();
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) => throw new NotSupportedException("A mesh collider is made of triangles.");

    internal override void CreateShapes(List<RigidBodyShape> into, Vector3 relPosition, Quaternion relRotation, Vector3 scale)
    {
        if (indices.Length == 0) return;
        // Bake the collider's pose in its body into the vertices, so every triangle lives in body space.
        var baked = new Vector3[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
            baked[i] = relPosition + Vector3.Transform((vertices[i] + Center) * scale, relRotation);
        var mesh = TriangleMesh.Create<Vector3>(baked, indices, ignoreDegenerated: true);
        int count = mesh.Indices.Length;
        for (int i = 0; i < count; i++) into.Add(new ColliderTriangle(this, mesh, i));
    }
}
