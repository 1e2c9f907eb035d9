using System.Numerics;

namespace SummitRun.Platform.UI;

/// <summary>An axis-aligned rectangle in screen pixels (origin top-left, y down).</summary>
public readonly struct UiRect(float x, float y, float width, float height)
{
    /// <summary>Left edge.</summary>
    public float X { get; } = x;

    /// <summary>Top edge.</summary>
    public float Y { get; } = y;

    public float Width { get; } = width;
    public float Height { get; } = height;

    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>True when a screen point lies inside (edges included).</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    public override string ToString() => $"({X:0.##}, {Y:0.##}, {Width:0.##} × {Height:0.##})";
}
