using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace SummitRun.Platform.Physics;

public sealed partial class PhysicsWorld
{
    readonly List<IDynamicTreeProxy> triggerCandidates = new();

    /// <summary>Static bodies whose transform has moved (they count as moving for triggers from then on).</summary>
    readonly List<PhysicsBody> movedStatics = new();

    /// <summary>
    /// This step's boxes of everything that can move and be found by a trigger, one per body: the union of the world
    /// boxes of its shapes that are not triggers themselves (a trigger's query only reports those), and the bodies.
    /// </summary>
    JBoundingBox[] mobileBoxes = new JBoundingBox[32];
    PhysicsBody[] mobileBodies = new PhysicsBody[32];
    int mobileCount;

    /// <summary>Finds what overlaps each trigger this step; enter / stay / exit come from the difference with the last step.</summary>
    void DetectTriggers()
    {
        // The sets first: they choose the sweep axis the moving boxes are sorted along.
        if (stillTriggersStale) GatherTriggerSets();
        GatherMobileBoxes();
        Array.Clear(nearTriggerBits, 0, triggerWords);
        MarkStillTriggersNearMobile();
        // In the order of the trigger list, as the events are queued: the moving triggers, the still ones with
        // something inside since the last step, and the still ones a moving body came near.
        for (int w = 0; w < triggerWords; w++)
        {
            ulong bits = movingTriggerBits[w] | nearTriggerBits[w] | occupiedTriggerBits[w];
            occupiedTriggerBits[w] = 0;
            while (bits != 0)
            {
                int i = (w << 6) + System.Numerics.BitOperations.TrailingZeroCount(bits);
                bits &= bits - 1;
                DetectTrigger(i);
            }
        }
        triggerCandidates.Clear();
    }

    void DetectTrigger(int i)
    {
        var trigger = triggers[i];
        var inside = trigger.Inside!;
        var home = trigger.Home!;
        bool triggerStill = home.Kind == BodyKind.Static && !home.EverMoved;
        // Most of the course's triggers never move and only ever meet moving things: with nothing inside and
        // nothing moving near, the tree query below would find no pair to report.
        if (triggerStill && inside.Count == 0 && (nearTriggerBits[i >> 6] & (1UL << i)) == 0) return;
        // A moving trigger with nothing inside, no moving body near and no still solid within its clear box would
        // find nothing either: the traps and shuttles swing through the air most of the time.
        if (!triggerStill && inside.Count == 0 && NothingWithinReach(trigger, home)) return;
        for (int s = 0; s < trigger.Shapes.Count; s++)
        {
            var shape = trigger.Shapes[s];
            var box = shape.WorldBoundingBox;
            triggerCandidates.Clear();
            var sink = new ProxySink(triggerCandidates);
            world.DynamicTree.Query(ref sink, in box);
            for (int k = 0; k < triggerCandidates.Count; k++)
            {
                var other = Collider.Of(triggerCandidates[k]);
                if (other == null || other == trigger || other.IsTrigger || other.Home == null || other.Home == home) continue;
                var otherHome = other.Home;
                if (triggerStill && otherHome.Kind == BodyKind.Static && !otherHome.EverMoved) continue;
                int at = IndexOf(inside, other);
                if (at >= 0 && inside[at].LastSeen == stepIndex) continue;
                var otherShape = (RigidBodyShape)triggerCandidates[k];
                // A trigger round something that stays where it is (a watcher turned away, a zone on the ground)
                // finds the same pair overlapping every step: the test is pure, so unchanged poses repeat its answer.
                if (!(at >= 0 && inside[at].StillOverlaps(shape, otherShape)) && !Overlaps(shape, otherShape)) continue;
                var contact = new TriggerContact { Other = other, LastSeen = stepIndex };
                contact.Witness(shape, otherShape);
                if (at >= 0)
                {
                    inside[at] = contact;
                    Queue(PhysicsEventKind.TriggerStay, trigger, other);
                }
                else
                {
                    inside.Add(contact);
                    Queue(PhysicsEventKind.TriggerEnter, trigger, other);
                }
            }
        }
        for (int k = inside.Count - 1; k >= 0; k--)
        {
            if (inside[k].LastSeen == stepIndex) continue;
            var other = inside[k].Other;
            inside.RemoveAt(k);
            Queue(PhysicsEventKind.TriggerExit, trigger, other);
        }
        // Contacts are only ever added here: a still trigger with none left is skipped until something comes near.
        if (triggerStill && inside.Count > 0) occupiedTriggerBits[i >> 6] |= 1UL << i;
    }

    void GatherMobileBoxes()
    {
        mobileCount = 0;
        for (int i = 0; i < rigidBodies.Count; i++) AddMobileBox(rigidBodies[i]);
        for (int i = 0; i < controllerBodies.Count; i++) AddMobileBox(controllerBodies[i]);
        for (int i = 0; i < movedStatics.Count; i++) AddMobileBox(movedStatics[i]);
        SortMobileBoxes();
    }

    /// <summary>
    /// The union of the world boxes of a body's shapes that are not triggers: a tree query reports a shape only when
    /// its world box meets the query's box, so one whose box misses this union finds none of them.
    /// </summary>
    void AddMobileBox(PhysicsBody pb)
    {
        var shapes = pb.Body.Shapes;
        var min = new JVector(float.MaxValue);
        var max = new JVector(float.MinValue);
        bool any = false;
        for (int i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            var c = Collider.Of(shape);
            if (c != null && c.IsTrigger) continue;
            var box = shape.WorldBoundingBox;
            min = JVector.Min(min, box.Min);
            max = JVector.Max(max, box.Max);
            any = true;
        }
        if (!any) return;
        if (mobileCount == mobileBoxes.Length)
        {
            Array.Resize(ref mobileBoxes, mobileCount * 2);
            Array.Resize(ref mobileBodies, mobileCount * 2);
        }
        // A hair of slack, so rounding never makes this box miss what the tree's own test finds.
        var slack = new JVector(1e-3f);
        mobileBodies[mobileCount] = pb;
        mobileBoxes[mobileCount++] = new JBoundingBox(min - slack, max + slack);
    }

    static int IndexOf(List<TriggerContact> inside, Collider other)
    {
        for (int i = 0; i < inside.Count; i++) if (inside[i].Other == other) return i;
        return -1;
    }

    static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        var oa = bodyA.Orientation;
        var ob = bodyB.Orientation;
        var pa = bodyA.Position;
        var pb = bodyB.Position;
        return NarrowPhase.Overlap(in a, in b, in oa, in ob, in pa, in pb);
    }

    /// <summary>A collider leaves the world: every trigger pair with it ends now (its exit is delivered after the step or at the end of the frame).</summary>
    void ForgetTriggerContacts(Collider c)
    {
        if (c.Inside != null)
        {
            for (int k = 0; k < c.Inside.Count; k++) Queue(PhysicsEventKind.TriggerExit, c, c.Inside[k].Other);
            c.Inside.Clear();
        }
        if (c.IsTriggerRegistered) return;
        for (int i = 0; i < triggers.Count; i++)
        {
            var inside = triggers[i].Inside!;
            int at = IndexOf(inside, c);
            if (at < 0) continue;
            inside.RemoveAt(at);
            Queue(PhysicsEventKind.TriggerExit, triggers[i], c);
        }
    }
}
