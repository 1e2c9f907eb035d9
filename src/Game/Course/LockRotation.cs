using SummitRun.Platform.Tweens;

namespace SummitRun.Game.Course;

/// <summary>Pops into view each time it is shown, then stays upright and unturned whatever its parent does.</summary>
public sealed class LockRotation : Component
{
    protected override void OnEnabled()
    {
        Engine.Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.Zero;
        Engine.Tweens.Scale(Transform, 1f, 1f).SetEase(Ease.OutBack);
    }

    protected override void OnFrame() => Transform.Rotation = Quaternion.Identity;
}
