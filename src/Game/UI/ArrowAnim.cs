
namespace SummitRun.Game.UI;

/// <summary>
/// Slides a pointer arrow into place when it is switched on: it starts at height zero with its height moved into
/// depth, and travels back at 10 units a second.
/// </summary>
public sealed class ArrowAnim : Component
{
    protected override void OnEnabled()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, 0f, p.Y);
        Engine.Tweens.MoveLocal(Transform, p, 10f).SetSpeedBased();
    }
}
