using SummitRun.Platform.Physics;
using SummitRun.Platform.Tweens;

namespace SummitRun.Game.Course;

/// <summary>
/// A shuttling platform or obstacle: glides to an offset and back forever (resting at each end, for a lift), and
/// carries the player while the player stands in its trigger volume.
/// </summary>
public sealed class AnimObstacle : Component
{
    /// <summary>Offset of the far end from the starting local position, in the parent's units.</summary>
    public float MoveX, MoveY, MoveZ;

    /// <summary>Seconds for one leg (out, or back).</summary>
    public float time;

    /// <summary>Seconds before the first leg.</summary>
    public float delay;

    /// <summary>Seconds it rests at each end before the next leg (0: turns straight back, as a shuttle).</summary>
    public float pause;

    protected override void OnFirstFrame()
    {
        var start = Transform.LocalPosition;
        var end = start + new Vector3(MoveX, MoveY, MoveZ);
        var leg = Engine.Tweens.MoveLocal(Transform, end, time).SetSnapping(false).SetEase(Ease.InOutSine);
        // A shuttle turns straight back; a lift rests, goes out, rests, and the same back (half of each rest
        // either side of the leg).
        var loop = pause <= 0f ? leg
            : Engine.Tweens.Sequence(Transform).AppendInterval(pause / 2f).Append(leg.From(start)).AppendInterval(pause / 2f).Tween;
        loop.SetLoops(-1, LoopType.Yoyo).SetDelay(delay).SetUpdate(TweenUpdate.Physics);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.CompareTag("Player")) other.Transform.SetParent(Transform, true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Whoever carries the player now, stepping off this shuttle leaves the player free.
        if (other.CompareTag("Player")) other.Transform.SetParent(null, true);
    }
}
