/*
 * Checks per-character text alpha animation against a fake label that keeps its alphas in an
 * array. TextCharacterAnimator starts tweens on the fixture's tween system, stepping frames lets
 * them write to the label, and the tests then read the array.
 */
using SummitRun.Platform.Tweens;

namespace SummitRun.Platform.Tests.Tweens;

public class TextCharacterAnimatorTests
{
    /// <summary>
    /// Characters start fully visible, so any hidden one was hidden by the animator. Shown counts
    /// only alphas of at least 1; a half-faded character is not included.
    /// </summary>
    sealed class FakeLabel(int count) : ICharacterAlphaTarget
    {
        public readonly float[] Alpha = Enumerable.Repeat(1f, count).ToArray();
        public int CharacterCount => Alpha.Length;
        public float GetCharacterAlpha(int index) => Alpha[index];
        public void SetCharacterAlpha(int index, float alpha) => Alpha[index] = alpha;
        public int Shown => Alpha.Count(a => a >= 1f);
    }

    /// <summary>
    /// Rows are frames run and characters shown. From frame 1 the count is 1 + frames / 6 in whole
    /// numbers, capped at 5: frame 5 gives 1, frame 12 gives 3, frame 25 gives 5.
    /// </summary>
    public static TheoryData<int, int> RevealFrames => new()
    {
        { 0, 0 },   // all hidden at once
        { 1, 1 },   // the first character shows on the first update
        { 5, 1 },
        { 6, 2 },   // 0.1 s: the second joins
        { 12, 3 },
        { 25, 5 },
        { 30, 5 },
    };

    [Theory]
    [MemberData(nameof(RevealFrames))]
    public void Reveal_shows_one_character_per_step(int frames, int shown)
    {
        var f = new TweenFixture();
        var label = new FakeLabel(5);
        var anim = new TextCharacterAnimator(f.Tweens, label);
        var tween = anim.Reveal(0.1f);
        f.Frames(frames);
        Assert.Equal(shown, label.Shown);
        // Characters not shown must be at exactly 0, so Reveal leaves no partly faded ones.
        Assert.Equal(label.CharacterCount - shown, label.Alpha.Count(a => a == 0f));
        // The last character appears at frame 24, but the tween runs for the full 5 * 0.1 s and
        // ends at frame 30.
        Assert.Equal(frames < 30, tween.IsActive);
    }

    [Fact]
    public void Characters_fade_one_at_a_time_or_all_together_and_die_with_their_label()
    {
        var f = new TweenFixture();
        var label = new FakeLabel(4);
        var anim = new TextCharacterAnimator(f.Tweens, label);
        anim.FadeAll(0f, 0f);
        f.Frames(1);
        Assert.Equal(new[] { 0f, 0f, 0f, 0f }, label.Alpha);

        anim.FadeCharacter(2, 1f, 0.5f).SetEase(Ease.Linear);
        anim.FadeCharacter(0, 1f, 0f);
        f.Frames(15);
        Assert.Equal(1f, label.Alpha[0]);
        Assert.Equal(0.5f, label.Alpha[2], 3);
        Assert.Equal(0f, label.Alpha[1]);

        // The label is the tweens' target. The zero-length fade of character 0 has already ended,
        // so only the fade of character 2 is left to kill, and it stays frozen at 0.5.
        Assert.Equal(1, f.Tweens.Kill(label));
        f.Frames(30);
        Assert.Equal(0.5f, label.Alpha[2], 3);
    }

    [Fact]
    public void A_character_index_past_the_text_changes_nothing()
    {
        var f = new TweenFixture();
        var label = new FakeLabel(2);
        // The fake's array would throw on index 5, so the animator itself has to leave
        // out-of-range characters alone.
        new TextCharacterAnimator(f.Tweens, label).FadeCharacter(5, 0f, 0f);
        f.Frames(1);
        Assert.Equal(new[] { 1f, 1f }, label.Alpha);
    }
}
