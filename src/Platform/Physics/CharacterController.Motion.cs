using System.Numerics;
using Jitter2.Collision.Shapes;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Physics;

public sealed partial class CharacterController
{
    const int MaxSlides = 4;

    readonly List<ControllerSweepHit> hits = new();
    readonly List<ControllerTouch> touches = new();
    readonly List<Collider> touchingNow = new();
    readonly Collision hitArgs = new();

    // The ground stood on at the end of the last move, to ride its motion.
    Collider? ground;
    Transform? groundParent;
    Matrix4x4 groundRelative;

    internal float HalfLength => MathF.Max(Height * 0.5f - Radius, 0f);

    /// <summary>Centre of the capsule in world space.</summary>
    internal Vector3 WorldCenter => Transform.Position + Vector3.Transform(Center, Transform.Rotation);

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) => new CapsuleShape(MathF.Max(Radius, 1e-3f), HalfLength * 2f);

    float WalkableNormalY => MathF.Cos(Math.Clamp(SlopeLimit, 0f, 90f) * (MathF.PI / 180f)) - 1e-4f;

    CollisionFlags DoMove(Vector3 displacement)
    {
        if (!IsActiveAndEnabled) return CollisionFlags.None;
        var world = Engine.Physics;
        world.Prepare();
        if (Home == null) return CollisionFlags.None;
        if (!PoseIsFinite(displacement)) return CollisionFlags;
        if (displacement.Length() < MinMoveDistance) return CollisionFlags;

        RideGround();
        var offset = Vector3.Transform(Center, Transform.Rotation);
        var start = Transform.Position + offset;
        hits.Clear();
        var p = world.DepenetrateController(this, start, SkinWidth, hits);

        bool wasGrounded = IsGrounded;
        var horizontal = new Vector3(displacement.X, 0f, displacement.Z);
        // A moving surface stood on (a belt) carries the capsule along, through the same collide and slide.
        var carried = Vector3.Zero;
        if (wasGrounded && ground != null)
        {
            var surface = ground.SurfaceVelocity * Time.Delta;
            carried = new Vector3(surface.X, 0f, surface.Z);
            horizontal += carried;
        }
        float vertical = displacement.Y;

        // Side pass, with a step-up try when a wall-like edge stops it.
        int sideMark = hits.Count;
        var sideStart = p;
        bool blocked = Slide(ref p, horizontal, sidePass: true);
        if (blocked && wasGrounded && vertical <= 1e-4f && StepOffset > 0f)
            TryStepUp(sideStart, horizontal, ref p, sideMark, StepOffset);
        else if (blocked && !wasGrounded && AirStepOffset > 0f)
            TryStepUp(sideStart, horizontal, ref p, sideMark, AirStepOffset);

        // Vertical pass: falling lands on walkable ground; steep ground slides the capsule off.
        bool grounded = false;
        if (vertical != 0f)
        {
            Slide(ref p, new Vector3(0f, vertical, 0f), sidePass: false);
            grounded = vertical < 0f && FoundGround(sideMark);
        }
        // Keep to the ground while walking down steps and slopes, and find what we stand on.
        if (!grounded && vertical <= 0f)
        {
            float probe = wasGrounded ? MathF.Max(StepOffset, SkinWidth * 2f) : SkinWidth * 2f;
            if (world.SweepController(this, p, -Vector3.UnitY, probe + SkinWidth, out var down) && Classify(ref down))
            {
                p.Y -= MathF.Max(down.Distance - SkinWidth, 0f);
                hits.Add(down);
                grounded = true;
            }
        }

        var flags = CollisionFlags.None;
        ground = null;
        float lowest = float.MaxValue;
        for (int i = 0; i < hits.Count; i++)
        {
            var h = hits[i];
            float rel = h.Point.Y - p.Y;
            if (rel <= -HalfLength) flags |= CollisionFlags.Below;
            else if (rel >= HalfLength) flags |= CollisionFlags.Above;
            else flags |= CollisionFlags.Sides;
            if (grounded && h.Walkable && h.Point.Y < lowest + 1e-3f && rel <= -HalfLength * 0.5f)
            {
                lowest = MathF.Min(lowest, h.Point.Y);
                ground = h.Collider;
            }
        }
        if (grounded) flags |= CollisionFlags.Below;

        var achieved = p - start;
        if (!MathUtil.IsFinite(p))
        {
            RefuseNonFinite("the move came out of the world");
            return CollisionFlags;
        }
        Transform.Position = p - offset;
        lastGoodPosition = Transform.Position;
        hasLastGood = true;
        float dt = Time.Delta;
        Velocity = dt > 0f ? (achieved - carried) / dt : Vector3.Zero;
        IsGrounded = grounded;
        CollisionFlags = flags;
        RememberGround();
        PushBodies(horizontal, dt);
        ReportHits(p);
        return flags;
    }

    /// <summary>
    /// Decides whether a contact can be stood on. The round bottom meets ledge edges at a slant, so a slanted contact
    /// is judged by the surface just inside it (a ledge top is flat, a steep slope is steep all the way).
    /// </summary>
    bool Classify(ref ControllerSweepHit hit)
    {
        float walkable = WalkableNormalY;
        var n = hit.Normal;
        if (n.Y >= walkable) return hit.Walkable = true;
        var flat = new Vector3(-n.X, 0f, -n.Z);
        float fl = flat.Length();
        if (n.Y <= 0.01f || fl < 1e-4f) return hit.Walkable = false;
        var origin = hit.Point + flat / fl * 0.02f + Vector3.UnitY * 0.05f;
        hit.Walkable = Engine.Physics.SurfaceNormalBelow(this, origin, 0.1f, out var surface) && surface.Y >= walkable;
        return hit.Walkable;
    }

    bool FoundGround(int from)
    {
        for (int i = from; i < hits.Count; i++)
            if (hits[i].Walkable) return true;
        return false;
    }

    /// <summary>Collide and slide along <paramref name="move"/>; true when a wall-like surface stopped part of it.</summary>
    bool Slide(ref Vector3 p, Vector3 move, bool sidePass)
    {
        var world = Engine.Physics;
        var remaining = move;
        Span<Vector3> planes = stackalloc Vector3[MaxSlides];
        int planeCount = 0;
        bool blocked = false;
        float walkable = WalkableNormalY;
        for (int iteration = 0; iteration < MaxSlides; iteration++)
        {
            float len = remaining.Length();
            if (len < 1e-6f) break;
            var dir = remaining / len;
            if (!world.SweepController(this, p, dir, len + SkinWidth, out var hit))
            {
                p += remaining;
                break;
            }
            float travel = Math.Clamp(hit.Distance - SkinWidth, 0f, len);
            p += dir * travel;
            Classify(ref hit);
            hits.Add(hit);
            var n = hit.Normal;
            bool isWalkable = sidePass ? n.Y >= walkable : hit.Walkable;
            if (sidePass && !isWalkable)
            {
                // Walls and steep slopes block sideways; they never lift the capsule.
                n.Y = 0f;
                float nl = n.Length();
                if (nl < 1e-4f) { blocked = true; break; }
                n /= nl;
                blocked = true;
            }
            else if (!sidePass && isWalkable && move.Y < 0f) break;
            remaining -= dir * travel;
            remaining -= n * Vector3.Dot(remaining, n);
            for (int k = 0; k < planeCount; k++)
            {
                if (Vector3.Dot(remaining, planes[k]) >= -1e-6f) continue;
                var crease = Vector3.Cross(planes[k], n);
                float cl = crease.LengthSquared();
                remaining = cl < 1e-8f ? Vector3.Zero : crease * (Vector3.Dot(remaining, crease) / cl);
                break;
            }
            if (planeCount < MaxSlides) planes[planeCount++] = n;
            if (Vector3.Dot(remaining, move) <= 0f) break;
        }
        return blocked;
    }

    /// <summary>Lifts by the step offset, moves, and settles back down; kept when it gets further onto walkable ground.</summary>
    void TryStepUp(Vector3 from, Vector3 horizontal, ref Vector3 p, int sideMark, float rise)
    {
        var world = Engine.Physics;
        int mark = hits.Count;
        var q = from;
        float up = rise;
        if (world.SweepController(this, q, Vector3.UnitY, up + SkinWidth, out var ceiling)) up = MathF.Max(ceiling.Distance - SkinWidth, 0f);
        if (up <= 1e-4f) return;
        q.Y += up;
        Slide(ref q, horizontal, sidePass: true);
        if (!world.SweepController(this, q, -Vector3.UnitY, up + SkinWidth * 2f, out var land) || !Classify(ref land))
        {
            hits.RemoveRange(mark, hits.Count - mark);
            return;
        }
        q.Y -= MathF.Max(land.Distance - SkinWidth, 0f);
        var gainedStep = new Vector2(q.X - from.X, q.Z - from.Z).Length();
        var gainedFlat = new Vector2(p.X - from.X, p.Z - from.Z).Length();
        if (gainedStep <= gainedFlat + 1e-4f)
        {
            hits.RemoveRange(mark, hits.Count - mark);
            return;
        }
        hits.Add(land);
        // The blocked attempt's hits are replaced by the step's.
        hits.RemoveRange(sideMark, mark - sideMark);
        p = q;
    }

}
