using System.Numerics;
using System.Runtime.InteropServices;

namespace SummitRun.Platform.Rendering;

/// <summary>One corner of a UI triangle as the UI shaders read it (48 bytes).</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiVertex
{
    /// <summary>Screen pixels.</summary>
    public Vector2 Position;
    /// <summary>Texture coordinates.</summary>
    public Vector2 Uv;
    /// <summary>RGBA8 colour, red in the lowest byte.</summary>
    public uint Color;
    /// <summary>
    /// Shapes: the pixel relative to the rectangle's centre (xy). Outlines: the glyph's cell in the font atlas
    /// (u0, v0, u1, v1), outside which the glyph is empty (unused when read from the outline field).
    /// </summary>
    public Vector4 A;
    /// <summary>
    /// Shapes: half the rectangle's size less the corner radius (xy), and the corner radius (z). Outlines: the
    /// outline's reach in texture coordinates (xy) and the atlas mip level its copies read (z); read from the
    /// outline field, its reach in atlas texels (x) and the screen pixels an atlas texel spans (y).
    /// </summary>
    public Vector3 B;
}

/// <summary>
/// The UI's triangles for one frame, grouped into the fewest draws that keep the picture: each image, text fill
/// or text outline is one item, with its own texture and shader. An item is drawn after every earlier item it
/// overlaps; items that overlap nothing in between may change places, so the non-overlapping ones with the same
/// texture and shader go into one draw however the list interleaves them. Pure CPU work; the window renderer
/// uploads <see cref="Vertices"/> and issues <see cref="Draws"/>.
/// </summary>
public sealed class UiBatch
{
    /// <summary>What an item is drawn with: a texture and the shape or the outline shader.</summary>
    /// <param name="Texture">The GL texture the item samples.</param>
    /// <param name="Outline">Drawn with the text outline shader rather than the shape shader.</param>
    public readonly record struct Key(uint Texture, bool Outline);

    /// <summary>A run of triangles drawn with one texture and shader.</summary>
    public struct Draw
    {
        /// <summary>First vertex in <see cref="Vertices"/>.</summary>
        public int Start;
        /// <summary>Vertices (three per triangle).</summary>
        public int Count;
        /// <summary>Texture and shader.</summary>
        public Key Key;
    }

    struct Item
    {
        public int Start, Count, Layer;
        public Key Key;
        public float X0, Y0, X1, Y1;
    }

    UiVertex[] staged = new UiVertex[1024];
    UiVertex[] ordered = new UiVertex[1024];
    Item[] items = new Item[128];
    long[] sortKeys = new long[128];
    Draw[] draws = new Draw[32];
    Key[] keys = new Key[32];
    int stagedCount, itemCount, drawCount, keyCount, open = -1;
    float screenW, screenH;

    /// <summary>Triangles in drawing order after <see cref="Finish"/>.</summary>
    public ReadOnlySpan<UiVertex> Vertices => ordered.AsSpan(0, stagedCount);

    /// <summary>The draws after <see cref="Finish"/>, in order.</summary>
    public ReadOnlySpan<Draw> Draws => draws.AsSpan(0, drawCount);

    /// <summary>Empties the batch for a frame drawn on a screen of this size (items wholly off it are dropped).</summary>
    public void Clear(float screenWidth, float screenHeight)
    {
        stagedCount = itemCount = drawCount = keyCount = 0;
        open = -1;
        screenW = screenWidth;
        screenH = screenHeight;
    }

    /// <summary>Starts an item drawn with <paramref name="key"/>; the triangles added until <see cref="End"/> belong to it.</summary>
    public void Begin(Key key)
    {
        if (open >= 0) End();
        if (itemCount == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref sortKeys, items.Length);
        }
        items[itemCount] = new Item { Start = stagedCount, Key = key, X0 = float.MaxValue, Y0 = float.MaxValue, X1 = float.MinValue, Y1 = float.MinValue };
        open = itemCount++;
    }

    /// <summary>Adds one corner to the open item (three make a triangle).</summary>
    public void Add(in UiVertex v)
    {
        if (stagedCount == staged.Length) Array.Resize(ref staged, staged.Length * 2);
        staged[stagedCount++] = v;
        ref var it = ref items[open];
        it.X0 = MathF.Min(it.X0, v.Position.X);
        it.Y0 = MathF.Min(it.Y0, v.Position.Y);
        it.X1 = MathF.Max(it.X1, v.Position.X);
        it.Y1 = MathF.Max(it.Y1, v.Position.Y);
    }

    /// <summary>Adds a quad as two triangles (corners in order round the quad).</summary>
    public void AddQuad(in UiVertex a, in UiVertex b, in UiVertex c, in UiVertex d)
    {
        Add(a); Add(b); Add(c);
        Add(a); Add(c); Add(d);
    }

    /// <summary>Closes the open item; an empty one, or one wholly off the screen, is dropped.</summary>
    public void End()
    {
        if (open < 0) return;
        ref var it = ref items[open];
        it.Count = stagedCount - it.Start;
        bool off = it.X1 <= 0f || it.Y1 <= 0f || it.X0 >= screenW || it.Y0 >= screenH;
        if (it.Count == 0 || off)
        {
            stagedCount = it.Start;
            itemCount--;
        }
        open = -1;
    }

    /// <summary>Puts the items in drawing order and merges neighbours with the same key into draws.</summary>
    public void Finish()
    {
        End();
        if (ordered.Length < staged.Length) ordered = new UiVertex[staged.Length];
        for (int i = 0; i < itemCount; i++)
        {
            ref var it = ref items[i];
            // One layer above every earlier item it overlaps that draws differently; the same layer as one that
            // draws the same way (the two keep their order inside the layer's draw).
            int layer = 0;
            for (int j = 0; j < i; j++)
            {
                ref var o = ref items[j];
                if (o.X0 >= it.X1 || it.X0 >= o.X1 || o.Y0 >= it.Y1 || it.Y0 >= o.Y1) continue;
                int l = o.Key == it.Key ? o.Layer : o.Layer + 1;
                if (l > layer) layer = l;
            }
            it.Layer = layer;
            sortKeys[i] = ((long)layer << 42) | ((long)Rank(it.Key) << 21) | (uint)i;
        }
        Array.Sort(sortKeys, 0, itemCount);
        int at = 0;
        for (int s = 0; s < itemCount; s++)
        {
            ref var it = ref items[(int)(sortKeys[s] & 0x1FFFFF)];
            Array.Copy(staged, it.Start, ordered, at, it.Count);
            if (drawCount > 0 && draws[drawCount - 1].Key == it.Key) draws[drawCount - 1].Count += it.Count;
            else
            {
                if (drawCount == draws.Length) Array.Resize(ref draws, draws.Length * 2);
                draws[drawCount++] = new Draw { Start = at, Count = it.Count, Key = it.Key };
            }
            at += it.Count;
        }
    }

    /// <summary>A small number per key, in order of first use this frame.</summary>
    int Rank(Key key)
    {
        for (int i = 0; i < keyCount; i++) if (keys[i] == key) return i;
        if (keyCount == keys.Length) Array.Resize(ref keys, keys.Length * 2);
        keys[keyCount] = key;
        return keyCount++;
    }
}
