using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace SummitRun.Platform.Physics;

/// <summary>A convex shape placed in its body's space, knowing the collider it stands for.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public readonly Collider Collider;

    public ColliderShape(Collider collider, RigidBodyShape shape, JVector translation, JMatrix linear)
        : base(shape, in translation, in linear)
    {
        Collider = collider;
    }
}
