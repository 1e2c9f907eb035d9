using System.Numerics;

namespace SummitRun.Platform.Physics;

public sealed partial class PhysicsWorld
{
    void CreateWorld() { }
    void Step(float dt) { }
    void Clear() { }
    bool QueryCheckSphere(Vector3 center, float radius, LayerMask mask, bool includeTriggers) => false;
    int QueryOverlapSphere(Vector3 center, float radius, LayerMask mask, List<Collider> results, bool includeTriggers) => 0;
    bool QueryRaycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, LayerMask mask, bool includeTriggers)
    {
        hit = default;
        return false;
    }
}
