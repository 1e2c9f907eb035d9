/*
 * Answers sphere overlap, ray and swept-sphere questions against the collision tree. Each query
 * first goes through BeginQuery, which brings bodies up to date and stores the layer mask, trigger
 * choice and ignored body in fields; the tree then calls back into Accepts, which reads them for
 * every candidate. Overlap tests gather candidates by bounding box and confirm them by exact
 * shape, while casts leave both stages to the tree and turn its answer into a RaycastHit. Because
 * the filter lives in shared fields, one query must finish before the next begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace SummitRun.Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Query filters read these fields; the delegates are made once so queries allocate nothing.
    LayerMask queryMask;
    bool queryTriggers;
    PhysicsBody? queryIgnore;
    int queryStamp;
    DynamicTree.RayCastFilterPre rayPre = null!;
    DynamicTree.RayCastFilterPost rayPost = null!;
    readonly List<IDynamicTreeProxy> queryCandidates = new();

    /// <summary>
    /// Must run before the first raycast or controller sweep, since the delegate fields stay null
    /// until then.
    /// </summary>
    void CreateQueryDelegates()
    {
        rayPre = Accepts;
        // A hit at distance zero counts only if it comes with a normal; without one there is no
        // surface to report.
        rayPost = static r => r.Lambda > 0f || r.Normal.LengthSquared() > 0f;
        CreateSweepDelegates();
    }

    bool Accepts(IDynamicTreeProxy proxy)
    {
        var c = Collider.Of(proxy);
        // The null test on Home comes first, so a null queryIgnore ignores no body instead of
        // matching colliders that have none.
        if (c == null || c.Home == null || c.Home == queryIgnore) return false;
        if (!queryTriggers && c.IsTrigger) return false;
        return queryMask.Contains(c.Object.Layer);
    }

    void BeginQuery(LayerMask mask, bool includeTriggers, PhysicsBody? ignore)
    {
        // Prepare runs before the tree is read, otherwise a transform moved since the last step
        // would be found at its old place.
        Prepare();
        queryMask = mask;
        queryTriggers = includeTriggers;
        queryIgnore = ignore;
    }

    bool QueryCheckSphere(Vector3 center, float radius, LayerMask mask, bool includeTriggers)
    {
        BeginQuery(mask, includeTriggers, null);
        return SphereOverlaps(center, radius, null);
    }

    int QueryOverlapSphere(Vector3 center, float radius, LayerMask mask, List<Collider> results, bool includeTriggers)
    {
        BeginQuery(mask, includeTriggers, null);
        int before = results.Count;
        SphereOverlaps(center, radius, results);
        // Hits are appended and the list is not cleared: with 3 entries on entry and 2 found, this
        // returns 2 and the list holds 5.
        return results.Count - before;
    }

    /// <summary>Tests the sphere against accepted colliders; with <paramref name="results"/> collects them all, otherwise stops at the first.</summary>
    bool SphereOverlaps(Vector3 center, float radius, List<Collider>? results)
    {
        var r = new Vector3(radius);
        var box = new JBoundingBox((center - r).ToJ(), (center + r).ToJ());
        queryCandidates.Clear();
        var sink = new ProxySink(queryCandidates);
        world.DynamicTree.Query(ref sink, in box);
        var sphere = new SupportPrimitives.Sphere(radius);
        var c = center.ToJ();
        // A collider can own several shapes, each a separate proxy. A fresh stamp per call marks
        // those already reported, so each is added once and old marks need no clearing.
        int stamp = ++queryStamp;
        bool any = false;
        for (int i = 0; i < queryCandidates.Count; i++)
        {
            var proxy = queryCandidates[i];
            if (!Accepts(proxy)) continue;
            var collider = Collider.Of(proxy)!;
            if (collider.QueryStamp == stamp) continue;
            var shape = (RigidBodyShape)proxy;
            var body = shape.RigidBody;
            var orientation = body.Orientation;
            // The sphere is tested at the origin, so the body's position is taken relative to its
            // centre: body x 5 and centre x 3 give 2.
            var position = body.Position - c;
            if (!NarrowPhase.Overlap(in sphere, in shape, in orientation, in position)) continue;
            any = true;
            collider.QueryStamp = stamp;
            if (results == null) break;
            results.Add(collider);
        }
        queryCandidates.Clear();
        return any;
    }

    bool QueryRaycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, LayerMask mask, bool includeTriggers)
    {
        hit = default;
        float len = direction.Length();
        // Written as a negated comparison so that a NaN distance is rejected along with zero and
        // negative ones.
        if (len < 1e-12f || !(maxDistance > 0f)) return false;
        BeginQuery(mask, includeTriggers, null);
        var dir = direction / len;
        // An infinite maxDistance is allowed; the cap keeps the ray's length finite.
        float max = MathF.Min(maxDistance, 1e7f);
        if (!world.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), max, rayPre, rayPost, out var proxy, out var normal, out float lambda))
            return false;
        if (proxy == null || Collider.Of(proxy) is not { } collider) return false;
        var n = normal.ToV();
        float nl = n.Length();
        hit = new RaycastHit
        {
            Point = origin + dir * lambda,
            Normal = nl > 0f ? n / nl : -dir,
            Distance = lambda,
            Collider = collider,
        };
        return true;
    }

    DynamicTree.SweepCastFilterPre? spherePre;
    DynamicTree.SweepCastFilterPost? spherePost;

    /// <summary>
    /// Sweeps a sphere of <paramref name="radius"/> from <paramref name="origin"/> along <paramref name="direction"/>
    /// and reports the first solid collider (of <paramref name="mask"/>) it would touch: <see cref="RaycastHit.Distance"/>
    /// is how far the centre travels before touching, <see cref="RaycastHit.Point"/> the touching point. What the
    /// sphere overlaps at its start is passed through. A camera kept this far back never shows the inside of what
    /// it backs into, where a thin ray slips past edges.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, LayerMask mask, bool includeTriggers = false)
    {
        hit = default;
        float len = direction.Length();
        if (len < 1e-12f || !(maxDistance > 0f) || !(radius > 0f)) return false;
        BeginQuery(mask, includeTriggers, null);
        spherePre ??= Accepts;
        spherePost ??= static r => r.Lambda > 0f;
        var dir = direction / len;
        var pos = origin.ToJ();
        var d = dir.ToJ();
        float max = MathF.Min(maxDistance, 1e7f);
        if (!world.DynamicTree.SweepCastSphere(radius, in pos, in d, max, spherePre, spherePost, out var proxy, out _, out var pointB, out var normal, out float lambda))
            return false;
        if (proxy == null || Collider.Of(proxy) is not { } collider) return false;
        // The sweep's normal is flipped to face back towards the sphere, in line with the -dir
        // used when it is too short to normalise.
        var n = -normal.ToV();
        float nl = n.Length();
        hit = new RaycastHit
        {
            Point = pointB.ToV(),
            Normal = nl > 1e-6f ? n / nl : -dir,
            Distance = lambda,
            Collider = collider,
        };
        return true;
    }
}
