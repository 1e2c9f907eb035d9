using System.Runtime.CompilerServices;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// What an engine has to draw: the enabled renderers, cameras, lights, effects, labels and shadows, kept up to
/// date by the components as they are enabled and disabled (no per-frame scene walk).
/// </summary>
internal sealed class RenderScene
{
    static readonly ConditionalWeakTable<Engine, RenderScene> scenes = new();

    public readonly SlotList<MeshRenderer> Renderers = new();
    public readonly SlotList<Camera> Cameras = new();
    public readonly SlotList<Light> Lights = new();
    public readonly SlotList<ParticleEffect> Particles = new();
    public readonly SlotList<WorldText> Texts = new();
    public readonly SlotList<BlobShadow> Shadows = new();

    public static RenderScene For(Engine engine) => scenes.GetValue(engine, static _ => new RenderScene());
}

/// <summary>A component that remembers its index in a <see cref="SlotList{T}"/> (O(1) removal).</summary>
internal interface IRenderSlot
{
    int RenderSlot { get; set; }
}

/// <summary>An unordered list with O(1) add and remove by stored slot.</summary>
internal sealed class SlotList<T> where T : class, IRenderSlot
{
    T[] items = new T[64];

    public int Count { get; private set; }

    public T this[int i] => items[i];

    public void Add(T item)
    {
        if (item.RenderSlot >= 0) return;
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        item.RenderSlot = Count;
        items[Count++] = item;
    }

    public void Remove(T item)
    {
        int s = item.RenderSlot;
        if (s < 0 || s >= Count || items[s] != item) return;
        var last = items[--Count];
        items[s] = last;
        last.RenderSlot = s;
        items[Count] = null!;
        item.RenderSlot = -1;
    }
}
