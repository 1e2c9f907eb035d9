using Jitter2.LinearMath;

namespace SummitRun.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Counts static colliders coming and going: a trigger's clear box holds only for the count it was found at.</summary>
    int stillSolidsVersion;

    /// <summary>The moving bodies' boxes in order of their lowest coordinate along the sweep axis (indices into <see cref="mobileBoxes"/>).</summary>
    int[] mobileOrder = new int[32];

    /// <summary>The widest moving box along the sweep axis this step.</summary>
    float mobileMaxWidth;

    /// <summary>How far round a moving trigger its clear box reaches at most.</summary>
    const float ClearMargin = 1f;

    /// <summary>Steps a moving trigger that lies against still scenery waits before a clear box is sought again.</summary>
    const int ClearRetrySteps = 10;

    readonly List<Jitter2.Collision.IDynamicTreeProxy> clearCandidates = new();

    /// <summary>Each moving box's lowest coordinate along the sweep axis, by its index.</summary>
    float[] mobileKeys = new float[32];

    /// <summary>How many boxes <see cref="mobileOrder"/> holds a permutation of.</summary>
    int sortedMobileCount = -1;

    /// <summary>Sorts this step's moving boxes along the sweep axis (insertion sort: they keep nearly the same order from step to step).</summary>
    void SortMobileBoxes()
    {
        if (mobileOrder.Length < mobileCount)
        {
            mobileOrder = new int[mobileBoxes.Length];
            mobileKeys = new float[mobileBoxes.Length];
        }
        // Last step's order is kept as the start while the same number of boxes is sorted (any order of them will do).
        if (mobileCount != sortedMobileCount)
        {
            for (int i = 0; i < mobileCount; i++) mobileOrder[i] = i;
            sortedMobileCount = mobileCount;
        }
        mobileMaxWidth = 0f;
        for (int i = 0; i < mobileCount; i++)
        {
            float min = Along(in mobileBoxes[i].Min, sweepAxis);
            mobileKeys[i] = min;
            mobileMaxWidth = MathF.Max(mobileMaxWidth, Along(in mobileBoxes[i].Max, sweepAxis) - min);
        }
        var keys = mobileKeys;
        for (int i = 1; i < mobileCount; i++)
        {
            int item = mobileOrder[i];
            float key = keys[item];
            int j = i - 1;
            while (j >= 0 && keys[mobileOrder[j]] > key)
            {
                mobileOrder[j + 1] = mobileOrder[j];
                j--;
            }
            mobileOrder[j + 1] = item;
        }
    }

    /// <summary>
    /// True when a query round the trigger's shapes could report nothing but the trigger's own body and other
    /// triggers: no moving body's solid box meets theirs, and they lie inside a box that meets no still solid.
    /// </summary>
    bool NothingWithinReach(Collider trigger, PhysicsBody home)
    {
        var shapes = trigger.Shapes;
        if (shapes.Count == 0) return false;
        var box = shapes[0].WorldBoundingBox;
        for (int s = 1; s < shapes.Count; s++) JBoundingBox.CreateMerged(in box, shapes[s].WorldBoundingBox, out box);
        if (!(mobileMaxWidth >= 0f) || MobileMeets(in box, home)) return false;
        return StillSolidsClear(trigger, home, in box);
    }

    /// <summary>True when a moving body other than <paramref name="home"/> has a solid box that meets <paramref name="box"/>.</summary>
    bool MobileMeets(in JBoundingBox box, PhysicsBody home)
    {
        float max = Along(in box.Max, sweepAxis);
        float from = Along(in box.Min, sweepAxis) - mobileMaxWidth;
        // The first box (in order) whose lowest coordinate is above the trigger's highest cannot meet it, nor any after it.
        int lo = 0, hi = mobileCount;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (mobileKeys[mobileOrder[mid]] <= max) lo = mid + 1;
            else hi = mid;
        }
        for (int j = lo - 1; j >= 0; j--)
        {
            int k = mobileOrder[j];
            if (mobileKeys[k] < from) break;
            if (mobileBodies[k] != home && !JBoundingBox.Disjoint(in mobileBoxes[k], in box)) return true;
        }
        return false;
    }

    /// <summary>
    /// True when <paramref name="box"/> lies inside the trigger's clear box, found anew (with a tree query round it)
    /// when it has left it or still colliders came or went since.
    /// </summary>
    bool StillSolidsClear(Collider trigger, PhysicsBody home, in JBoundingBox box)
    {
        if (trigger.ClearVersion == stillSolidsVersion && Inside(in box, in trigger.ClearBox)) return true;
        if (stepIndex < trigger.ClearRetryStep) return false;
        if (TryClearBox(trigger, home, in box)) return true;
        trigger.ClearVersion = -1;
        trigger.ClearRetryStep = stepIndex + ClearRetrySteps;
        return false;
    }

    /// <summary>
    /// Seeks a box round <paramref name="box"/> that meets no still solid: up to <see cref="ClearMargin"/> out on
    /// each side, each side drawn in short of the still solids found near (a bar sweeping just above the floor
    /// keeps a thin margin below and a wide one round). False when a still solid's box meets the box itself.
    /// </summary>
    bool TryClearBox(Collider trigger, PhysicsBody home, in JBoundingBox box)
    {
        var reach = new JVector(ClearMargin);
        var grown = new JBoundingBox(box.Min - reach, box.Max + reach);
        clearCandidates.Clear();
        var sink = new ProxySink(clearCandidates);
        world.DynamicTree.Query(ref sink, in grown);
        // Margins below (min side) and above (max side) along x, y, z.
        float bx = ClearMargin, by = ClearMargin, bz = ClearMargin, ax = ClearMargin, ay = ClearMargin, az = ClearMargin;
        bool clear = true;
        for (int k = 0; k < clearCandidates.Count && clear; k++)
        {
            if (!IsStillSolidFor(clearCandidates[k], home)) continue;
            var s = clearCandidates[k].WorldBoundingBox;
            var now = new JBoundingBox(box.Min - new JVector(bx, by, bz), box.Max + new JVector(ax, ay, az));
            if (JBoundingBox.Disjoint(in s, in now)) continue;
            // The side with the widest gap to it is drawn in to half that gap.
            float gbx = box.Min.X - s.Max.X, gax = s.Min.X - box.Max.X;
            float gby = box.Min.Y - s.Max.Y, gay = s.Min.Y - box.Max.Y;
            float gbz = box.Min.Z - s.Max.Z, gaz = s.Min.Z - box.Max.Z;
            float best = MathF.Max(MathF.Max(MathF.Max(gbx, gax), MathF.Max(gby, gay)), MathF.Max(gbz, gaz));
            if (!(best > 0f)) { clear = false; break; }
            float half = best * 0.5f;
            if (best == gbx) bx = MathF.Min(bx, half);
            else if (best == gax) ax = MathF.Min(ax, half);
            else if (best == gby) by = MathF.Min(by, half);
            else if (best == gay) ay = MathF.Min(ay, half);
            else if (best == gbz) bz = MathF.Min(bz, half);
            else az = MathF.Min(az, half);
        }
        var clearBox = new JBoundingBox(box.Min - new JVector(bx, by, bz), box.Max + new JVector(ax, ay, az));
        // Checked exactly as the tree's query tests it: no still solid's box may meet the clear box.
        for (int k = 0; k < clearCandidates.Count && clear; k++)
            if (IsStillSolidFor(clearCandidates[k], home) && !JBoundingBox.Disjoint(clearCandidates[k].WorldBoundingBox, in clearBox)) clear = false;
        clearCandidates.Clear();
        if (!clear) return false;
        trigger.ClearBox = clearBox;
        trigger.ClearVersion = stillSolidsVersion;
        return true;
    }

    /// <summary>A shape a trigger's query would report that belongs to a static collider that never moved (not a trigger, not the trigger's own body).</summary>
    static bool IsStillSolidFor(Jitter2.Collision.IDynamicTreeProxy proxy, PhysicsBody home)
    {
        var other = Collider.Of(proxy);
        if (other == null || other.IsTrigger || other.Home == null || other.Home == home) return false;
        // Moving ones are looked for every step.
        return other.Home.Kind == BodyKind.Static && !other.Home.EverMoved;
    }

    static bool Inside(in JBoundingBox inner, in JBoundingBox outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Min.Z >= outer.Min.Z &&
        inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y && inner.Max.Z <= outer.Max.Z;
}
