using SummitRun.Game.Core;
using SummitRun.Platform.Tweens;
using SummitRun.Platform.UI;

namespace SummitRun.Game.UI;

/// <summary>Pops a panel in each time it is switched on: it grows from nothing, and can slide in from a start point too (neither with reduced motion).</summary>
public sealed class ScaleOnEnable : Component
{
    /// <summary>Where the panel starts when <see cref="isSetPos"/>.</summary>
    public Transform? StartPos;
    /// <summary>Also slide from <see cref="StartPos"/> to <see cref="EndPos"/>.</summary>
    public bool isSetPos = true;
    /// <summary>Anchored position the panel slides to.</summary>
    public Vector2 EndPos;
    /// <summary>Seconds the pop takes.</summary>
    public float time = 0.5f;
    /// <summary>Run on real time, whatever the game's speed.</summary>
    public bool setUpdate;

    public RectTransform? rect;

    protected override void OnEnabled()
    {
        rect = GetComponent<RectTransform>();
        if (rect == null) return;
        if (GameSettings.For(Engine).ReduceMotion)
        {
            // Reduced motion: no pop and no slide, the panel is simply in place.
            Transform.LocalScale = Vector3.One;
            if (isSetPos && StartPos != null) rect.AnchoredPosition = EndPos;
            return;
        }
        var clock = setUpdate ? TweenUpdate.Unscaled : TweenUpdate.Frame;
        Transform.LocalScale = Vector3.Zero;
        if (isSetPos && StartPos != null)
        {
            var start = StartPos.Object.GetComponent<RectTransform>();
            var screenPoint = start != null ? start.ScreenPosition : Engine.Ui.CanvasToScreen(new Vector2(StartPos.Position.X, StartPos.Position.Y));
            rect.AnchoredPosition = rect.AnchoredPositionForScreenPoint(screenPoint);
            Engine.Tweens.To(rect, static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v, EndPos, time).SetUpdate(clock);
        }
        Engine.Tweens.Scale(Transform, 1f, time).SetUpdate(clock);
    }
}
