using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;
using SummitRun.Platform.Recording;

namespace SummitRun.Bench;

/// <summary>
/// What recording costs a frame on its own: the recorder's start of frame and its poll of a device backend whose
/// stick, mouse and keys change every frame (the worst case), against the bare poll.
/// </summary>
public static class RecordBench
{
    public static int Run(string[] args)
    {
        var devices = new ScriptedInputBackend();
        var recorder = new InputRecorder(new InputTape(64 << 20));
        var engine = new Engine(new EngineOptions());
        engine.Input.SetBackend(devices);
        recorder.BeginFrame(engine, 1f / 60f);
        int i = 0;
        void Change()
        {
            i++;
            devices.SetGamepadAxis(GamepadAxis.LeftX, MathF.Sin(i * 0.01f));
            devices.SetGamepadAxis(GamepadAxis.LeftY, MathF.Cos(i * 0.013f));
            devices.MoveMouse(new Vector2(640 + i % 200, 360 + i % 50));
            if (i % 30 == 0) devices.PressKey(Key.W); else if (i % 30 == 15) devices.ReleaseKey(Key.W);
        }
        // Timed in batches of a hundred frames: one frame is too short for the clock.
        const int Batch = 100;
        var (bare, _) = Measure.Run(() => { for (int k = 0; k < Batch; k++) { Change(); devices.Poll(); } }, 200, 2000);
        var (recorded, bytes) = Measure.Run(() =>
        {
            for (int k = 0; k < Batch; k++) { Change(); recorder.BeginFrame(engine, 1f / 60f + (i % 7) * 1e-4f); recorder.Poll(); }
        }, 200, 2000);
        Console.WriteLine($"record_bare_poll_us={bare / Batch:0.000}");
        Console.WriteLine($"record_frame_us={(recorded - bare) / Batch:0.000}");
        Console.WriteLine($"record_frame_bytes_allocated={bytes / Batch:0}");
        Console.WriteLine($"record_tape_bytes_per_frame={recorder.Tape.Bytes.Length / (double)recorder.Tape.FrameCount:0.0}");
        return 0;
    }
}
