using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Rendering;

namespace SummitRun.Platform.UI;

/// <summary>What kind of thing a <see cref="UiDrawCommand"/> draws.</summary>
public enum UiDrawKind : byte
{
    /// <summary>A rectangle filled with a colour, or with a texture tinted by the colour.</summary>
    Image,
    /// <summary>A text string laid out inside the rectangle.</summary>
    Text,
}

/// <summary>How an image is partly filled (its fill amount).</summary>
public enum UiFillMethod : byte
{
    /// <summary>The whole image shows; the fill amount is ignored.</summary>
    None,
    /// <summary>A strip growing from the left (or the right when reversed).</summary>
    Horizontal,
    /// <summary>A strip growing from the bottom (or the top when reversed).</summary>
    Vertical,
    /// <summary>A pie slice swept clockwise from the top (anticlockwise when reversed); a full turn at amount 1.</summary>
    Radial360,
}

/// <summary>Horizontal and vertical alignment of text in its rectangle.</summary>
public enum UiTextAlign : byte
{
    /// <summary>Against the top and left edges.</summary>
    TopLeft,
    /// <summary>Against the top edge, centred across.</summary>
    Top,
    /// <summary>Against the top and right edges.</summary>
    TopRight,
    /// <summary>Against the left edge, centred up and down.</summary>
    Left,
    /// <summary>Centred both ways.</summary>
    Center,
    /// <summary>Against the right edge, centred up and down.</summary>
    Right,
    /// <summary>Against the bottom and left edges.</summary>
    BottomLeft,
    /// <summary>Against the bottom edge, centred across.</summary>
    Bottom,
    /// <summary>Against the bottom and right edges.</summary>
    BottomRight,
}

/// <summary>
/// One thing for the renderer to draw on the screen, in screen pixels (origin top-left, y down), already scaled
/// from the canvas reference resolution, with all canvas-group alpha multiplied in. Commands are drawn in list
/// order (later on top).
/// </summary>
public struct UiDrawCommand
{
    /// <summary>Whether this draws an image (with the image fields) or a text (with the text fields).</summary>
    public UiDrawKind Kind;

    /// <summary>The element's rectangle on screen (before rotation).</summary>
    public float X, Y, Width, Height;

    /// <summary>Rotation in degrees about the rectangle's pivot (clockwise on screen).</summary>
    public float Rotation;

    /// <summary>Pivot in screen pixels (rotation centre).</summary>
    public Vector2 Pivot;

    /// <summary>Colour (tint for textures, glyph colour for text); alpha includes canvas-group alpha.</summary>
    public Color Color;

    /// <summary>Texture, or null for a plain colour rectangle.</summary>
    public Texture? Texture;
    /// <summary>Rounded-corner radius in screen pixels for plain rectangles (0 = square).</summary>
    public float CornerRadius;
    /// <summary>How the image is partly shown; <see cref="UiFillMethod.None"/> shows it whole.</summary>
    public UiFillMethod FillMethod;
    /// <summary>0..1: how much of the image shows (horizontal/vertical from the left/bottom, radial clockwise from the top).</summary>
    public float FillAmount;
    /// <summary>Fill from the other end (right / top / anticlockwise).</summary>
    public bool FillReversed;

    /// <summary>The text to draw, or null for an image; '\n' starts a new line.</summary>
    public string? Text;
    /// <summary>Font size in screen pixels.</summary>
    public float FontSize;
    /// <summary>Where the text sits in the rectangle.</summary>
    public UiTextAlign Align;
    /// <summary>Per-character alpha multipliers (index = character index in <see cref="Text"/>), or null.</summary>
    public float[]? CharAlpha;
    /// <summary>Outline width in screen pixels (0 = none), drawn in <see cref="OutlineColor"/>.</summary>
    public float Outline;
    /// <summary>Colour of the outline; its alpha includes canvas-group alpha like <see cref="Color"/>.</summary>
    public Color OutlineColor;
}

/// <summary>The UI to draw this frame, rebuilt by the UI toolkit after late update. Reused between frames (no garbage).</summary>
public sealed class UiDrawList
{
    UiDrawCommand[] items = new UiDrawCommand[256];

    /// <summary>Commands added since the last <see cref="Clear"/>.</summary>
    public int Count { get; private set; }

    /// <summary>Screen width in pixels the list was laid out for.</summary>
    public int ScreenWidth { get; set; } = 1920;
    /// <summary>Screen height in pixels the list was laid out for.</summary>
    public int ScreenHeight { get; set; } = 1080;

    /// <summary>The command at <paramref name="index"/> (0 ≤ index &lt; <see cref="Count"/>; beyond that are stale slots), by reference.</summary>
    public ref UiDrawCommand this[int index] => ref items[index];

    /// <summary>Empties the list, keeping its storage for the next frame.</summary>
    public void Clear() => Count = 0;

    /// <summary>A new zeroed command at the end, by reference, to be filled in place; the storage grows when full.</summary>
    public ref UiDrawCommand Add()
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count] = default;
        return ref items[Count++];
    }
}
