using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;

namespace SummitRun.Platform.Recording;

/// <summary>
/// Records a run as what drives it, frame by frame, onto an <see cref="InputTape"/>: set it as the engine's
/// <see cref="Engine.FrameDriver"/> before the first frame. At its first frame it puts itself between the engine and
/// the device backend in use; from then on every poll keeps the devices, and every frame its duration (rounded to
/// whole <see cref="InputTape.TickSeconds"/>, which is the duration the frame then runs with, so the recording and
/// the run agree to the bit), the pause and hidden states, the screen size and the outside work it ran. Costs no allocation
/// per frame while the tape has room.
/// </summary>
public sealed class InputRecorder : FrameInputBackend, IFrameDriver
{
    Engine? engine;
    IInputBackend? inner;

    /// <summary>A recorder writing onto <paramref name="tape"/>.</summary>
    public InputRecorder(InputTape tape) : base(new InputFrame()) => Tape = tape;

    /// <summary>The frames recorded.</summary>
    public InputTape Tape { get; }

    /// <summary>True while frames go onto the tape (<see cref="Stop"/> ends it).</summary>
    public bool Recording { get; private set; } = true;

    /// <summary>Stops recording; the run goes on with the devices as they are.</summary>
    public void Stop() => Recording = false;

    /// <inheritdoc/>
    public int MainThreadWork => -1;

    /// <inheritdoc/>
    public float BeginFrame(Engine engine, float realDelta)
    {
        if (this.engine == null)
        {
            this.engine = engine;
            inner = engine.Input.Backend;
            engine.Input.SetBackend(this);
        }
        else if (!ReferenceEquals(engine.Input.Backend, this))
        {
            // The host put in a new backend (a window opened): record through that one.
            inner = engine.Input.Backend;
            engine.Input.SetBackend(this);
        }
        if (!float.IsFinite(realDelta) || realDelta < 0f) realDelta = 0f;
        int ticks = (int)MathF.Round(MathF.Min(realDelta, 10f) / InputTape.TickSeconds);
        frame.DeltaTicks = ticks;
        return ticks * InputTape.TickSeconds;
    }

    /// <inheritdoc/>
    public override void Poll()
    {
        var b = inner!;
        b.Poll();
        frame.ReadDevices(b);
        if (!Recording || engine == null) return;
        frame.Paused = engine.ApplicationPaused;
        frame.Hidden = engine.ApplicationHidden;
        var screen = engine.Ui.ScreenSize;
        frame.ScreenWidth = (int)screen.X;
        frame.ScreenHeight = (int)screen.Y;
        frame.MainThreadWork = engine.MainThreadWorkRun;
        Tape.Write(frame);
    }

}
