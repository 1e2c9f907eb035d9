using System.Numerics;

namespace SummitRun.Platform.UI;

/// <summary>
/// Where a laid-out element sits on the canvas: its pivot point, accumulated scale and rotation, and its own
/// unscaled size. Canvas units are reference pixels, origin bottom-left, y up.
/// </summary>
internal struct UiFrame
{
    /// <summary>The pivot in canvas units.</summary>
    public Vector2 Position;
    /// <summary>Accumulated scale of this element and its ancestors.</summary>
    public Vector2 Scale;
    /// <summary>Accumulated rotation in degrees, anticlockwise on screen.</summary>
    public float Rotation;
    /// <summary>Unscaled size in canvas units.</summary>
    public Vector2 Size;
    /// <summary>The pivot as a fraction of the size (0,0 bottom-left).</summary>
    public Vector2 Pivot;

    /// <summary>A point given relative to this element's pivot in its own unscaled units, on the canvas.</summary>
    public readonly Vector2 ToCanvas(Vector2 local)
    {
        var v = local * Scale;
        if (Rotation != 0f)
        {
            float r = Rotation * (MathF.PI / 180f);
            float c = MathF.Cos(r), s = MathF.Sin(r);
            v = new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
        }
        return Position + v;
    }

    /// <summary>A canvas point relative to this element's pivot in its own unscaled units (NaN-free; zero scale gives infinity).</summary>
    public readonly Vector2 FromCanvas(Vector2 canvas)
    {
        var v = canvas - Position;
        if (Rotation != 0f)
        {
            float r = -Rotation * (MathF.PI / 180f);
            float c = MathF.Cos(r), s = MathF.Sin(r);
            v = new Vector2(v.X * c - v.Y * s, v.X * s + v.Y * c);
        }
        return new Vector2(Scale.X != 0f ? v.X / Scale.X : float.PositiveInfinity, Scale.Y != 0f ? v.Y / Scale.Y : float.PositiveInfinity);
    }

    /// <summary>Bottom-left corner of the own rect relative to the pivot.</summary>
    public readonly Vector2 LocalMin => -Pivot * Size;

    /// <summary>True when a canvas point lies inside the (scaled, rotated) rect.</summary>
    public readonly bool Contains(Vector2 canvas)
    {
        var q = FromCanvas(canvas) - LocalMin;
        return q.X >= 0f && q.Y >= 0f && q.X <= Size.X && q.Y <= Size.Y;
    }

    /// <summary>The frame of the whole canvas.</summary>
    public static UiFrame Canvas(Vector2 size) => new() { Position = Vector2.Zero, Scale = Vector2.One, Size = size, Pivot = Vector2.Zero };
}
