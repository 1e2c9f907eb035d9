using System.Numerics;

namespace SummitRun.Platform.UI;

/// <summary>A pointer event delivered to a <see cref="UiPointerHandler"/>.</summary>
public readonly struct UiPointerEvent
{
    /// <summary>Pointer position in screen pixels (origin top-left, y down).</summary>
    public Vector2 ScreenPosition { get; init; }

    /// <summary>Pointer position on the canvas (reference pixels, y up).</summary>
    public Vector2 CanvasPosition { get; init; }

    /// <summary>Movement since the previous event of this press, in canvas units (y up).</summary>
    public Vector2 CanvasDelta { get; init; }

    /// <summary>Where the press started, on the canvas.</summary>
    public Vector2 PressCanvasPosition { get; init; }

    /// <summary>True when the pointer is over the handler's element.</summary>
    public bool IsOver { get; init; }
}
