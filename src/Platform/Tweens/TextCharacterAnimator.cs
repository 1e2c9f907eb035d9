namespace SummitRun.Platform.Tweens;

/// <summary>
/// Animates the characters of one text one by one (a question typed onto a screen). Its tweens have the text as
/// their target, so <c>Kill(label)</c> stops them.
/// </summary>
public sealed class TextCharacterAnimator
{
    readonly TweenRunner tweens;

    /// <summary>An animator of <paramref name="label"/>'s characters whose tweens run on <paramref name="tweens"/>; neither may be null.</summary>
    public TextCharacterAnimator(TweenRunner tweens, ICharacterAlphaTarget label)
    {
        this.tweens = tweens ?? throw new ArgumentNullException(nameof(tweens));
        Label = label ?? throw new ArgumentNullException(nameof(label));
    }

    /// <summary>The text whose characters' alphas are tweened; also the target of those tweens for kill-by-target.</summary>
    public ICharacterAlphaTarget Label { get; }

    /// <summary>Number of characters in the text now.</summary>
    public int CharacterCount => Label.CharacterCount;

    /// <summary>Sets character <paramref name="index"/>'s opacity at once.</summary>
    public void SetAlpha(int index, float alpha)
    {
        if (index >= 0 && index < Label.CharacterCount) Label.SetCharacterAlpha(index, alpha);
    }

    /// <summary>Fades character <paramref name="index"/> to <paramref name="alpha"/> (duration 0: at the next tween update).</summary>
    public Tween FadeCharacter(int index, float alpha, float duration)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        var c = tweens.Start<CharacterAlphaTween>(duration, Label);
        c.Label = Label;
        c.Index = index;
        c.EndValue = alpha;
        return new Tween(c);
    }

    /// <summary>Fades every character from its own opacity to <paramref name="alpha"/>.</summary>
    public Tween FadeAll(float alpha, float duration)
    {
        var c = tweens.Start<CharacterFadeAllTween>(duration, Label);
        c.Label = Label;
        c.EndAlpha = alpha;
        return new Tween(c);
    }

    /// <summary>
    /// Types the text in: all characters hidden, then character i shows from i × <paramref name="secondsPerCharacter"/>,
    /// over <paramref name="fadeSeconds"/> (0: at once). Linear timing; lasts n × step for n characters
    /// (plus whatever the last fade exceeds the step).
    /// </summary>
    public Tween Reveal(float secondsPerCharacter, float fadeSeconds = 0f)
    {
        int n = Label.CharacterCount;
        float step = MathF.Max(0f, secondsPerCharacter);
        float fade = MathF.Max(0f, fadeSeconds);
        float duration = n == 0 ? 0f : (n - 1) * step + MathF.Max(step, fade);
        var c = tweens.Start<CharacterRevealTween>(duration, Label);
        c.Label = Label;
        c.Step = step;
        c.Fade = fade;
        c.Count = n;
        c.Ease = Ease.Linear;
        for (int i = 0; i < n; i++) Label.SetCharacterAlpha(i, 0f);
        return new Tween(c);
    }
}
