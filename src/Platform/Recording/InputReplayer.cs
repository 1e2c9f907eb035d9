using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;

namespace SummitRun.Platform.Recording;

/// <summary>
/// Plays a recorded run again: set it as the engine's <see cref="Engine.FrameDriver"/> before the first frame of an
/// engine made as the recorded one was. Each frame runs with the recorded duration, pause state, screen size and
/// outside work, and the devices read as they were recorded (the real ones are not read). Once the tape has ended
/// <see cref="Ended"/> is true and the frames after it run with nothing held.
/// </summary>
public sealed class InputReplayer : IFrameDriver, IInputBackend
{
    readonly InputTape.Reader reader;
    readonly InputFrame idle = new();
    InputFrame frame;
    Engine? engine;

    /// <summary>A replayer of the packed frames <paramref name="tape"/> (as <see cref="InputTape.Bytes"/> wrote them).</summary>
    public InputReplayer(byte[] tape)
    {
        reader = new InputTape.Reader(tape);
        frame = reader.Current;
    }

    /// <summary>True once every recorded frame has run.</summary>
    public bool Ended { get; private set; }

    /// <summary>Recorded frames run so far.</summary>
    public int FramesPlayed => reader.Read;

    /// <summary>The duration of the frames after the tape ends.</summary>
    public float IdleDelta { get; set; } = 1f / 60f;

    /// <inheritdoc/>
    public int MainThreadWork => Ended ? -1 : frame.MainThreadWork;

    /// <inheritdoc/>
    public float BeginFrame(Engine engine, float realDelta)
    {
        if (!ReferenceEquals(engine.Input.Backend, this))
        {
            this.engine = engine;
            engine.Input.SetBackend(this);
        }
        if (!Ended && !reader.Next()) Ended = true;
        if (Ended)
        {
            frame = idle;
            return IdleDelta;
        }
        frame = reader.Current;
        if (frame.Hidden) engine.SetWindowState(focused: false, shown: false);
        else engine.SetWindowState(focused: !frame.Paused, shown: true);
        if (frame.ScreenWidth > 0 && frame.ScreenHeight > 0) engine.Ui.SetScreenSize(frame.ScreenWidth, frame.ScreenHeight);
        return frame.Delta;
    }

    /// <inheritdoc/>
    public void Poll() { }

    /// <inheritdoc/>
    public bool HasFocus => frame.Focus;
    /// <inheritdoc/>
    public bool IsKeyHeld(Key key) => frame.Key((int)key);
    /// <inheritdoc/>
    public Vector2 MousePosition => frame.Mouse;
    /// <inheritdoc/>
    public bool IsMouseButtonHeld(MouseButton button) => (frame.MouseButtons >> (int)button & 1) != 0;
    /// <inheritdoc/>
    public float MouseWheel => frame.Wheel;
    /// <inheritdoc/>
    public bool IsGamepadConnected => frame.PadConnected;
    /// <inheritdoc/>
    public float GetGamepadAxis(GamepadAxis axis) => frame.Axes[(int)axis];
    /// <inheritdoc/>
    public bool IsGamepadButtonHeld(GamepadButton button) => (frame.PadButtons >> (int)button & 1) != 0;
}
