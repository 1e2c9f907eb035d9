using System.Numerics;
using SummitRun.Platform.Input;

namespace SummitRun.Platform.Recording;

/// <summary>
/// Everything one frame starts from, as a recording keeps it: the frame's duration (in ticks of
/// <see cref="InputTape.TickSeconds"/>), the devices as polled, the pause state, the screen size and how much
/// work from other threads ran. Reused from frame to frame (no allocation).
/// </summary>
public sealed class InputFrame
{
    /// <summary>How many keys the recording keeps (every <see cref="Key"/>).</summary>
    public static readonly int KeyCount = Enum.GetValues<Key>().Length;

    /// <summary>How many gamepad buttons it keeps.</summary>
    public static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;

    /// <summary>Gamepad axes kept.</summary>
    public const int AxisCount = 6;

    /// <summary>The frame's duration in ticks.</summary>
    public int DeltaTicks;
    /// <summary>Held keys, one bit per <see cref="Key"/> (the first 64, then the rest).</summary>
    public ulong KeysLow, KeysHigh;
    /// <summary>Mouse position in screen pixels.</summary>
    public Vector2 Mouse;
    /// <summary>Held mouse buttons, one bit each.</summary>
    public byte MouseButtons;
    /// <summary>The window had focus; the game was in the background; a gamepad was connected; the window was hidden or minimised.</summary>
    public bool Focus = true, Paused, PadConnected, Hidden;
    /// <summary>Wheel movement of the frame.</summary>
    public float Wheel;
    /// <summary>Held gamepad buttons, one bit each.</summary>
    public uint PadButtons;
    /// <summary>Gamepad axes.</summary>
    public readonly float[] Axes = new float[AxisCount];
    /// <summary>The screen's size in pixels.</summary>
    public int ScreenWidth, ScreenHeight;
    /// <summary>Pieces of work from other threads the frame ran.</summary>
    public int MainThreadWork;

    /// <summary>The frame's duration in seconds.</summary>
    public float Delta => DeltaTicks * InputTape.TickSeconds;

    /// <summary>True when key number <paramref name="index"/> is held.</summary>
    public bool Key(int index) => index < 64 ? (KeysLow >> index & 1) != 0 : (KeysHigh >> (index - 64) & 1) != 0;

    /// <summary>Holds or releases key number <paramref name="index"/>.</summary>
    public void SetKey(int index, bool held)
    {
        if (index < 64) KeysLow = held ? KeysLow | 1UL << index : KeysLow & ~(1UL << index);
        else KeysHigh = held ? KeysHigh | 1UL << (index - 64) : KeysHigh & ~(1UL << (index - 64));
    }

    /// <summary>Takes this frame's devices from <paramref name="backend"/> (after its poll).</summary>
    public void ReadDevices(IInputBackend backend)
    {
        Focus = backend.HasFocus;
        KeysLow = KeysHigh = 0;
        for (int i = 1; i < KeyCount; i++) if (backend.IsKeyHeld((Key)i)) SetKey(i, true);
        Mouse = backend.MousePosition;
        MouseButtons = 0;
        for (int i = 0; i < 3; i++) if (backend.IsMouseButtonHeld((MouseButton)i)) MouseButtons |= (byte)(1 << i);
        Wheel = backend.MouseWheel;
        PadConnected = backend.IsGamepadConnected;
        PadButtons = 0;
        if (PadConnected)
            for (int i = 0; i < PadButtonCount; i++) if (backend.IsGamepadButtonHeld((GamepadButton)i)) PadButtons |= 1u << i;
        for (int i = 0; i < AxisCount; i++) Axes[i] = PadConnected ? backend.GetGamepadAxis((GamepadAxis)i) : 0f;
    }

    /// <summary>Copies every field of <paramref name="other"/>.</summary>
    public void CopyFrom(InputFrame other)
    {
        DeltaTicks = other.DeltaTicks;
        KeysLow = other.KeysLow; KeysHigh = other.KeysHigh;
        Mouse = other.Mouse; MouseButtons = other.MouseButtons;
        Focus = other.Focus; Paused = other.Paused; PadConnected = other.PadConnected; Hidden = other.Hidden;
        Wheel = other.Wheel; PadButtons = other.PadButtons;
        Array.Copy(other.Axes, Axes, AxisCount);
        ScreenWidth = other.ScreenWidth; ScreenHeight = other.ScreenHeight;
        MainThreadWork = other.MainThreadWork;
    }
}
