using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.UI;

namespace SummitRun.Platform.Tests.Input;

/// <summary>Where in the frame the player's input state is fed.</summary>
public sealed class InputFeedOrderTests
{
    /// <summary>Writes what the input state asks for at each of its engine calls, as "Call:jump".</summary>
    sealed class Reader : Component
    {
        public required PlayerInputState State { get; init; }
        public readonly List<string> Seen = new();

        void Note(string call) => Seen.Add(call + ":" + (State.jumpAsked ? "jump" : "-"));

        protected override void OnFirstFrame() => Note("FirstFrame");
        protected override void OnPhysicsStep() => Note("Physics");
        protected override void OnFrame() => Note("Frame");
    }

    [Fact]
    public void A_press_on_the_jump_button_reaches_the_input_state_before_any_component_call_of_the_same_frame()
    {
        // One physics step a frame, so the step's calls show too.
        var host = new HeadlessHost(frameDuration: 0.02f);
        var input = host.Engine.Input.Scripted;
        var jump = host.Engine.CreateObject("jump").AddComponent(new RectTransform
        {
            SizeDelta = new Vector2(200, 200), AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, AnchoredPosition = new Vector2(150, 150),
        }).Object.AddComponent(new UiHoldButton());
        // The reader comes before the state, so its calls run first within each phase of the frame.
        var holder = host.Engine.CreateObject("player");
        var state = new PlayerInputState { JumpButton = jump };
        var reader = holder.AddComponent(new Reader { State = state });
        holder.AddComponent(state);
        input.MoveMouse(new Vector2(150, 930));
        input.PressMouse();

        host.Step();

        // The button learns of the press only when the pointer is routed: a feed before that would read no jump.
        Assert.Equal(["FirstFrame:jump", "Physics:jump", "Frame:jump"], reader.Seen);
        reader.Seen.Clear();

        host.Step();
        Assert.Equal(["Physics:-", "Frame:-"], reader.Seen);
    }
}
