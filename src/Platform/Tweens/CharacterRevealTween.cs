namespace SummitRun.Platform.Tweens;

/// <summary>
/// Types a text in: every character starts hidden; character i starts to show at i × step seconds and is fully
/// shown after the fade time (at once when the fade is 0).
/// </summary>
internal sealed class CharacterRevealTween : TweenCore
{
    internal ICharacterAlphaTarget Label = null!;
    internal float Step, Fade;
    internal int Count;

    protected override void Startup() { }

    protected override void Apply(float progress)
    {
        float time = progress * Duration;
        int n = Math.Min(Count, Label.CharacterCount);
        for (int i = 0; i < n; i++)
        {
            float since = time - i * Step;
            float alpha = since < 0f ? 0f : Fade <= 0f ? 1f : MathF.Min(1f, since / Fade);
            if (Label.GetCharacterAlpha(i) != alpha) Label.SetCharacterAlpha(i, alpha);
        }
    }

    protected override void OnRecycle()
    {
        Label = null!;
        Count = 0;
    }
}
