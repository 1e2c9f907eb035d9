namespace SummitRun.Platform.Physics;

public sealed partial class PhysicsWorld
{
    readonly Dictionary<long, ContactPair> contactPairs = new();
    readonly List<long> endedPairs = new();
    readonly Stack<ContactPair> freePairs = new();

    /// <summary>
    /// Solid contacts counted per body pair: Jitter keeps one arbiter per shape pair (a box on a triangle mesh has
    /// many), so a pair begins when its first arbiter appears and ends when the last one goes. Sleeping bodies keep
    /// their arbiters, so rest is not an end. Controllers report their touches themselves.
    /// </summary>
    void DetectContacts()
    {
        for (int i = 0; i < rigidBodies.Count; i++)
        {
            var pb = rigidBodies[i];
            if (!pb.IsDynamic) continue;
            foreach (var arbiter in pb.Body.Contacts)
            {
                var otherBody = arbiter.Body1 == pb.Body ? arbiter.Body2 : arbiter.Body1;
                if (otherBody.Tag is not PhysicsBody other) continue;
                if (other.Kind == BodyKind.Controller)
                {
                    if (pb.Primary is { } mine) other.Controller!.NoteBodyContact(mine, stepIndex);
                    continue;
                }
                var (a, b) = pb.Id < other.Id ? (pb, other) : (other, pb);
                long key = ((long)a.Id << 32) | (uint)b.Id;
                if (contactPairs.TryGetValue(key, out var pair))
                {
                    pair.LastSeen = stepIndex;
                    continue;
                }
                pair = freePairs.Count > 0 ? freePairs.Pop() : new ContactPair();
                pair.A = a;
                pair.B = b;
                pair.LastSeen = stepIndex;
                pair.ColliderA = a.Primary;
                pair.ColliderB = b.Primary;
                contactPairs.Add(key, pair);
                ref var data = ref arbiter.Handle.Data;
                var point = (data.Contact0.RelativePosition1 + arbiter.Body1.Position).ToV();
                var normal = data.Contact0.Normal.ToV();
                // Jitter's normal points from body 2 to body 1 side; report it towards 'a'.
                if (arbiter.Body1 != a.Body) normal = -normal;
                if (pair.ColliderA != null && pair.ColliderB != null) Queue(PhysicsEventKind.CollisionEnter, pair.ColliderA, pair.ColliderB, point, normal);
            }
        }
        for (int i = 0; i < controllerBodies.Count; i++) controllerBodies[i].Controller!.EndBodyContacts(stepIndex);
        foreach (var kv in contactPairs)
            if (kv.Value.LastSeen != stepIndex) endedPairs.Add(kv.Key);
        for (int i = 0; i < endedPairs.Count; i++)
        {
            var pair = contactPairs[endedPairs[i]];
            contactPairs.Remove(endedPairs[i]);
            if (pair.ColliderA != null && pair.ColliderB != null) Queue(PhysicsEventKind.CollisionExit, pair.ColliderA, pair.ColliderB);
            pair.A = pair.B = null!;
            pair.ColliderA = pair.ColliderB = null;
            freePairs.Push(pair);
        }
        endedPairs.Clear();
    }
}
