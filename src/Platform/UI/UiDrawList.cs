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
public enum UiFillMethod : byte { None, Horizontal, Vertical, Radial360 }

/// <summary>Horizontal and vertical alignment of text in its rectangle.</summary>
public enum UiTextAlign : byte { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>
/// One thing for the renderer to draw on the screen, in screen pixels (origin top-left, y down), already scaled
/// from the canvas reference resolution, with all canvas-group alpha multiplied in. Commands are drawn in list
/// order (later on top).
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;

    /// <summary>The element's rectangle on screen (before rotation).</summary>
    public float X, Y, Width, Height;

    /// <summary>Rotation in degrees about the rectangle's pivot (clockwise on screen).</summary>
    public float Rotation;

    /// <summary>Pivot in screen pixels (rotation centre).</summary>
    public Vector2 Pivot;

    /// <summary>Colour (tint for textures, glyph colour for text); alpha includes canvas-group alpha.</summary>
    public Color Color;

    // ---- images
    /// <summary>Texture, or null for a plain colour rectangle.</summary>
    public Texture? Texture;
    /// <summary>Rounded-corner radius in screen pixels for plain rectangles (0 = square).</summary>
    public float CornerRadius;
    public UiFillMethod FillMethod;
    /// <summary>0..1: how much of the image shows (horizontal/vertical from the left/bottom, radial clockwise from the top).</summary>
    public float FillAmount;
    /// <summary>Fill from the other end (right / top / anticlockwise).</summary>
    public bool FillReversed;

    // ---- text
    public string? Text;
    /// <summary>Font size in screen pixels.</summary>
    public float FontSize;
    public UiTextAlign Align;
    /// <summary>Per-character alpha multipliers (index = character index in <see cref="Text"/>), or null.</summary>
    public float[]? CharAlpha;
    /// <summary>Outline width in screen pixels (0 = none), drawn in <see cref="OutlineColor"/>.</summary>
    public float Outline;
    public Color OutlineColor;
}

/// <summary>The UI to draw this frame, rebuilt by the UI toolkit after late update. Reused between frames (no garbage).</summary>
public sealed class UiDrawList
{
    UiDrawCommand[] items = new UiDrawCommand[256];

    public int Count { get; private set; }

    /// <summary>Screen size the list was laid out for.</summary>
    public int ScreenWidth { get; set; } = 1920;
    public int ScreenHeight { get; set; } = 1080;

    public ref UiDrawCommand this[int index] => ref items[index];

    public void Clear() => Count = 0;

    public ref UiDrawCommand Add()
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count] = default;
        return ref items[Count++];
    }
}
