using Jitter2.Collision;
using Jitter2.DataStructures;

namespace SummitRun.Platform.Physics;

/// <summary>Collects the proxies a tree query finds into a reused list.</summary>
internal struct ProxySink(List<IDynamicTreeProxy> list) : ISink<IDynamicTreeProxy>
{
    public void Add(in IDynamicTreeProxy item) => list.Add(item);
}
