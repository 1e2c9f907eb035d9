using SummitRun.Game.Core;
using SummitRun.Platform.Tweens;

namespace SummitRun.Game.UI;

/// <summary>Pops every direct child in at once, with a little overshoot, each time the object is switched on (at once with reduced motion).</summary>
public sealed class AnimStartUp : Component
{
    protected override void OnEnabled()
    {
        // Reduced motion: the children are simply there.
        bool reduceMotion = GameSettings.For(Engine).ReduceMotion;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (reduceMotion) { child.LocalScale = Vector3.One; continue; }
            child.LocalScale = Vector3.Zero;
            Engine.Tweens.Scale(child, 1f, 0.5f).SetEase(Ease.OutBack);
        }
    }
}
