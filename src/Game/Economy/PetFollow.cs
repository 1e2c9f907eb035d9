
namespace SummitRun.Game.Economy;

/// <summary>
/// Carries the worn pet along behind the player: it trails a spot behind and beside the character with a little lag,
/// turns to face where it is going and bobs as it hops.
/// </summary>
public sealed class PetFollow : Component
{
    public Transform? target;
    /// <summary>Where the pet wants to be, in the target's own frame (behind and to the side).</summary>
    public Vector3 offset = new(0.75f, 0f, -1.1f);
    /// <summary>How quickly it catches up (1/seconds); lower lags more.</summary>
    public float catchUp = 4f;
    public float bobHeight = 0.12f;
    public float bobRate = 9f;
    /// <summary>Farther than this and the pet jumps straight to its spot (a teleport or a revive).</summary>
    public float snapDistance = 12f;

    Vector3 position;
    float yaw;
    bool placed;

    /// <summary>After the frame's movement, so the pet trails where the player ended up.</summary>
    protected override void OnLateFrame()
    {
        if (target == null) return;
        var rotation = target.Rotation;
        var wanted = target.Position + Vector3.Transform(offset, rotation);
        if (!placed || Vector3.Distance(position, wanted) > snapDistance)
        {
            position = wanted;
            yaw = target.EulerAngles.Y;
            placed = true;
        }
        var before = position;
        float k = 1f - MathF.Exp(-catchUp * Time.Delta);
        position = Vector3.Lerp(position, wanted, k);
        var moved = position - before;
        moved.Y = 0f;
        float speed = Time.Delta > 0f ? moved.Length() / Time.Delta : 0f;
        if (moved.LengthSquared() > 1e-6f) yaw = MathF.Atan2(moved.X, moved.Z) * MathUtil.Rad2Deg;
        // Hops while moving, a slow breathing bob while waiting.
        float hop = MathF.Abs(MathF.Sin((float)Time.Elapsed * bobRate)) * bobHeight * MathUtil.Clamp01(speed / 2f);
        float idle = MathF.Sin((float)Time.Elapsed * 2.5f) * 0.03f;
        Transform.Position = position + new Vector3(0f, hop + idle, 0f);
        Transform.Rotation = MathUtil.Euler(0f, yaw, 0f);
    }
}
