using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Physics;

/// <summary>
/// The physics world of the scene: colliders, bodies, triggers, character controllers and queries. It steps at the
/// engine's fixed step; trigger and collision events are delivered on the main thread right after each step.
/// </summary>
public sealed partial class PhysicsWorld : IEngineSystem
{
    readonly Engine engine;
    readonly string?[] layerNames = PhysicsLayers.CreateDefaultNames();

    internal PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        CreateWorld();
    }

    /// <summary>Gravity for dynamic bodies with <see cref="Rigidbody.UseGravity"/>, m/s².</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Names a layer (0–31) for <see cref="NameToLayer"/> and <see cref="GetMask"/>.</summary>
    public void SetLayerName(int layer, string name)
    {
        if ((uint)layer >= 32u) throw new ArgumentOutOfRangeException(nameof(layer), "Layers are 0 to 31.");
        layerNames[layer] = name;
    }

    /// <summary>The layer with this name, or -1.</summary>
    public int NameToLayer(string name)
    {
        for (int i = 0; i < 32; i++) if (layerNames[i] == name) return i;
        return -1;
    }

    /// <summary>The name of a layer, or an empty string.</summary>
    public string LayerToName(int layer) => (uint)layer < 32u ? layerNames[layer] ?? "" : "";

    /// <summary>The mask of the named layers (unknown names add nothing).</summary>
    public LayerMask GetMask(params string[] names)
    {
        int bits = 0;
        foreach (var n in names)
        {
            int l = NameToLayer(n);
            if (l >= 0) bits |= 1 << l;
        }
        return new LayerMask(bits);
    }

    /// <summary>True when any collider on a layer in <paramref name="mask"/> overlaps the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, LayerMask mask, bool includeTriggers = false)
        => QueryCheckSphere(center, radius, mask, includeTriggers);

    /// <summary>True when any collider except those on "Ignore Raycast" overlaps the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius) => QueryCheckSphere(center, radius, LayerMask.DefaultRaycastLayers, false);

    /// <summary>Adds every collider on a layer in <paramref name="mask"/> that overlaps the sphere to <paramref name="results"/>; returns how many were added.</summary>
    public int OverlapSphere(Vector3 center, float radius, LayerMask mask, List<Collider> results, bool includeTriggers = false)
        => QueryOverlapSphere(center, radius, mask, results, includeTriggers);

    /// <summary>
    /// Casts a ray from <paramref name="origin"/> along <paramref name="direction"/> up to <paramref name="maxDistance"/>;
    /// true and the nearest hit when it meets a collider on a layer in <paramref name="mask"/>.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, LayerMask mask, bool includeTriggers = false)
        => QueryRaycast(origin, direction, out hit, maxDistance, mask, includeTriggers);

    /// <summary>Raycast against every layer except "Ignore Raycast".</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
        => QueryRaycast(origin, direction, out hit, maxDistance, LayerMask.DefaultRaycastLayers, false);

    /// <summary>Steps the world: syncs moved transforms to bodies, simulates, writes dynamic poses back, raises events.</summary>
    void IEngineSystem.PhysicsStep(Engine engine, float dt) => Step(dt);

    /// <summary>Drops everything of the scene being replaced.</summary>
    void IEngineSystem.SceneUnloaded(Engine engine) => Clear();
}
