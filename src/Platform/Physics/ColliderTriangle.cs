using Jitter2.Collision.Shapes;

namespace SummitRun.Platform.Physics;

/// <summary>One triangle of a mesh collider (the mesh is baked in its body's space).</summary>
internal sealed class ColliderTriangle : TriangleShape
{
    public readonly Collider Collider;

    public ColliderTriangle(Collider collider, TriangleMesh mesh, int index) : base(mesh, index)
    {
        Collider = collider;
    }
}
