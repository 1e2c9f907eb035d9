/*
 * Checks that a world label keeps an opacity for each character, which the text animator can drive
 * and which survives text changes as far as the characters do. Both tests build a label in a
 * headless host and read the alphas back by index.
 */
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.Tweens;

namespace SummitRun.Platform.Tests.Rendering;

public class WorldTextAlphaTests
{
    [Fact]
    public void A_world_label_types_in_letter_by_letter_with_the_text_animator()
    {
        var host = new HeadlessHost(new EngineOptions { StrictErrors = true });
        var label = host.Engine.CreateObject("Label").AddComponent(new WorldText { Text = "abc" });
        for (int i = 0; i < label.CharacterCount; i++) label.SetCharacterAlpha(i, 0f);
        var typer = new TextCharacterAnimator(host.Engine.Tweens, label);
        typer.FadeCharacter(1, 1f, 0f);
        // The tween takes effect during the step; with 0 as the last argument, one step is enough
        // to reach full opacity.
        host.Step();
        Assert.Equal(new[] { 0f, 1f, 0f }, new[] { label.GetCharacterAlpha(0), label.GetCharacterAlpha(1), label.GetCharacterAlpha(2) });
        // Index 7 lies past the three characters, so the write is ignored and the read gives 1.
        label.SetCharacterAlpha(7, 0.3f);
        Assert.Equal(1f, label.GetCharacterAlpha(7));
    }

    [Fact]
    public void Characters_keep_their_opacity_across_a_text_change_and_new_or_cleared_ones_start_opaque()
    {
        var host = new HeadlessHost(new EngineOptions { StrictErrors = true });
        var label = host.Engine.CreateObject("Label").AddComponent(new WorldText { Text = "abcd" });
        label.SetCharacterAlpha(0, 0.25f);
        label.SetCharacterAlpha(3, 0f);
        // Shrinking to two characters drops the alphas at 2 and 3, so index 3, which was 0, comes
        // back as 1 when the text grows again.
        label.Text = "xy";
        Assert.Equal(0.25f, label.GetCharacterAlpha(0));
        label.Text = "xyzwvu";
        Assert.Equal(1f, label.GetCharacterAlpha(3));
        Assert.Equal(1f, label.GetCharacterAlpha(5));
        Assert.Equal(6, label.CharacterCount);
    }
}
