using SummitRun.Game.Core;
using SummitRun.Platform.Tweens;
using SummitRun.Platform.UI;

namespace SummitRun.Game.UI;

/// <summary>
/// Makes a popup arrive with some bounce: each time it is switched on its panel grows from small with an
/// overshoot while the whole popup fades in. Runs on real time, so it plays the same whatever the game's speed.
/// </summary>
public sealed class PopIn : Component
{
    /// <summary>The part that grows in (the panel); null grows the popup itself.</summary>
    public Transform? panel;
    /// <summary>Fades the popup in; null skips the fade.</summary>
    public CanvasGroup? group;
    /// <summary>Seconds the grow takes.</summary>
    public float time = 0.35f;
    /// <summary>Size the panel starts from, as a fraction of its own.</summary>
    public float startScale = 0.5f;

    protected override void OnEnabled()
    {
        var p = panel ?? Transform;
        Engine.Tweens.Kill(p);
        if (GameSettings.For(Engine).ReduceMotion)
        {
            // Reduced motion: the popup is simply there.
            p.LocalScale = System.Numerics.Vector3.One;
            if (group != null) { Engine.Tweens.Kill(group); group.Alpha = 1f; }
            return;
        }
        p.LocalScale = new Vector3(startScale, startScale, 1f);
        Engine.Tweens.Scale(p, 1f, time).SetEase(Ease.OutBack).SetUpdate(TweenUpdate.Unscaled);
        if (group != null)
        {
            Engine.Tweens.Kill(group);
            group.Alpha = 0f;
            Engine.Tweens.To(group, static g => g.Alpha, static (g, v) => g.Alpha = v, 1f, time * 0.7f).SetUpdate(TweenUpdate.Unscaled);
        }
    }

    protected override void OnDisabled()
    {
        var p = panel ?? Transform;
        Engine.Tweens.Kill(p, complete: true);
        if (group != null) Engine.Tweens.Kill(group, complete: true);
    }
}
