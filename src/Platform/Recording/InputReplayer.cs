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
public sealed class InputReplayer : FrameInputBackend, IFrameDriver
{
    readonly InputTape.Reader reader;
    readonly InputFrame idle = new();
    Engine? engine;

    /// <summary>A replayer of the packed frames <paramref name="tape"/> (as <see cref="InputTape.Bytes"/> wrote them).</summary>
    public InputReplayer(byte[] tape) : this(new InputTape.Reader(tape)) { }

    InputReplayer(InputTape.Reader reader) : base(reader.Current) => this.reader = reader;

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
    public override void Poll() { }

}
