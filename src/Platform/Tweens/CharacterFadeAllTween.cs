/*
 * Startup records each character's opacity, and Apply moves them all by the same progress: from
 * 0.2 to an EndAlpha of 1, halfway gives 0.6.
 */
namespace SummitRun.Platform.Tweens;

/// <summary>Fades every character of a text from its own opacity to one end opacity.</summary>
internal sealed class CharacterFadeAllTween : TweenCore
{
    internal ICharacterAlphaTarget Label = null!;
    internal float EndAlpha;
    float[] starts = new float[32];
    int count;

    protected override void Startup()
    {
        count = Label.CharacterCount;
        if (starts.Length < count) starts = new float[count];
        for (int i = 0; i < count; i++) starts[i] = Label.GetCharacterAlpha(i);
    }

    protected override void Apply(float progress)
    {
        // The text may have changed length since Startup; characters added later have no recorded
        // start and are left alone.
        int n = Math.Min(count, Label.CharacterCount);
        for (int i = 0; i < n; i++) Label.SetCharacterAlpha(i, starts[i] + (EndAlpha - starts[i]) * progress);
    }

    protected override void OnRecycle()
    {
        Label = null!;
        count = 0;
    }
}
