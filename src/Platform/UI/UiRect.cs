using System.Numerics;

namespace SummitRun.Platform.UI;

/// <summary>An axis-aligned rectangle in screen pixels (origin top-left, y down).</summary>
public readonly struct UiRect(float x, float y, float width, float height)
{
    /// <summary>Left edge.</summary>
    public float X { get; } = x;

    /// <summary>Top edge.</summary>
    public float Y { get; } = y;

    /// <summary>Width in pixels.</summary>
    public float Width { get; } = width;
    /// <summary>Height in pixels (downwards from <see cref="Y"/>).</summary>
    public float Height { get; } = height;

    /// <summary>Right edge, <see cref="X"/> + <see cref="Width"/>.</summary>
    public float Right => X + Width;
    /// <summary>Bottom edge, <see cref="Y"/> + <see cref="Height"/> (y grows downwards).</summary>
    public float Bottom => Y + Height;
    /// <summary>The middle point.</summary>
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>True when a screen point lies inside (edges included).</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;

    /// <summary>Position and size to two decimals, for logs and test messages.</summary>
    public override string ToString() => $"({X:0.##}, {Y:0.##}, {Width:0.##} × {Height:0.##})";
}
