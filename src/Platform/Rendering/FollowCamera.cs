using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Physics;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// Keeps its camera object behind a target: the target's rotation gives yaw and pitch, the camera sits
/// <see cref="Distance"/> back along it from the pivot (<see cref="Target"/> position + <see cref="PivotOffset"/>),
/// follows the pivot with smoothing, and pulls in when something solid is between the pivot and the camera: a
/// sphere of <see cref="CollisionPadding"/> is swept back from the pivot, so the camera stops short of walls, tree
/// crowns and the undersides of platforms instead of entering them. Runs after all frame updates (late frame).
/// </summary>
public sealed class FollowCamera : Component
{
    Vector3 smoothedPivot, pivotVelocity;
    float currentDistance;
    bool snapped;

    /// <summary>The camera target (a rig whose rotation the look input turns).</summary>
    public Transform? Target { get; set; }

    /// <summary>How far behind the pivot the camera sits.</summary>
    public float Distance { get; set; } = 6f;

    /// <summary>Offset of the pivot from the target's position, in world space.</summary>
    public Vector3 PivotOffset { get; set; }

    /// <summary>Seconds the pivot takes to catch up (0 = rigid).</summary>
    public float SmoothTime { get; set; } = 0.08f;

    /// <summary>Seconds the camera takes to move back out after an obstruction has gone.</summary>
    public float ReturnTime { get; set; } = 0.25f;

    /// <summary>Layers that block the camera (not the player's, nor "Ignore Raycast").</summary>
    public LayerMask CollisionMask { get; set; } = new(~((1 << PhysicsLayers.IgnoreRaycast) | (1 << PhysicsLayers.Player)));

    /// <summary>Radius of the sphere swept back from the pivot: the space kept between the camera and a blocking surface (more than the near plane's reach).</summary>
    public float CollisionPadding { get; set; } = 0.25f;

    /// <summary>The closest the camera comes to the pivot when nothing is in the way closer still; a blocking surface nearer than this wins.</summary>
    public float MinDistance { get; set; } = 0.6f;

    /// <summary>The distance used this frame (shorter than <see cref="Distance"/> while blocked).</summary>
    public float CurrentDistance => currentDistance;

    /// <summary>Jumps straight to the target on the next frame (after a teleport or respawn).</summary>
    public void Snap() => snapped = false;

    /// <summary>Snaps to the target on the next late frame instead of gliding from where the camera was left.</summary>
    protected internal override void OnEnabled() => snapped = false;

    /// <summary>Moves the camera after the target has moved this frame, by real time, so the camera still settles while game time is slowed or stopped.</summary>
    protected internal override void OnLateFrame() => UpdateNow(Time.UnscaledDelta);

    /// <summary>Places the camera for a frame of <paramref name="delta"/> seconds.</summary>
    public void UpdateNow(float delta)
    {
        if (Target == null || Target.Object.IsDestroyed) return;
        var pivot = Target.Position + PivotOffset;
        if (!snapped)
        {
            smoothedPivot = pivot;
            pivotVelocity = Vector3.Zero;
            currentDistance = Distance;
            snapped = true;
        }
        else if (SmoothTime > 0f && delta > 0f)
        {
            smoothedPivot = new Vector3(
                MathUtil.SmoothDamp(smoothedPivot.X, pivot.X, ref pivotVelocity.X, SmoothTime, float.PositiveInfinity, delta),
                MathUtil.SmoothDamp(smoothedPivot.Y, pivot.Y, ref pivotVelocity.Y, SmoothTime, float.PositiveInfinity, delta),
                MathUtil.SmoothDamp(smoothedPivot.Z, pivot.Z, ref pivotVelocity.Z, SmoothTime, float.PositiveInfinity, delta));
        }
        else smoothedPivot = pivot;

        var rotation = Target.Rotation;
        var back = -Vector3.Transform(Vector3.UnitZ, rotation);
        // Pulled in before walls only for a view that is drawn: nothing else reads where the camera stands.
        float allowed = Engine.Drawn ? ClearDistance(smoothedPivot, back, Distance) : Distance;
        if (allowed < currentDistance || ReturnTime <= 0f || delta <= 0f) currentDistance = allowed;
        else currentDistance = MathF.Min(allowed, currentDistance + Distance * delta / ReturnTime);
        if (currentDistance > Distance) currentDistance = Distance;

        Transform.SetPositionAndRotation(smoothedPivot + back * currentDistance, rotation);
    }

    /// <summary>How far back from the pivot the camera may go with its padding sphere clear of solid geometry.</summary>
    float ClearDistance(Vector3 pivot, Vector3 back, float wanted)
    {
        var origin = pivot;
        float travelled = 0f;
        // Colliders of the target itself never block (cast on from just past them).
        for (int tries = 0; tries < 4; tries++)
        {
            if (!Engine.Physics.SphereCast(origin, CollisionPadding, back, out var hit, wanted - travelled, CollisionMask)) break;
            var t = hit.Collider.Transform;
            if (Target != null && (t == Target || t.IsChildOf(Target) || Target.IsChildOf(t)))
            {
                travelled += hit.Distance + 0.01f;
                origin = pivot + back * travelled;
                continue;
            }
            float clear = travelled + hit.Distance;
            // Never past the blocking surface, even when that is closer than the usual minimum.
            return clear < MinDistance ? MathF.Max(clear, 0f) : MathF.Min(clear, wanted);
        }
        return wanted;
    }
}
