using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.UI;

/// <summary>
/// The screen canvas: lays out the UI elements (objects with a <see cref="RectTransform"/>), routes the pointer to
/// the topmost element that takes it (what none takes goes to the game), and rebuilds <see cref="DrawList"/> at the
/// end of every frame for the renderer. The canvas is the reference resolution scaled to the screen
/// (<see cref="ScaleMode"/>); canvas units are reference pixels with the origin bottom-left and y up, screen
/// positions are pixels with the origin top-left and y down.
/// </summary>
public sealed partial class UiSystem : IEngineSystem
{
    readonly Engine engine;
    readonly List<RectTransform> elements = new();
    int nextSequence;
    Vector2 screenSize = new(1920f, 1080f);

    internal UiSystem(Engine engine) { this.engine = engine; }

    /// <summary>What to draw this frame, in screen pixels.</summary>
    public UiDrawList DrawList { get; } = new();

    Vector2 referenceResolution = new(1920f, 1080f);
    UiScaleMode scaleMode = UiScaleMode.Fit;

    /// <summary>The resolution the UI is designed for (1920 × 1080).</summary>
    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set { if (SameBits(referenceResolution, value)) return; referenceResolution = value; LayoutInputChanged(); }
    }

    /// <summary>How the reference resolution is scaled to the screen (default: fit it whole).</summary>
    public UiScaleMode ScaleMode
    {
        get => scaleMode;
        set { if (scaleMode == value) return; scaleMode = value; LayoutInputChanged(); }
    }

    /// <summary>Screen size in pixels (set by the window host every frame; 1920 × 1080 headless).</summary>
    public Vector2 ScreenSize => screenSize;

    /// <summary>Sets the screen size in pixels; the window host calls it every frame.</summary>
    public void SetScreenSize(int width, int height)
    {
        var size = new Vector2(Math.Max(1, width), Math.Max(1, height));
        if (size == screenSize) return;
        screenSize = size;
        LayoutInputChanged();
    }

    /// <summary>
    /// The player's size for the interface, 0.5..2 (1 by default), multiplied into <see cref="Scale"/>: bigger makes
    /// every element bigger and the canvas smaller, so edge-anchored elements keep to their edges.
    /// </summary>
    public float UserScale
    {
        get => userScale;
        set
        {
            float v = Math.Clamp(value, 0.5f, 2f);
            if (BitConverter.SingleToInt32Bits(userScale) == BitConverter.SingleToInt32Bits(v)) return;
            userScale = v;
            LayoutInputChanged();
        }
    }

    float userScale = 1f;

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale
    {
        get
        {
            float sx = screenSize.X / ReferenceResolution.X, sy = screenSize.Y / ReferenceResolution.Y;
            float fit = ScaleMode switch
            {
                UiScaleMode.MatchWidth => sx,
                UiScaleMode.MatchHeight => sy,
                _ => MathF.Min(sx, sy),
            };
            return fit * userScale;
        }
    }

    /// <summary>The canvas size in canvas units: the screen divided by <see cref="Scale"/>.</summary>
    public Vector2 CanvasSize => screenSize / Scale;

    /// <summary>A canvas point (y up) in screen pixels (y down).</summary>
    public Vector2 CanvasToScreen(Vector2 canvas)
    {
        float k = Scale;
        return new Vector2(canvas.X * k, screenSize.Y - canvas.Y * k);
    }

    /// <summary>A screen point (pixels, y down) on the canvas (y up).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        float k = Scale;
        return new Vector2(screen.X / k, (screenSize.Y - screen.Y) / k);
    }

    /// <summary>Number of UI elements laid out in the last pass (active ones, in draw order).</summary>
    public int ElementCount => ordered.Count;

    internal void Register(RectTransform rt)
    {
        if (rt.Sequence == 0) rt.Sequence = ++nextSequence;
        if (!elements.Contains(rt)) elements.Add(rt);
        LayoutInputChanged();
    }

    internal void Unregister(RectTransform rt)
    {
        elements.Remove(rt);
        rt.LaidOutFrame = -1;
        LayoutInputChanged();
    }

    /// <summary>
    /// Lays the elements out and hands this frame's pointer to the topmost element that takes it (the rest goes to
    /// the game); the engine runs it after the devices are polled and before the player's input state is fed.
    /// </summary>
    internal void RouteFramePointer()
    {
        // The layout is worked out from the elements, their groups and layers, their transforms' scale and turn,
        // the hierarchy and the canvas size alone: when none of them changed since the last pass it would come out
        // the same, so it is kept (the HUD stands still on most frames).
        if (!LayoutCurrent) Layout(draw: false);
        RoutePointer();
    }

    void IEngineSystem.EndFrame(Engine engine)
    {
        // Never drawn: the pass for drawing is saved; the layout the pointer reads is made at the start of every frame.
        if (engine.Drawn) Layout(draw: true);
    }

    void IEngineSystem.SceneUnloaded(Engine engine)
    {
        ClearPress();
    }
}
