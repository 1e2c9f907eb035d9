/*
 * Gives character controllers their collision tests: sweeping the capsule, pushing it out of
 * overlaps, reading the ground normal and checking nearness to one collider. Each entry point
 * calls BeginControllerQuery to load the shared filter and capsule, asks the tree for candidates,
 * and clears sweepSelf when done. ContactNormal supplies the exact contact for a single shape, and
 * both the sweep filter and the other tests rely on it. The capsule is always upright, with its
 * position at its centre.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Physics;

public sealed partial class PhysicsWorld
{
    DynamicTree.SweepCastFilterPre sweepPre = null!;
    DynamicTree.SweepCastFilterPost sweepPost = null!;
    DynamicTree.RayCastFilterPre controllerRayPre = null!;
    /// <summary>
    /// While set, colliders below this transform are skipped, so a controller does not hit its own
    /// parts.
    /// </summary>
    Transform? sweepSelf;
    /// <summary>
    /// ContactNormal reads this capsule, so BeginControllerQuery must have run for the same
    /// controller before it is called.
    /// </summary>
    SupportPrimitives.Capsule sweepCapsule;
    Vector3 sweepPos, sweepDir;

    void CreateSweepDelegates()
    {
        sweepPre = SweepAccepts;
        controllerRayPre = SweepAccepts;
        // A sweep that starts touching reports distance 0 and no normal: keep it only when the move goes into the surface.
        sweepPost = r => r.Lambda > 0f || (r.Entity is RigidBodyShape shape && ContactNormal(shape, sweepPos, out var n, out _) && Vector3.Dot(n, sweepDir) < 0f);
    }

    bool SweepAccepts(IDynamicTreeProxy proxy)
    {
        // Accepts has already turned away proxies without a collider, which is why the lookup
        // below can assume one.
        if (!Accepts(proxy)) return false;
        var c = Collider.Of(proxy)!;
        return sweepSelf == null || !c.Transform.IsChildOf(sweepSelf);
    }

    /// <summary>
    /// Unlike BeginQuery this does not call Prepare, so controller tests see bodies as they were
    /// last synced.
    /// </summary>
    void BeginControllerQuery(CharacterController cc)
    {
        queryMask = LayerMask.Everything;
        queryTriggers = false;
        queryIgnore = cc.Home;
        sweepSelf = cc.Transform;
        sweepCapsule = new SupportPrimitives.Capsule(cc.Radius, cc.HalfLength);
    }

    /// <summary>Sweeps the controller's capsule from <paramref name="position"/> along unit <paramref name="direction"/>.</summary>
    internal bool SweepController(CharacterController cc, Vector3 position, Vector3 direction, float maxDistance, out ControllerSweepHit hit)
    {
        hit = default;
        BeginControllerQuery(cc);
        // sweepPost reads these two during the cast to judge shapes touched at the start, so they
        // must be set before it.
        sweepPos = position;
        sweepDir = direction;
        var pos = position.ToJ();
        var dir = direction.ToJ();
        var orientation = JQuaternion.Identity;
        bool found = world.DynamicTree.SweepCastCapsule(cc.Radius, cc.HalfLength, in orientation, in pos, in dir, maxDistance,
            sweepPre, sweepPost, out var proxy, out _, out var pointB, out var normal, out float lambda);
        sweepSelf = null;
        if (!found || proxy == null || Collider.Of(proxy) is not { } collider) return false;
        Vector3 n;
        if (lambda <= 0f)
        {
            // A sweep that starts in contact has no usable normal, so it is worked out again from
            // the start position. If that fails, no hit is reported.
            if (!ContactNormal((RigidBodyShape)proxy, position, out n, out _)) return false;
            lambda = 0f;
        }
        else
        {
            n = -normal.ToV();
            float len = n.Length();
            n = len > 1e-6f ? n / len : -direction;
        }
        hit = new ControllerSweepHit { Collider = collider, Point = pointB.ToV(), Normal = n, Distance = lambda };
        return true;
    }

    /// <summary>Normal (towards the capsule) and penetration depth between the swept capsule at <paramref name="position"/> and a shape.</summary>
    bool ContactNormal(RigidBodyShape shape, Vector3 position, out Vector3 normal, out float penetration)
    {
        // The capsule is tested at the origin without rotation, so the shape's body is placed
        // relative to it.
        var body = shape.RigidBody;
        var orientation = body.Orientation;
        var rel = body.Position - position.ToJ();
        if (NarrowPhase.MprEpa(in sweepCapsule, in shape, in orientation, in rel, out _, out _, out var n, out penetration))
        {
            normal = -n.ToV();
            // A unit normal has squared length 1 and a missing one 0, so 0.5 separates them with
            // room for rounding.
            return normal.LengthSquared() > 0.5f;
        }
        // Reached when no overlap was found. The gap is returned as negative penetration: shapes
        // 0.03 apart give -0.03.
        if (NarrowPhase.Distance(in sweepCapsule, in shape, in orientation, in rel, out _, out _, out n, out float distance))
        {
            normal = -n.ToV();
            penetration = -distance;
            return normal.LengthSquared() > 0.5f;
        }
        normal = default;
        return false;
    }

    readonly List<IDynamicTreeProxy> overlapCandidates = new();

    /// <summary>Fills <see cref="overlapCandidates"/> with what the tree has within <paramref name="margin"/> of the controller's capsule at <paramref name="position"/>.</summary>
    void GatherNearCapsule(CharacterController cc, Vector3 position, float margin)
    {
        // HalfLength covers only the straight part, so the rounded end is added along y. Radius
        // 0.4, half length 0.5 and margin 0.1 give extents of 0.5, 1.0 and 0.5.
        float r = cc.Radius + margin;
        var ext = new Vector3(r, cc.HalfLength + r, r);
        var box = new JBoundingBox((position - ext).ToJ(), (position + ext).ToJ());
        overlapCandidates.Clear();
        var sink = new ProxySink(overlapCandidates);
        world.DynamicTree.Query(ref sink, in box);
    }

    /// <summary>Pushes the capsule out of whatever it overlaps (something moved into it); reports what it touched.</summary>
    internal Vector3 DepenetrateController(CharacterController cc, Vector3 position, float skin, List<ControllerSweepHit> touched)
    {
        BeginControllerQuery(cc);
        // One push can drive the capsule into another shape, so candidates are gathered again
        // after each pass that moved it. Four passes bound the work, and an overlap may remain if
        // they run out.
        for (int iteration = 0; iteration < 4; iteration++)
        {
            GatherNearCapsule(cc, position, skin);
            bool pushed = false;
            for (int i = 0; i < overlapCandidates.Count; i++)
            {
                var proxy = overlapCandidates[i];
                if (!SweepAccepts(proxy)) continue;
                var shape = (RigidBodyShape)proxy;
                if (!ContactNormal(shape, position, out var n, out float depth) || depth <= 0f) continue;
                // Half the skin is added so the capsule ends slightly clear of the surface: depth
                // 0.1 and skin 0.02 move it 0.11. Later candidates in this pass are tested from
                // the new position.
                position += n * (depth + skin * 0.5f);
                touched.Add(new ControllerSweepHit { Collider = Collider.Of(proxy)!, Point = position - n * cc.Radius, Normal = n });
                pushed = true;
            }
            if (!pushed) break;
        }
        overlapCandidates.Clear();
        sweepSelf = null;
        return position;
    }

    /// <summary>The normal of the first solid surface straight below <paramref name="origin"/> within <paramref name="distance"/>.</summary>
    internal bool SurfaceNormalBelow(CharacterController cc, Vector3 origin, float distance, out Vector3 normal)
    {
        BeginControllerQuery(cc);
        // The ray uses the sweep's filter, so the controller's own colliders and triggers are not
        // taken for ground.
        bool found = world.DynamicTree.RayCast(origin.ToJ(), -JVector.UnitY, distance, controllerRayPre, rayPost, out _, out var n, out _);
        sweepSelf = null;
        normal = n.ToV();
        return found && normal.LengthSquared() > 0.5f;
    }

    /// <summary>True when the controller's capsule at <paramref name="position"/> is within <paramref name="gap"/> of <paramref name="collider"/>.</summary>
    internal bool ControllerNear(CharacterController cc, Vector3 position, Collider collider, float gap)
    {
        if (collider.Home == null) return false;
        // Needed here for the capsule it loads; candidates are matched by collider alone, without
        // the layer and trigger filter.
        BeginControllerQuery(cc);
        GatherNearCapsule(cc, position, gap);
        bool near = false;
        for (int i = 0; i < overlapCandidates.Count && !near; i++)
        {
            if (Collider.Of(overlapCandidates[i]) != collider) continue;
            // Overlap counts as near, and so does a gap up to the limit: with gap 0.05, a depth of
            // -0.03 passes and -0.08 does not. One near shape of the collider is enough.
            near = ContactNormal((RigidBodyShape)overlapCandidates[i], position, out _, out float depth) && depth >= -gap;
        }
        overlapCandidates.Clear();
        sweepSelf = null;
        return near;
    }
}
