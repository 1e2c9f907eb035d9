/*
 * Tests small UI and scene behaviours by running a headless engine for counted frames and reading
 * transforms and active flags between them. Rect creates the UI objects, and every test drives the
 * one host, whose frame length turns frame counts into seconds. Most tests build an object
 * inactive, add the behaviour and then activate it, so the starting pose can be checked before any
 * frame has run.
 */
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.UI;
using SummitRun.Game.UI;

namespace SummitRun.Game.Tests.UI;

public class SmallBehaviourTests
{
    /// <summary>
    /// A 1/32 s frame is exact in binary, so 16 frames add up to 0.5 s with no rounding drift.
    /// </summary>
    readonly HeadlessHost host = new(frameDuration: 1f / 32f);
    Engine E => host.Engine;

    RectTransform Rect(string name, Transform? parent = null, Vector2 at = default)
    {
        var rt = E.CreateObject(name, parent).AddComponent(new RectTransform());
        rt.AnchoredPosition = at;
        return rt;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ScaleOnEnable_grows_the_panel_from_nothing_and_slides_it_only_when_asked(bool isSetPos)
    {
        var start = Rect("Start", at: new Vector2(-400, 300));
        var panel = Rect("Panel", at: new Vector2(50, 20));
        // Inactive while the component is added, so activation is the moment under test and the
        // pose it sets can be read at once.
        panel.Object.SetActive(false);
        panel.Object.AddComponent(new ScaleOnEnable { StartPos = start.Transform, isSetPos = isSetPos, EndPos = new Vector2(200, -100), time = 0.5f });
        panel.Object.SetActive(true);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
        Assert.Equal(isSetPos ? start.AnchoredPosition : new Vector2(50, 20), panel.AnchoredPosition);
        // 16 frames of 1/32 s are exactly the 0.5 s given as time.
        host.RunFrames(16);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 0.001f);
        Assert.Equal(isSetPos ? new Vector2(200, -100) : new Vector2(50, 20), panel.AnchoredPosition);
    }

    [Fact]
    public void ScaleOnEnable_on_real_time_pops_in_even_while_the_game_is_frozen()
    {
        var panel = Rect("Panel");
        panel.Object.SetActive(false);
        panel.Object.AddComponent(new ScaleOnEnable { isSetPos = false, setUpdate = true });
        // With the scale at zero, game time stands still, so growth can only come from setUpdate
        // choosing real time.
        E.Time.Scale = 0f;
        panel.Object.SetActive(true);
        host.RunFrames(17);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void AnimStartUp_pops_all_children_in_together_with_an_overshoot()
    {
        var parent = Rect("Row");
        var a = Rect("A", parent.Transform);
        var b = Rect("B", parent.Transform);
        parent.Object.SetActive(false);
        parent.Object.AddComponent(new AnimStartUp());
        parent.Object.SetActive(true);
        Assert.Equal(Vector3.Zero, a.Transform.LocalScale);
        // 10 frames are about 0.31 s, inside the overshoot; the 8 more below bring it to about
        // 0.56 s, when the scale must be exactly one.
        host.RunFrames(10);
        Assert.True(a.Transform.LocalScale.X > 1f, "out-back overshoots before settling");
        Assert.Equal(a.Transform.LocalScale, b.Transform.LocalScale);
        host.RunFrames(8);
        Assert.Equal(Vector3.One, b.Transform.LocalScale);
    }

    [Fact]
    public void ArrowAnim_starts_with_its_height_moved_into_depth_and_returns_at_ten_units_a_second()
    {
        var arrow = E.CreateObject("Arrow");
        arrow.Transform.LocalPosition = new Vector3(1, 3, 7);
        arrow.SetActive(false);
        arrow.AddComponent(new ArrowAnim());
        arrow.SetActive(true);
        // From (1, 3, 7) the old Y becomes Z and Y becomes 0, while X stays.
        Assert.Equal(new Vector3(1, 0, 3), arrow.Transform.LocalPosition);
        // Distance (0, 3, 4) is 5 units: half a second.
        host.RunFrames(15);
        // 15 frames are 0.47 s, about 4.7 of the 5 units; two more pass 0.5 s and the arrow must
        // land exactly.
        Assert.NotEqual(new Vector3(1, 3, 7), arrow.Transform.LocalPosition);
        host.RunFrames(2);
        Assert.Equal(new Vector3(1, 3, 7), arrow.Transform.LocalPosition);
    }

    [Fact]
    public void NoTksPopUp_shows_the_decline_button_after_its_real_time_delay_once()
    {
        var popup = E.CreateObject("Popup");
        var decline = E.CreateObject("Decline", popup.Transform);
        decline.SetActive(false);
        popup.AddComponent(new NoTksPopUp { notksBtn = decline, time = 1f });
        E.Time.Scale = 0f;
        // 30 frames are 0.94 s, just short of the 1 s delay; four more make 1.06 s.
        host.RunFrames(30);
        Assert.False(decline.ActiveSelf);
        host.RunFrames(4);
        Assert.True(decline.ActiveSelf);

        // Enabling the popup again must not restart the delay: 40 frames are 1.25 s, enough for a
        // second showing if there were one.
        decline.SetActive(false);
        popup.SetActive(false);
        popup.SetActive(true);
        host.RunFrames(40);
        Assert.False(decline.ActiveSelf);
    }
}
