using SummitRun.Platform.Physics;

namespace SummitRun.Game.Course;

/// <summary>
/// A door tile of a countdown gate. The gate makes a wrong door vanish by scaling it to nothing, which would leave a
/// sliver of its collider at its centre for a player standing there to keep standing on: while the door is scaled
/// to nothing, its colliders are off. (Being more than renderers and colliders, it is also kept out of the merged
/// scenery, so it shows as it scales.)
/// </summary>
public sealed class VanishingDoor : Component
{
    readonly List<Collider> colliders = new();
    bool gone;

    protected override void OnFirstFrame() => Object.GetComponentsInChildren(colliders);

    /// <summary>After the frame's tweens: follows the scale the gate gave the door this frame.</summary>
    protected override void OnLateFrame()
    {
        var s = Transform.LossyScale;
        bool nothing = MathF.Abs(s.X * s.Y * s.Z) < 1e-6f;
        if (nothing == gone) return;
        gone = nothing;
        for (int i = 0; i < colliders.Count; i++) colliders[i].Enabled = !gone;
    }
}
