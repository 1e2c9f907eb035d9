/*
 * Checks the list of draw commands that the UI builds from its element tree: colours and alpha,
 * fills, pixel sizes and per-character alpha. Tests build elements through the fixture, run a
 * frame and read the commands in the engine's draw list. The frame comes first because the list
 * reflects the tree as it was when last stepped. Sizes are given in reference pixels of a
 * 1920×1080 screen.
 */
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.UI;

namespace SummitRun.Platform.Tests.UI;

public class UiDrawListTests
{
    /// <summary>
    /// Groups add no command of their own, so only the image and the text are listed. The image
    /// gets 0.5. The text gets 0.5 × 0.5 × its own 0.8 = 0.2, and its opaque outline 0.25, since
    /// the text colour's alpha does not enter into it.
    /// </summary>
    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree()
    {
        var f = new UiFixture();
        var root = f.Element("root");
        root.Object.AddComponent(new CanvasGroup { Alpha = 0.5f });
        root.Object.AddComponent(new UiImage());
        var mid = f.Element("mid", root.Transform);
        mid.Object.AddComponent(new CanvasGroup { Alpha = 0.5f });
        // The plain object between the group and the text has no RectTransform; alpha must pass
        // through it.
        var leaf = f.Element("leaf", f.Engine.CreateObject("plain", mid.Transform).Transform);
        leaf.Object.AddComponent(new UiText { Text = "Go", Color = new Color(1, 1, 1, 0.8f), OutlineColor = Color.Black, Outline = 2 });

        f.Host.Step();

        var list = f.Engine.Ui.DrawList;
        Assert.Equal(2, list.Count);
        Assert.Equal(0.5f, list[0].Color.A, 4);
        Assert.Equal(0.2f, list[1].Color.A, 4);
        Assert.Equal(0.25f, list[1].OutlineColor.A, 4);
    }

    /// <summary>
    /// The holder has no RectTransform, yet its group still governs the button below: alpha is
    /// halved, the disabled colour is used and clicks are refused.
    /// </summary>
    [Fact]
    public void Group_on_a_plain_object_above_the_roots_fades_and_disables_them()
    {
        var f = new UiFixture();
        var holder = f.Engine.CreateObject("UI");
        holder.AddComponent(new CanvasGroup { Alpha = 0.5f, Interactable = false });
        var button = f.Button("play", holder.Transform);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // The button sits at the centre of the screen by default, so this tap does hit it.
        f.Tap(new Vector2(960, 540));

        Assert.Equal(button.DisabledColor.A * 0.5f, f.Engine.Ui.DrawList[0].Color.A, 4);
        Assert.Equal(0, clicks);
    }

    /// <summary>
    /// At zero alpha the commands are left out altogether instead of being listed as invisible.
    /// </summary>
    [Fact]
    public void Fully_transparent_group_draws_nothing_below_it()
    {
        var f = new UiFixture();
        var root = f.Element("root");
        root.Object.AddComponent(new CanvasGroup { Alpha = 0f });
        f.Element("child", root.Transform).Object.AddComponent(new UiImage());

        f.Host.Step();

        Assert.Equal(0, f.Engine.Ui.DrawList.Count);
    }

    /// <summary>
    /// The amount is capped at 1, so 1.5 is drawn as 1. Without a fill method the amount is ignored
    /// and the image is drawn whole. An origin at the end becomes the reversed flag.
    /// </summary>
    [Theory]
    [InlineData(UiFillMethod.Horizontal, 0.25f, UiFillOrigin.Start, 0.25f, false)]
    [InlineData(UiFillMethod.Vertical, 0.6f, UiFillOrigin.End, 0.6f, true)]
    [InlineData(UiFillMethod.Radial360, 1.5f, UiFillOrigin.Start, 1f, false)]
    [InlineData(UiFillMethod.None, 0.3f, UiFillOrigin.Start, 1f, false)]
    public void Fill_method_and_amount_reach_the_draw_list(UiFillMethod method, float amount, UiFillOrigin origin, float drawn, bool reversed)
    {
        var f = new UiFixture();
        f.Element("bar").Object.AddComponent(new UiImage { FillMethod = method, FillAmount = amount, FillOrigin = origin });

        f.Host.Step();

        var cmd = f.Engine.Ui.DrawList[0];
        Assert.Equal(method, cmd.FillMethod);
        Assert.Equal(drawn, cmd.FillAmount, 4);
        Assert.Equal(reversed, cmd.FillReversed);
    }

    [Fact]
    public void Empty_fill_draws_nothing()
    {
        var f = new UiFixture();
        f.Element("bar").Object.AddComponent(new UiImage { FillMethod = UiFillMethod.Horizontal, FillAmount = 0f });

        f.Host.Step();

        Assert.Equal(0, f.Engine.Ui.DrawList.Count);
    }

    /// <summary>
    /// A 960×540 screen is half the reference size, so position, size, font and outline all halve:
    /// 400×100 becomes 200×50 and font size 48 becomes 24. Anchored Y points up and screen Y down,
    /// so the offset (20, -20) from the top-left corner lands at (10, 10).
    /// </summary>
    [Fact]
    public void Draw_commands_are_in_screen_pixels_of_the_current_screen()
    {
        var f = new UiFixture();
        f.Engine.Ui.SetScreenSize(960, 540);
        var rt = f.Element("label", size: new Vector2(400, 100), anchor: new Vector2(0, 1));
        rt.Pivot = new Vector2(0, 1);
        rt.AnchoredPosition = new Vector2(20, -20);
        rt.Object.AddComponent(new UiText { Text = "Level 3", FontSize = 48, Outline = 4 });

        f.Host.Step();

        var cmd = f.Engine.Ui.DrawList[0];
        Assert.Equal((10f, 10f, 200f, 50f), (cmd.X, cmd.Y, cmd.Width, cmd.Height));
        Assert.Equal(24f, cmd.FontSize, 3);
        Assert.Equal(2f, cmd.Outline, 3);
        Assert.Equal((960, 540), (f.Engine.Ui.DrawList.ScreenWidth, f.Engine.Ui.DrawList.ScreenHeight));
    }

    [Fact]
    public void Per_character_alpha_reaches_the_draw_list_only_once_set()
    {
        var f = new UiFixture();
        var text = f.Element("title").Object.AddComponent(new UiText { Text = "WIN" });

        f.Host.Step();
        // Null as long as no character has an alpha of its own.
        Assert.Null(f.Engine.Ui.DrawList[0].CharAlpha);

        Assert.Equal(3, text.CharacterCount);
        text.SetCharacterAlpha(1, 0.25f);
        text.SetCharacterAlpha(7, 0f); // past the end: ignored
        f.Host.Step();

        var alpha = f.Engine.Ui.DrawList[0].CharAlpha!;
        // Only the first three entries are compared, one for each letter.
        Assert.Equal([1f, 0.25f, 1f], alpha[..3]);

        // Shortening the text drops the alpha of the lost characters, so the second letter comes
        // back at 1, not at its earlier 0.25.
        text.Text = "W";
        text.Text = "WON";
        Assert.Equal(1f, text.GetCharacterAlpha(1));
    }

    [Fact]
    public void Native_size_is_the_texture_size()
    {
        var f = new UiFixture();
        var rt = f.Element("icon");
        var image = rt.Object.AddComponent(new UiImage { Texture = new Platform.Rendering.Texture("coin", 64, 32) });

        // Takes effect at once, with no frame in between; the element was 100×100 before.
        image.SetNativeSize();

        Assert.Equal(new Vector2(64, 32), rt.Size);
    }

    [Fact]
    public void Label_typed_in_by_the_character_animator_shows_its_letters_one_by_one()
    {
        var f = new UiFixture();
        var label = f.Element("question").Object.AddComponent(new UiText { Text = "GO!" });
        new Platform.Tweens.TextCharacterAnimator(f.Engine.Tweens, label).Reveal(secondsPerCharacter: 0.1f);

        // At 0.1 s per character, 0.15 s is enough for two letters; the third is still hidden.
        f.Host.RunSeconds(0.15);

        var alpha = f.Engine.Ui.DrawList[0].CharAlpha!;
        Assert.Equal([1f, 1f, 0f], alpha[..3]);
    }
}
