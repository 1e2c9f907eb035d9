using System.Numerics;
using SummitRun.Platform.Input;

namespace SummitRun.Platform.Recording;

/// <summary>
/// A device backend whose every read answers from one frame of kept input: the recorder's frame just read from the
/// real devices, or the replayer's frame from the tape. Subclasses decide in <see cref="Poll"/> what the frame holds.
/// </summary>
public abstract class FrameInputBackend : IInputBackend
{
    /// <summary>The frame of input this frame's reads answer from.</summary>
    protected InputFrame frame;

    /// <summary>A backend whose reads answer from <paramref name="first"/> until <see cref="Poll"/> says otherwise.</summary>
    protected FrameInputBackend(InputFrame first) => frame = first;

    /// <inheritdoc/>
    public abstract void Poll();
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
