using System.Numerics;
using SummitRun.Platform.Input;
using SummitRun.Platform.UI;

namespace SummitRun.Platform.Tests.UI;

public class UiAllocationTests
{
    [Fact]
    public void Steady_frames_of_a_hud_with_a_drag_in_progress_allocate_nothing()
    {
        var f = new UiFixture();
        var hud = f.Element("hud").Stretch();
        hud.Object.AddComponent(new CanvasGroup { Alpha = 0.9f });
        for (int i = 0; i < 20; i++)
        {
            var b = f.Button("b" + i, hud.Transform, size: new Vector2(60, 60), position: new Vector2(i * 70 - 700, 400));
            f.Element("label", b.Transform).Object.AddComponent(new UiText { Text = "x" + i }).SetCharacterAlpha(0, 0.5f);
        }
        f.Element("look", hud.Transform).Stretch().Object.AddComponent(new TouchLookField());
        var stick = f.Element("stick", hud.Transform, size: new Vector2(300, 300), anchor: Vector2.Zero, position: new Vector2(250, 250))
            .Object.AddComponent(new VirtualJoystick());
        f.Engine.CreateObject("player").AddComponent(new PlayerInputState { Joystick = stick });
        f.Input.MoveMouse(250, 830);
        f.Input.PressMouse();
        f.Host.RunFrames(30);
        // The same drag once unmeasured, so every code path it takes has run (and been compiled) before the count.
        Drag(f);
        f.Input.MoveMouse(250, 830);
        f.Host.RunFrames(5);

        // A drag that allocated is played once more (see SteadyAllocation): the frame's own allocations come back.
        long allocated = SteadyAllocation.Of(() => Drag(f), out long first);

        Assert.True(stick.IsPressed);
        Assert.True(f.Engine.Ui.DrawList.Count == 40);
        Assert.True(allocated == 0, $"steady frames allocated {first} bytes in one drag and {allocated} in the next");
    }

    [Fact]
    public void Steady_frames_of_a_panel_navigated_with_a_held_stick_and_its_outline_shown_allocate_nothing()
    {
        var f = new UiFixture();
        var panel = f.Element("panel", size: new Vector2(1800, 400));
        panel.Object.AddComponent(new UiFocusScope());
        for (int i = 0; i < 8; i++)
        {
            var b = f.Button("b" + i, panel.Transform, size: new Vector2(120, 80), position: new Vector2(i * 200 - 700, 0));
            f.Element("label", b.Transform).Object.AddComponent(new UiText { Text = "x" + i });
        }
        var input = f.Input;
        input.IsGamepadConnected = true;
        f.Host.Step();
        // Once unmeasured, so every path (the repeat, the outline, the neighbour search) has run before the count.
        Sweep(f);
        long allocated = SteadyAllocation.Of(() => Sweep(f), out long first);

        Assert.True(f.Engine.Ui.FocusVisible);
        Assert.NotNull(f.Engine.Ui.Focused);
        Assert.True(allocated == 0, $"steady frames allocated {first} bytes in one sweep and {allocated} in the next");
    }

    /// <summary>The stick held right for a second, then left for a second: the focus walks the row and back.</summary>
    static void Sweep(UiFixture f)
    {
        f.Input.SetGamepadAxis(GamepadAxis.LeftX, 1f);
        f.Host.RunFrames(60);
        f.Input.SetGamepadAxis(GamepadAxis.LeftX, -1f);
        f.Host.RunFrames(60);
        f.Input.SetGamepadAxis(GamepadAxis.LeftX, 0f);
        f.Host.Step();
    }

    /// <summary>One 60-frame drag of the stick from its centre.</summary>
    static void Drag(UiFixture f)
    {
        for (int i = 0; i < 60; i++)
        {
            f.Input.MoveMouse(250 + i, 830 - i);
            f.Host.Step();
        }
    }
}
