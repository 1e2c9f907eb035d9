using Jitter2.Collision;

namespace SummitRun.Platform.Physics;

/// <summary>Keeps trigger volumes out of contact solving: they only report overlaps.</summary>
internal sealed class TriggerPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var a = Collider.Of(proxyA);
        var b = Collider.Of(proxyB);
        if (a == null || b == null) return true;
        return !a.IsTrigger && !b.IsTrigger;
    }
}
