using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Input;

/// <summary>
/// Keyboard, mouse, touch and gamepad state for the frame, polled first thing in every frame (by the engine) from an
/// <see cref="IInputBackend"/> (the window's, or a <see cref="ScriptedInputBackend"/> in the headless host).
/// "Went down" and "went up" compare this frame's poll with the last one. On desktop the left mouse button is the
/// one touch pointer. While the window has no focus nothing counts as held.
/// </summary>
public sealed partial class InputSystem : IEngineSystem
{
    static readonly int KeyCount = Enum.GetValues<Key>().Length;
    static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;

    readonly Engine engine;
    readonly bool[] keysNow = new bool[KeyCount], keysBefore = new bool[KeyCount];
    readonly bool[] mouseNow = new bool[3], mouseBefore = new bool[3];
    readonly bool[] padNow = new bool[PadButtonCount], padBefore = new bool[PadButtonCount];
    readonly bool[] keysTaken = new bool[KeyCount], padTaken = new bool[PadButtonCount];
    readonly float[] axes = new float[6];
    readonly List<PlayerInputState> inputStates = new();
    Vector2 mousePosition, mouseDelta;
    bool firstPoll = true;
    float wheel;

    internal InputSystem(Engine engine)
    {
        this.engine = engine;
        Backend = new ScriptedInputBackend();
    }

    /// <summary>Where device state comes from. A new engine starts with a <see cref="ScriptedInputBackend"/>.</summary>
    public IInputBackend Backend { get; private set; }

    /// <summary>The scripted backend, when that is the one in use (the headless host's); throws otherwise.</summary>
    public ScriptedInputBackend Scripted => Backend as ScriptedInputBackend
        ?? throw new InvalidOperationException("Input comes from a device, not a script.");

    /// <summary>Replaces the device backend (the window host installs its own); held state starts fresh.</summary>
    public void SetBackend(IInputBackend backend)
    {
        Backend = backend ?? throw new ArgumentNullException(nameof(backend));
        Array.Clear(keysNow); Array.Clear(mouseNow); Array.Clear(padNow); Array.Clear(axes);
        Array.Clear(keysTaken); Array.Clear(padTaken);
        firstPoll = true;
    }

    /// <summary>True while the window has focus.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>True while the key is held.</summary>
    public bool GetKey(Key key) => keysNow[(int)key];

    /// <summary>True in the frame the key went down.</summary>
    public bool GetKeyDown(Key key) => keysNow[(int)key] && !keysBefore[(int)key];

    /// <summary>True in the frame the key went up.</summary>
    public bool GetKeyUp(Key key) => !keysNow[(int)key] && keysBefore[(int)key];

    /// <summary>True while either shift key is held.</summary>
    public bool ShiftHeld => GetKey(Key.LeftShift) || GetKey(Key.RightShift);

    /// <summary>Mouse position in screen pixels (origin top-left, y down).</summary>
    public Vector2 MousePosition => mousePosition;

    /// <summary>Mouse movement since the last frame in screen pixels.</summary>
    public Vector2 MouseDelta => mouseDelta;

    /// <summary>Wheel movement polled this frame, in notches (positive = turned away from the player); 0 while unfocused.</summary>
    public float MouseWheel => wheel;

    /// <summary>True while the mouse button is held.</summary>
    public bool GetMouseButton(MouseButton button) => mouseNow[(int)button];

    /// <summary>True in the frame the mouse button went down.</summary>
    public bool GetMouseButtonDown(MouseButton button) => mouseNow[(int)button] && !mouseBefore[(int)button];

    /// <summary>True in the frame the mouse button went up.</summary>
    public bool GetMouseButtonUp(MouseButton button) => !mouseNow[(int)button] && mouseBefore[(int)button];

    /// <summary>The touch pointer (on desktop: the mouse with its left button) in screen pixels.</summary>
    public Vector2 PointerPosition => mousePosition;

    /// <summary>True while the pointer touches (left button held).</summary>
    public bool PointerHeld => GetMouseButton(MouseButton.Left);

    /// <summary>True in the frame the pointer started touching.</summary>
    public bool PointerDown => GetMouseButtonDown(MouseButton.Left);

    /// <summary>True in the frame the pointer stopped touching.</summary>
    public bool PointerUp => GetMouseButtonUp(MouseButton.Left);

    /// <summary>True when a gamepad is connected.</summary>
    public bool GamepadConnected { get; private set; }

    /// <summary>Gamepad axis (sticks -1..1 with +Y up, triggers 0..1); 0 without a gamepad.</summary>
    public float GetGamepadAxis(GamepadAxis axis) => axes[(int)axis];

    /// <summary>Left stick as a vector, +Y up, with a small dead zone.</summary>
    public Vector2 LeftStick => DeadZone(new Vector2(axes[(int)GamepadAxis.LeftX], axes[(int)GamepadAxis.LeftY]));

    /// <summary>Right stick as a vector, +Y up, with a small dead zone.</summary>
    public Vector2 RightStick => DeadZone(new Vector2(axes[(int)GamepadAxis.RightX], axes[(int)GamepadAxis.RightY]));

    /// <summary>True while the gamepad button is held.</summary>
    public bool GetGamepadButton(GamepadButton button) => padNow[(int)button];

    /// <summary>True in the frame the gamepad button went down.</summary>
    public bool GetGamepadButtonDown(GamepadButton button) => padNow[(int)button] && !padBefore[(int)button];

    /// <summary>True in the frame the gamepad button went up.</summary>
    public bool GetGamepadButtonUp(GamepadButton button) => !padNow[(int)button] && padBefore[(int)button];

    /// <summary>Stick values whose length is under this count as centred (0..0.9; the default is 0.15).</summary>
    public float StickDeadZone
    {
        get => stickDeadZone;
        set => stickDeadZone = Math.Clamp(value, 0f, 0.9f);
    }

    float stickDeadZone = DefaultStickDeadZone;

    /// <summary>The dead zone a fresh install has.</summary>
    public const float DefaultStickDeadZone = 0.15f;

    /// <summary>Which key asks for which of the player's actions (move, jump, sprint, look, pause).</summary>
    public KeyBindings Bindings { get; } = new();

    /// <summary>
    /// The device the player used last: a gamepad from its first button press or stick push, the keyboard again
    /// from the next key press or mouse press or move. Starts on the keyboard.
    /// </summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Keyboard;

    /// <summary>Look asked for with the bound look keys: -1..1 on each axis, x right, y up.</summary>
    public Vector2 LookKeys
    {
        get
        {
            var b = Bindings;
            var v = Vector2.Zero;
            if (b.Held(this, InputAction.LookRight)) v.X += 1f;
            if (b.Held(this, InputAction.LookLeft)) v.X -= 1f;
            if (b.Held(this, InputAction.LookUp)) v.Y += 1f;
            if (b.Held(this, InputAction.LookDown)) v.Y -= 1f;
            return v;
        }
    }

    /// <summary>
    /// Keyboard and gamepad movement: the bound move keys (WASD / arrows by default) (normalised, so diagonals have length 1 too) or the left stick,
    /// +Y forward. Length at most 1.
    /// </summary>
    public Vector2 MoveAxes
    {
        get
        {
            var v = Vector2.Zero;
            var b = Bindings;
            if (b.Held(this, InputAction.MoveForward)) v.Y += 1f;
            if (b.Held(this, InputAction.MoveBack)) v.Y -= 1f;
            if (b.Held(this, InputAction.MoveRight)) v.X += 1f;
            if (b.Held(this, InputAction.MoveLeft)) v.X -= 1f;
            if (v != Vector2.Zero) return Vector2.Normalize(v);
            var stick = LeftStick;
            return stick.LengthSquared() > 1f ? Vector2.Normalize(stick) : stick;
        }
    }

    /// <summary>Reads the devices for the frame; the engine runs it first in every frame, before the pointer is routed.</summary>
    internal void PollDevices()
    {
        var b = Backend;
        b.Poll();
        Array.Copy(keysNow, keysBefore, KeyCount);
        Array.Copy(mouseNow, mouseBefore, 3);
        Array.Copy(padNow, padBefore, PadButtonCount);
        HasFocus = b.HasFocus;
        for (int i = 1; i < KeyCount; i++)
        {
            bool held = HasFocus && b.IsKeyHeld((Key)i);
            if (!held) keysTaken[i] = false;
            keysNow[i] = held && !keysTaken[i];
        }
        for (int i = 0; i < 3; i++) mouseNow[i] = HasFocus && b.IsMouseButtonHeld((MouseButton)i);
        GamepadConnected = HasFocus && b.IsGamepadConnected;
        for (int i = 0; i < PadButtonCount; i++)
        {
            bool held = GamepadConnected && b.IsGamepadButtonHeld((GamepadButton)i);
            if (!held) padTaken[i] = false;
            padNow[i] = held && !padTaken[i];
        }
        for (int i = 0; i < axes.Length; i++) axes[i] = GamepadConnected ? b.GetGamepadAxis((GamepadAxis)i) : 0f;
        var pos = b.MousePosition;
        mouseDelta = firstPoll ? Vector2.Zero : pos - mousePosition;
        mousePosition = pos;
        wheel = HasFocus ? b.MouseWheel : 0f;
        firstPoll = false;
        NoteDevice();
    }

    /// <summary>
    /// Takes a key for this press: from now until it is let go it reads as not held, with no down or up (a menu that
    /// acted on the press keeps it from also reaching the character once the menu closes).
    /// </summary>
    public void Take(Key key)
    {
        int i = (int)key;
        if (i <= 0 || i >= KeyCount || !keysNow[i]) return;
        keysTaken[i] = true;
        keysNow[i] = keysBefore[i] = false;
    }

    /// <summary>Takes a gamepad button for this press, as <see cref="Take(Key)"/> does a key.</summary>
    public void Take(GamepadButton button)
    {
        int i = (int)button;
        if (i < 0 || i >= PadButtonCount || !padNow[i]) return;
        padTaken[i] = true;
        padNow[i] = padBefore[i] = false;
    }

    void NoteDevice()
    {
        if (LastDevice == InputDevice.Keyboard)
        {
            bool pad = false;
            for (int i = 0; i < PadButtonCount && !pad; i++) pad = padNow[i] && !padBefore[i];
            if (pad || LeftStick != Vector2.Zero || RightStick != Vector2.Zero) LastDevice = InputDevice.Gamepad;
            return;
        }
        bool keyboard = mouseDelta != Vector2.Zero;
        for (int i = 1; i < KeyCount && !keyboard; i++) keyboard = keysNow[i] && !keysBefore[i];
        for (int i = 0; i < 3 && !keyboard; i++) keyboard = mouseNow[i] && !mouseBefore[i];
        if (keyboard) LastDevice = InputDevice.Keyboard;
    }

    Vector2 DeadZone(Vector2 v) => v.LengthSquared() < stickDeadZone * stickDeadZone ? Vector2.Zero : v;

    internal void Register(PlayerInputState state) { if (!inputStates.Contains(state)) inputStates.Add(state); }

    internal void Unregister(PlayerInputState state) => inputStates.Remove(state);

    /// <summary>
    /// Feeds the input state holders from the on-screen controls, the keyboard and the gamepad; the engine runs it
    /// after the UI has routed the pointer (so the on-screen controls know this frame's press) and before any
    /// system's start of frame or component call.
    /// </summary>
    internal void FeedInputStates()
    {
        for (int i = 0; i < inputStates.Count; i++) inputStates[i].Feed(this);
    }
}
