using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace SummitRun.Platform.Physics;

/// <summary>
/// A collider inside a trigger, the last physics step it was seen there, and the pair of shapes whose overlap showed
/// it with the poses of their bodies at that test: while neither body has moved since, the same test would give the
/// same answer, so it need not be run again.
/// </summary>
internal struct TriggerContact
{
    public Collider Other;
    public long LastSeen;
    public RigidBodyShape? Shape, OtherShape;
    JVector position, otherPosition;
    JQuaternion orientation, otherOrientation;

    /// <summary>Notes the shapes found overlapping and their bodies' poses now.</summary>
    public void Witness(RigidBodyShape shape, RigidBodyShape otherShape)
    {
        Shape = shape;
        OtherShape = otherShape;
        var a = shape.RigidBody;
        var b = otherShape.RigidBody;
        position = a.Position;
        orientation = a.Orientation;
        otherPosition = b.Position;
        otherOrientation = b.Orientation;
    }

    /// <summary>True when these two shapes were found overlapping with their bodies exactly (to the bit) where they are now.</summary>
    public readonly bool StillOverlaps(RigidBodyShape shape, RigidBodyShape otherShape)
    {
        if (shape != Shape || otherShape != OtherShape) return false;
        var a = shape.RigidBody;
        var b = otherShape.RigidBody;
        return Same(a.Position, position) && Same(a.Orientation, orientation)
            && Same(b.Position, otherPosition) && Same(b.Orientation, otherOrientation);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Same(JVector a, JVector b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Same(JQuaternion a, JQuaternion b) =>
        Unsafe.As<JQuaternion, Vector128<int>>(ref a) == Unsafe.As<JQuaternion, Vector128<int>>(ref b);
}
