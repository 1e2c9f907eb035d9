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

    /// <summary>How far round a moving trigger a clear box is first sought, and then, near scenery, how far.</summary>
    const float ClearMargin = 1f, NearClearMargin = 0.1f;

    /// <summary>Steps a moving trigger that lies against still scenery waits before a clear box is sought again.</summary>
    const int ClearRetrySteps = 10;

    readonly List<Jitter2.Collision.IDynamicTreeProxy> clearCandidates = new();

    /// <summary>Sorts this step's moving boxes along the sweep axis (insertion sort: they keep nearly the same order from step to step).</summary>
    void SortMobileBoxes()
    {
        if (mobileOrder.Length < mobileCount) mobileOrder = new int[mobileBoxes.Length];
        mobileMaxWidth = 0f;
        for (int i = 0; i < mobileCount; i++)
        {
            mobileOrder[i] = i;
            mobileMaxWidth = MathF.Max(mobileMaxWidth, Along(in mobileBoxes[i].Max, sweepAxis) - Along(in mobileBoxes[i].Min, sweepAxis));
        }
        for (int i = 1; i < mobileCount; i++)
        {
            int item = mobileOrder[i];
            float key = Along(in mobileBoxes[item].Min, sweepAxis);
            int j = i - 1;
            while (j >= 0 && Along(in mobileBoxes[mobileOrder[j]].Min, sweepAxis) > key)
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
            if (Along(in mobileBoxes[mobileOrder[mid]].Min, sweepAxis) <= max) lo = mid + 1;
            else hi = mid;
        }
        for (int j = lo - 1; j >= 0; j--)
        {
            int k = mobileOrder[j];
            ref readonly var m = ref mobileBoxes[k];
            if (Along(in m.Min, sweepAxis) < from) break;
            if (mobileBodies[k] != home && !JBoundingBox.Disjoint(in m, in box)) return true;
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
        if (TryClearBox(trigger, home, in box, ClearMargin) || TryClearBox(trigger, home, in box, NearClearMargin)) return true;
        trigger.ClearVersion = -1;
        trigger.ClearRetryStep = stepIndex + ClearRetrySteps;
        return false;
    }

    bool TryClearBox(Collider trigger, PhysicsBody home, in JBoundingBox box, float margin)
    {
        var grown = new JBoundingBox(box.Min - new JVector(margin), box.Max + new JVector(margin));
        clearCandidates.Clear();
        var sink = new ProxySink(clearCandidates);
        world.DynamicTree.Query(ref sink, in grown);
        bool clear = true;
        for (int k = 0; k < clearCandidates.Count && clear; k++)
        {
            var other = Collider.Of(clearCandidates[k]);
            if (other == null || other.IsTrigger || other.Home == null || other.Home == home) continue;
            // Moving ones are looked for every step; a static one that never moved would be found by the query.
            if (other.Home.Kind == BodyKind.Static && !other.Home.EverMoved) clear = false;
        }
        clearCandidates.Clear();
        if (!clear) return false;
        trigger.ClearBox = grown;
        trigger.ClearVersion = stillSolidsVersion;
        return true;
    }

    static bool Inside(in JBoundingBox inner, in JBoundingBox outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Min.Z >= outer.Min.Z &&
        inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y && inner.Max.Z <= outer.Max.Z;
}
