/*
 * Checks which UI element receives a press, and when a press counts as a click, by driving a
 * simulated mouse through whole engine frames. A test builds a fresh UiFixture, places elements
 * around the screen centre and counts clicks through OnClick listeners. It then acts with Tap, or
 * with separate mouse calls followed by Host.Step, since a frame has to run before the UI reacts
 * to changed input. Elements created later lie above earlier ones unless a UiLayer sort order says
 * otherwise, so creation order matters in the overlap tests. The final theory leaves the mouse
 * still, changes the scene and asks HitTest directly.
 */
using System.Numerics;
using SummitRun.Platform.UI;

namespace SummitRun.Platform.Tests.UI;

public class UiPointerTests
{
    /// <summary>
    /// Middle of a 1920 by 1080 screen. Elements given no offset are centred here, so a 100 wide
    /// button covers x 910 to 1010.
    /// </summary>
    static readonly Vector2 Centre = new(960, 540);

    [Fact]
    public void Click_goes_to_the_topmost_of_overlapping_buttons_only()
    {
        var f = new UiFixture();
        var below = f.Button("below", size: new Vector2(300, 300));
        var above = f.Button("above", size: new Vector2(100, 100));
        int belowClicks = 0, aboveClicks = 0;
        below.OnClick.AddListener(() => belowClicks++);
        above.OnClick.AddListener(() => aboveClicks++);

        f.Tap(Centre);
        // At x 1080 this is past the small button's edge at 1010 but within the big one's at 1110.
        // It accounts for the single click on the lower button, so the first tap must not have
        // reached it.
        f.Tap(Centre + new Vector2(120, 0));   // outside the small one, inside the big one

        Assert.Equal(1, aboveClicks);
        Assert.Equal(1, belowClicks);
    }

    [Fact]
    public void In_an_engine_never_drawn_nothing_is_collected_for_drawing_yet_a_button_moved_this_frame_takes_the_click()
    {
        var f = new UiFixture();
        f.Engine.Drawn = false;
        var button = f.Button("moving", size: new Vector2(100, 100));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Lays the button out at its old place first, x 910 to 1010. The tap at x 1360 can then
        // hit only if the layout is redone after the move.
        f.Host.Step();
        // Moved between frames: the click lands where it is now, so the pointer's layout is this frame's.
        button.Object.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(400, 0);
        f.Tap(Centre + new Vector2(400, 0));

        Assert.Equal(1, clicks);
        Assert.Equal(0, f.Engine.Ui.DrawList.Count);
    }

    [Fact]
    public void A_layer_with_a_higher_sort_order_takes_the_click_although_created_first()
    {
        var f = new UiFixture();
        var overlay = f.Button("advert close");
        // Without this layer the later "hud" button would lie on top and take the tap; sort order
        // outranks creation order.
        overlay.Object.AddComponent(new UiLayer { SortOrder = 10 });
        var hud = f.Button("hud");
        int overlayClicks = 0, hudClicks = 0;
        overlay.OnClick.AddListener(() => overlayClicks++);
        hud.OnClick.AddListener(() => hudClicks++);

        f.Tap(Centre);

        Assert.Equal((1, 0), (overlayClicks, hudClicks));
    }

    public static TheoryData<string> BlockedButtons => new() { "button not interactable", "group not interactable" };

    [Theory]
    [MemberData(nameof(BlockedButtons))]
    public void Non_interactable_button_ignores_clicks_and_still_blocks_what_is_below(string how)
    {
        var f = new UiFixture();
        var below = f.Button("below", size: new Vector2(300, 300));
        var button = f.Button("button");
        if (how == "button not interactable") button.Interactable = false;
        else button.Object.AddComponent(new CanvasGroup { Interactable = false });
        int clicks = 0, belowClicks = 0;
        button.OnClick.AddListener(() => clicks++);
        below.OnClick.AddListener(() => belowClicks++);

        f.Tap(Centre);
        // Calls the button from code, bypassing the pointer, so the refusal must also hold in
        // Click itself and not just in hit testing.
        button.Click();

        Assert.Equal(0, clicks);
        Assert.Equal(0, belowClicks);
        Assert.False(f.Engine.Ui.GamePointerHeld);
    }

    [Theory]
    [InlineData("resting", false, false, true)]
    [InlineData("hovered", true, false, true)]
    [InlineData("pressed", true, true, true)]
    [InlineData("dimmed", true, true, false)]
    public void Button_tints_its_target_graphic_by_state(string state, bool over, bool held, bool interactable)
    {
        var f = new UiFixture();
        var button = f.Button("button");
        button.Interactable = interactable;
        // The "dimmed" row also has the mouse over and held, so the disabled colour must win over
        // both hover and pressed.
        var expected = state switch
        {
            "resting" => button.NormalColor,
            "hovered" => button.HoverColor,
            "pressed" => button.PressedColor,
            _ => button.DisabledColor,
        };

        // The zero point is a corner of the screen, well away from the centred button, so it
        // stands for no hover.
        f.Input.MoveMouse(over ? Centre : Vector2.Zero);
        if (held) f.Input.PressMouse();
        f.Host.Step();

        // The button is the one element this test creates, so the first draw entry carries its
        // tint.
        Assert.Equal(expected, f.Engine.Ui.DrawList[0].Color);
    }

    [Fact]
    public void Press_that_slides_off_the_button_before_release_is_no_click()
    {
        var f = new UiFixture();
        var button = f.Button("button");
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // Ends with the mouse still down 400 to the right of where the press began, so the release
        // that follows happens off the button.
        f.PressAndDrag(Centre, Centre + new Vector2(400, 0), steps: 3);
        f.Input.ReleaseMouse();
        f.Host.Step();

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Group_that_lets_the_pointer_through_hands_the_click_to_the_button_below()
    {
        var f = new UiFixture();
        var below = f.Button("below", size: new Vector2(300, 300));
        var ghost = f.Button("ghost");
        // Unlike Interactable = false, which still stops the click, this takes the button out of
        // hit testing and the element beneath receives it.
        ghost.Object.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        int belowClicks = 0, ghostClicks = 0;
        below.OnClick.AddListener(() => belowClicks++);
        ghost.OnClick.AddListener(() => ghostClicks++);

        f.Tap(Centre);

        Assert.Equal((1, 0), (belowClicks, ghostClicks));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Only_a_raycast_target_image_keeps_a_press_from_the_game(bool raycastTarget, bool gameGetsIt)
    {
        var f = new UiFixture();
        var panel = f.Element("panel", size: new Vector2(500, 500));
        panel.Object.AddComponent(new UiImage { RaycastTarget = raycastTarget });

        // The mouse stays down through the asserts, because GamePointerHeld describes a press in
        // progress.
        f.Input.MoveMouse(Centre);
        f.Input.PressMouse();
        f.Host.Step();

        Assert.Equal(gameGetsIt, f.Engine.Ui.GamePointerHeld);
        Assert.Equal(!gameGetsIt, f.Engine.Ui.PointerTakenByUi);
    }

    [Fact]
    public void Click_on_a_raycast_target_icon_inside_a_button_clicks_the_button()
    {
        var f = new UiFixture();
        var button = f.Button("button", size: new Vector2(200, 200));
        var icon = f.Element("icon", button.Transform, size: new Vector2(50, 50));
        // The icon lies over the middle of its parent button and is itself a raycast target, so
        // the tap lands on the icon and has to be passed up to the button.
        icon.Object.AddComponent(new UiImage { RaycastTarget = true });
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        f.Tap(Centre);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Rotated_button_is_hit_by_its_turned_shape()
    {
        var f = new UiFixture();
        var bar = f.Button("bar", size: new Vector2(400, 20));
        // Unturned, the bar covers x 760 to 1160 and y 530 to 550. A quarter turn about its centre
        // makes that x 950 to 970 and y 340 to 740.
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        int clicks = 0;
        bar.OnClick.AddListener(() => clicks++);

        f.Tap(Centre + new Vector2(150, 0));  // where the bar was before turning
        f.Tap(Centre + new Vector2(0, -150)); // where it is now

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Window_losing_focus_mid_press_cancels_it_without_a_click()
    {
        var f = new UiFixture();
        var button = f.Button("button");
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        f.Input.MoveMouse(Centre);
        f.Input.PressMouse();
        f.Host.Step();
        f.Input.HasFocus = false;
        // This frame is what lets the UI see the loss of focus. The mouse never leaves the button,
        // so without a cancel here the later release would count as a click.
        f.Host.Step();
        f.Input.HasFocus = true;
        f.Input.ReleaseMouse();
        f.Host.Step();

        Assert.Equal(0, clicks);
        Assert.False(button.IsPressed);
    }

    [Theory]
    [InlineData("Ok", "as built", true)]
    [InlineData("Missing", "as built", false)]
    [InlineData("Ok", "not interactable", false)]
    [InlineData("Ok", "inactive", false)]
    public void A_button_clicked_by_name_is_pressed_only_when_it_is_there_and_can_be_pressed(string name, string state, bool clicked)
    {
        var f = new UiFixture();
        var popup = f.Element("popup");
        // A sibling that must be passed over, so the lookup has to go by name and not take the
        // first button it finds.
        f.Button("Cancel", popup.Object.Transform);
        var ok = f.Button("Ok", popup.Object.Transform);
        int clicks = 0;
        ok.OnClick.AddListener(() => clicks++);
        if (state == "not interactable") ok.Interactable = false;
        if (state == "inactive") ok.Object.SetActive(false);

        bool pressed = UiButton.ClickNamed(popup.Object, name, new List<UiButton>());

        // The return value and the listener count must agree: true with one click, or false with
        // none.
        Assert.Equal((clicked, clicked ? 1 : 0), (pressed, clicks));
    }

    /// <summary>
    /// Each name must match a case in the switch below. A name without one changes nothing, which
    /// is how "nothing" works; a misspelt name expecting false would fail because the button is
    /// still hit.
    /// </summary>
    public static TheoryData<string, bool> ChangesBetweenFrames => new()
    {
        { "moved by its anchored position", false }, { "moved by its anchors", false }, { "shrunk", false },
        { "pivot moved", false }, { "scaled down by its transform", false }, { "turned by its transform", false },
        { "its group stops blocking the pointer", false }, { "deactivated", false }, { "its element disabled", false },
        { "reparented under a hidden panel", false }, { "destroyed", false }, { "covered by a new element", false },
        { "covered by a layer raised over it", false }, { "the screen resized", false }, { "the interface made smaller", false },
        { "the canvas reference changed", false }, { "the canvas matched to its width", false }, { "nothing", true },
    };

    [Theory]
    [MemberData(nameof(ChangesBetweenFrames))]
    public void What_changes_between_frames_under_a_resting_pointer_is_what_the_next_frame_hits(string change, bool stillHit)
    {
        // Each change must give the same answer with and without drawing. Both passes build their
        // own fixture, so the first pass's change can't carry over.
        foreach (bool drawn in new[] { false, true })
        {
            var f = new UiFixture();
            f.Engine.Drawn = drawn;
            var panel = f.Element("panel", size: new Vector2(600, 600));
            var group = panel.Object.AddComponent(new CanvasGroup());
            var button = f.Button("button", panel.Transform, size: new Vector2(100, 100));
            var other = f.Button("other", size: new Vector2(300, 300));
            // Sort order -1 keeps this later, larger button beneath the tested one until a case
            // raises it.
            var layer = other.Object.AddComponent(new UiLayer { SortOrder = -1 });
            var hidden = f.Element("hidden");
            hidden.Object.SetActive(false);
            var rt = button.Object.GetComponent<RectTransform>()!;
            // Only 5 units inside the button's corner, so small changes lose it. At half scale the
            // button reaches 25 from its centre, and turned by 45 degrees it covers |x| + |y| up
            // to about 70.7, while the point is at 90.
            var point = Centre + new Vector2(45, -45);
            f.Input.MoveMouse(point);
            f.Host.RunFrames(2);
            // Guards the starting point: a later miss means something only if the button was hit
            // before the change.
            Assert.Same(rt, f.Engine.Ui.HitTest(point));

            switch (change)
            {
                case "moved by its anchored position": rt.AnchoredPosition = new Vector2(-200, 0); break;
                case "moved by its anchors": rt.AnchorMin = rt.AnchorMax = new Vector2(0.1f, 0.5f); break;
                case "shrunk": rt.SizeDelta = new Vector2(20, 20); break;
                case "pivot moved": rt.Pivot = new Vector2(1f, 1f); break;
                case "scaled down by its transform": button.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f); break;
                case "turned by its transform": button.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f); break;
                // Switching the other button off as well leaves no button under the point.
                case "its group stops blocking the pointer": group.BlocksRaycasts = false; other.Object.SetActive(false); break;
                case "deactivated": button.Object.SetActive(false); other.Object.SetActive(false); break;
                case "its element disabled": rt.Enabled = false; other.Object.SetActive(false); break;
                case "reparented under a hidden panel": button.Transform.SetParent(hidden.Transform, keepWorldPosition: false); other.Object.SetActive(false); break;
                case "destroyed": f.Engine.Destroy(button.Object); other.Object.SetActive(false); break;
                case "covered by a new element": f.Button("cover", size: new Vector2(400, 400)); break;
                case "covered by a layer raised over it": layer.SortOrder = 5; break;
                // The point's x of 1005 now lies beyond the 960 wide screen.
                case "the screen resized": f.Engine.Ui.SetScreenSize(960, 540); break;
                case "the interface made smaller": f.Engine.Ui.UserScale = 0.5f; break;
                case "the canvas reference changed": f.Engine.Ui.ReferenceResolution = new Vector2(3840, 2160); break;
                // The resize gets its own frame, so the scale mode is the only thing changed
                // before the final step.
                case "the canvas matched to its width": f.Engine.Ui.SetScreenSize(1920, 2160); f.Host.Step(); f.Engine.Ui.ScaleMode = UiScaleMode.MatchWidth; break;
            }
            f.Host.Step();

            var hit = f.Engine.Ui.HitTest(point);
            // Hitting another element and hitting nothing both count as a miss; the message tells
            // which it was.
            Assert.True(stillHit == (hit == rt), $"{change} (drawn: {drawn}): hit {hit?.Object.Name ?? "nothing"}");
        }
    }
}
