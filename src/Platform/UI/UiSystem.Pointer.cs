using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.UI;

public sealed partial class UiSystem
{
    UiPointerHandler? pressed, hovered;
    bool pressActive, pressOnUi;
    Vector2 pressCanvas, lastCanvas, gameDrag;

    /// <summary>True when the pointer is over an element that takes the pointer (as laid out this frame).</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>True while a press is held that started on a UI element (the game should ignore it).</summary>
    public bool PointerTakenByUi => pressActive && pressOnUi;

    /// <summary>True while a press is held that started on no UI element: it belongs to the game.</summary>
    public bool GamePointerHeld => pressActive && !pressOnUi;

    /// <summary>This frame's movement, in canvas units (y up), of a held press that started on no UI element.</summary>
    public Vector2 GameDragDelta => gameDrag;

    /// <summary>The handler holding the current press, if any.</summary>
    public UiPointerHandler? PressedHandler => pressed;

    /// <summary>
    /// The topmost element under a screen point that takes the pointer (a pointer handler, or a graphic flagged as
    /// raycast target, not inside a group that lets the pointer through), as laid out this frame; null if none.
    /// </summary>
    public RectTransform? HitTest(Vector2 screenPoint) => HitTestCanvas(ScreenToCanvas(screenPoint));

    RectTransform? HitTestCanvas(Vector2 canvasPoint)
    {
        for (int i = ordered.Count - 1; i >= 0; i--)
        {
            var rt = ordered[i];
            // The point test first: it is a few compares, and most elements are nowhere near the pointer.
            if (!rt.LaidOutBlocksRaycasts || !rt.Frame.Contains(canvasPoint)) continue;
            if (TakesPointer(rt)) return rt;
        }
        return null;
    }

    static bool TakesPointer(RectTransform rt)
    {
        var cs = rt.Object.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            if (cs[i] is UiPointerHandler h && h.IsActiveAndEnabled) return true;
            if (cs[i] is UiGraphic g && g.RaycastTarget && g.IsActiveAndEnabled) return true;
        }
        return false;
    }

    static UiPointerHandler? HandlerFor(RectTransform? hit)
    {
        if (hit == null) return null;
        for (var t = hit.Transform; t != null; t = t.Parent)
        {
            var cs = t.Object.Components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is UiPointerHandler h && h.IsActiveAndEnabled) return h;
        }
        return null;
    }

    void RoutePointer()
    {
        var input = engine.Input;
        gameDrag = Vector2.Zero;
        var screen = input.PointerPosition;
        var canvas = ScreenToCanvas(screen);
        var hit = HitTestCanvas(canvas);
        var handler = HandlerFor(hit);
        IsPointerOverUi = hit != null;

        if (pressActive && !input.HasFocus)
        {
            CancelCurrentPress();
        }
        else if (input.PointerDown)
        {
            if (pressActive) CancelCurrentPress();
            pressActive = true;
            pressOnUi = hit != null;
            pressCanvas = lastCanvas = canvas;
            if (handler != null && handler.AcceptsPointer)
            {
                pressed = handler;
                handler.IsPressed = true;
                Deliver(handler, 0, Event(screen, canvas, Vector2.Zero, handler == HandlerFor(hit)));
            }
        }
        else if (pressActive && input.PointerHeld)
        {
            var delta = canvas - lastCanvas;
            lastCanvas = canvas;
            if (pressed != null)
            {
                if (delta != Vector2.Zero) Deliver(pressed, 1, Event(screen, canvas, delta, handler == pressed));
            }
            else if (!pressOnUi) gameDrag = delta;
        }
        else if (pressActive)
        {
            var delta = canvas - lastCanvas;
            var h = pressed;
            pressActive = false;
            pressed = null;
            if (!pressOnUi) gameDrag = delta;
            if (h != null)
            {
                h.IsPressed = false;
                Deliver(h, 2, Event(screen, canvas, delta, handler == h));
            }
        }

        var hover = pressActive ? (handler == pressed ? pressed : null) : handler;
        if (hover != hovered)
        {
            if (hovered != null) hovered.IsHovered = false;
            hovered = hover;
            if (hover != null) hover.IsHovered = true;
        }
    }

    UiPointerEvent Event(Vector2 screen, Vector2 canvas, Vector2 delta, bool over) => new()
    {
        ScreenPosition = screen,
        CanvasPosition = canvas,
        CanvasDelta = delta,
        PressCanvasPosition = pressCanvas,
        IsOver = over,
    };

    void Deliver(UiPointerHandler h, int kind, in UiPointerEvent e)
    {
        try
        {
            switch (kind)
            {
                case 0: h.OnPointerDown(e); break;
                case 1: h.OnPointerDrag(e); break;
                default: h.OnPointerUp(e); break;
            }
        }
        catch (Exception ex)
        {
            engine.ReportError(ex, h, kind == 0 ? "OnPointerDown" : kind == 1 ? "OnPointerDrag" : "OnPointerUp");
        }
    }

    /// <summary>The handler holding the press went away: the press ends without a release event.</summary>
    internal void CancelPress(UiPointerHandler h)
    {
        if (pressed != h) return;
        CancelCurrentPress();
    }

    void CancelCurrentPress()
    {
        var h = pressed;
        pressed = null;
        pressActive = false;
        if (h == null) return;
        h.IsPressed = false;
        try { h.OnPointerCancel(); }
        catch (Exception ex) { engine.ReportError(ex, h, "OnPointerCancel"); }
    }

    void ClearPress()
    {
        if (pressed != null) pressed.IsPressed = false;
        if (hovered != null) hovered.IsHovered = false;
        pressed = hovered = null;
        pressActive = false;
        gameDrag = Vector2.Zero;
    }
}
