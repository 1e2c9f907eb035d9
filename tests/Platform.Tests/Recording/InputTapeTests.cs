/*
 * Checks that an input tape returns exactly the frames written to it, stays tiny while nothing
 * changes, and refuses a damaged end. Random frames are each built from the one before, written in
 * order and kept in a list, then read back and compared one by one. Next must be called before
 * Current is read for each frame.
 */
using System.Numerics;
using SummitRun.Platform.Recording;

namespace SummitRun.Platform.Tests.Recording;

public class InputTapeTests
{
    static InputFrame RandomFrame(Random rng, InputFrame previous)
    {
        var f = new InputFrame();
        f.CopyFrom(previous);
        // Wheel and outside work are cleared after the copy because they belong to one frame,
        // while keys, mouse, pad and screen size carry over.
        f.Wheel = 0f;
        f.MainThreadWork = 0;
        // Rolls 9 to 11 fall through to the default, so about a quarter of the frames change
        // nothing else.
        switch (rng.Next(12))
        {
            case 0: f.DeltaTicks = rng.Next(0, 2500); break;
            case 1: f.SetKey(rng.Next(1, InputFrame.KeyCount), rng.Next(2) == 0); break;
            case 2: f.Mouse = new Vector2(rng.Next(0, 4000), rng.Next(0, 3000)); break;
            // Fractions such as 1/3 sit beside the whole-number positions of the case above, so
            // both kinds must survive.
            case 3: f.Mouse = new Vector2((float)rng.NextDouble() * 1000f, 1f / 3f); break;
            case 4: f.MouseButtons = (byte)rng.Next(8); f.Focus = rng.Next(4) != 0; f.Paused = rng.Next(4) == 0; f.Hidden = rng.Next(6) == 0; break;
            case 5: f.Wheel = (float)rng.NextDouble() - 0.5f; break;
            case 6: f.PadConnected = true; f.PadButtons = (uint)rng.Next(); f.Axes[rng.Next(InputFrame.AxisCount)] = (float)rng.NextDouble() * 2f - 1f; break;
            case 7: f.MainThreadWork = rng.Next(1, 5); break;
            case 8: f.ScreenWidth = rng.Next(320, 7680); f.ScreenHeight = rng.Next(180, 4320); break;
            default: break; // nothing changes: runs of quiet frames
        }
        return f;
    }

    static void AssertSame(InputFrame a, InputFrame b, int frame)
    {
        // The comparison is exact, with no tolerance, because a replay needs the very same values.
        Assert.True(a.DeltaTicks == b.DeltaTicks && a.KeysLow == b.KeysLow && a.KeysHigh == b.KeysHigh && a.Mouse == b.Mouse
                    && a.MouseButtons == b.MouseButtons && a.Focus == b.Focus && a.Paused == b.Paused && a.Hidden == b.Hidden && a.PadConnected == b.PadConnected
                    && a.Wheel == b.Wheel && a.PadButtons == b.PadButtons && a.Axes.SequenceEqual(b.Axes) && a.ScreenWidth == b.ScreenWidth
                    && a.ScreenHeight == b.ScreenHeight && a.MainThreadWork == b.MainThreadWork, $"frame {frame} differs");
    }

    [Fact]
    public void Every_field_of_every_frame_reads_back_exactly_and_quiet_stretches_cost_almost_nothing()
    {
        // The fixed seed repeats the same frames, so a failing frame number can be found again.
        var rng = new Random(11);
        var tape = new InputTape(64);
        var frames = new List<InputFrame>();
        var previous = new InputFrame();
        for (int i = 0; i < 5000; i++)
        {
            var f = RandomFrame(rng, previous);
            tape.Write(f);
            frames.Add(f);
            previous = f;
        }
        // An hour of frames with nothing changing.
        for (int i = 0; i < 216000; i++) { tape.Write(previous); frames.Add(previous); }
        var bytes = tape.Bytes.ToArray();
        Assert.Equal(frames.Count, tape.FrameCount);

        var reader = new InputTape.Reader(bytes);
        for (int i = 0; i < frames.Count; i++)
        {
            Assert.True(reader.Next(), $"the tape ended at frame {i}");
            var expected = frames[i];
            // The wheel and the outside work belong to their own frame only.
            AssertSame(expected, reader.Current, i);
        }
        Assert.False(reader.Next());
        // A separate tape keeps the random frames out of the size. Under 200 bytes for 216000
        // frames is more than 1000 frames a byte, so unchanged frames must be stored as runs.
        var quiet = new InputTape();
        for (int i = 0; i < 216000; i++) quiet.Write(previous);
        Assert.True(quiet.Bytes.Length < 200, $"an hour of quiet frames took {quiet.Bytes.Length} bytes");
    }

    [Fact]
    public void A_tape_cut_part_way_through_a_frame_is_refused()
    {
        var tape = new InputTape();
        var f = new InputFrame { DeltaTicks = 167, Mouse = new Vector2(1f / 3f, 2f) };
        tape.Write(f);
        var bytes = tape.Bytes.ToArray();
        // Dropping two bytes cuts into the only frame. The reader must throw here, since returning
        // false would look like a normal end of tape.
        var reader = new InputTape.Reader(bytes[..^2]);
        Assert.Throws<InvalidDataException>(() => reader.Next());
    }
}
