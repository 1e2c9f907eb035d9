using SummitRun.Platform.Tweens;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Core;

/// <summary>
/// The loading screen: the logo and its glow grow in, then pulse for ever while a bar fills over six seconds;
/// then the next scene of the build list (the play scene) replaces this one.
/// </summary>
public sealed class LoadingScene : Component
{
    public Transform? Effect;
    public Transform? Logo;
    public SceneObject? loading;
    public UiImage? fillImg;

    /// <summary>Seconds the bar takes to fill.</summary>
    public float barSeconds = 6f;

    protected override void OnCreated()
    {
        loading?.SetActive(false);
        Engine.TargetFrameRate = 60;
    }

    protected override void OnFirstFrame()
    {
        if (Logo == null || Effect == null) { StartLoading(); return; }
        Logo.LocalScale = System.Numerics.Vector3.Zero;
        Effect.LocalScale = System.Numerics.Vector3.Zero;
        var tweens = Engine.Tweens;
        tweens.Scale(Effect, 1f, 1f);
        tweens.Scale(Logo, 1f, 1f).OnComplete(() =>
        {
            tweens.Scale(Effect, 1.2f, 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
            tweens.Scale(Logo, 1.2f, 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
            loading?.SetActive(true);
            StartLoading();
        });
    }

    /// <summary>Fills the bar over six seconds, then moves on to the next scene of the build list.</summary>
    public void StartLoading()
    {
        if (fillImg == null) { Engine.LoadScene(Engine.CurrentSceneIndex + 1); return; }
        fillImg.FillAmount = 0f;
        Engine.Tweens.To(fillImg, static i => i.FillAmount, static (i, v) => i.FillAmount = v, 1f, barSeconds)
            .SetEase(Ease.Linear)
            .OnComplete(() => Engine.LoadScene(Engine.CurrentSceneIndex + 1));
    }

    protected override void OnFrame()
    {
        Effect?.Rotate(new System.Numerics.Vector3(0f, 0f, 200f * Time.Delta));
    }

    protected override void OnDisabled()
    {
        if (Effect != null) Engine.Tweens.Kill(Effect, complete: false);
        if (Logo != null) Engine.Tweens.Kill(Logo, complete: false);
    }
}
