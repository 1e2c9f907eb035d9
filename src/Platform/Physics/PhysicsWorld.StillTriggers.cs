using Jitter2.LinearMath;

namespace SummitRun.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>A shape of a trigger that never moves, with its box (fixed while the trigger stays still).</summary>
    struct StillTriggerBox
    {
        public JBoundingBox Box;
        public int Slot;
    }

    /// <summary>Bit sets over the trigger list: triggers on moving bodies; still ones a moving body came near this
    /// step; still ones with something inside after the last step.</summary>
    ulong[] movingTriggerBits = new ulong[2], nearTriggerBits = new ulong[2], occupiedTriggerBits = new ulong[2];
    int triggerWords;

    /// <summary>Boxes wider than this along x are tested against every moving body, not found by the sorted sweep.</summary>
    const float WideStillTrigger = 32f;

    /// <summary>Still triggers' boxes of ordinary width, sorted by their lowest x.</summary>
    StillTriggerBox[] stillBoxes = new StillTriggerBox[64];
    int stillCount;

    /// <summary>Still triggers' boxes too wide for the sweep.</summary>
    StillTriggerBox[] wideStillBoxes = new StillTriggerBox[4];
    int wideStillCount;

    /// <summary>The widest box in <see cref="stillBoxes"/> along x.</summary>
    float stillMaxWidth;

    /// <summary>Set when a trigger comes or goes or a static body first moves: the trigger sets are gathered again.</summary>
    bool stillTriggersStale = true;

    /// <summary>
    /// Marks every still trigger whose box meets a moving body's box this step (in <see cref="nearTriggerBits"/>).
    /// Most of the course's triggers never move; the moving bodies are few, so each looks up the triggers along x
    /// instead of every trigger testing every body.
    /// </summary>
    void MarkStillTriggersNearMobile()
    {
        if (stillTriggersStale) GatherTriggerSets();
        for (int k = 0; k < mobileCount; k++)
        {
            ref readonly var m = ref mobileBoxes[k];
            // The boxes that can reach m start at most the widest box's width to its left (a hair more for rounding).
            float from = m.Min.X - stillMaxWidth - (1e-3f + MathF.Abs(m.Min.X) * 1e-6f);
            for (int j = FirstStartingAfter(m.Max.X) - 1; j >= 0; j--)
            {
                ref readonly var s = ref stillBoxes[j];
                if (s.Box.Min.X < from) break;
                if (Touch(in s.Box, in m)) nearTriggerBits[s.Slot >> 6] |= 1UL << s.Slot;
            }
            for (int j = 0; j < wideStillCount; j++)
            {
                ref readonly var s = ref wideStillBoxes[j];
                if (Touch(in s.Box, in m)) nearTriggerBits[s.Slot >> 6] |= 1UL << s.Slot;
            }
        }
    }

    /// <summary>The index of the first sorted box whose lowest x is above <paramref name="x"/>.</summary>
    int FirstStartingAfter(float x)
    {
        int lo = 0, hi = stillCount;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (stillBoxes[mid].Box.Min.X <= x) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    static bool Touch(in JBoundingBox a, in JBoundingBox b) =>
        a.Min.X <= b.Max.X && b.Min.X <= a.Max.X &&
        a.Min.Y <= b.Max.Y && b.Min.Y <= a.Max.Y &&
        a.Min.Z <= b.Max.Z && b.Min.Z <= a.Max.Z;

    void GatherTriggerSets()
    {
        stillTriggersStale = false;
        stillCount = 0;
        wideStillCount = 0;
        stillMaxWidth = 0f;
        triggerWords = (triggers.Count + 63) >> 6;
        if (movingTriggerBits.Length < triggerWords)
        {
            movingTriggerBits = new ulong[triggerWords * 2];
            nearTriggerBits = new ulong[triggerWords * 2];
            occupiedTriggerBits = new ulong[triggerWords * 2];
        }
        Array.Clear(movingTriggerBits);
        Array.Clear(occupiedTriggerBits);
        for (int i = 0; i < triggers.Count; i++)
        {
            var trigger = triggers[i];
            var home = trigger.Home!;
            if (home.Kind != BodyKind.Static || home.EverMoved)
            {
                movingTriggerBits[i >> 6] |= 1UL << i;
                continue;
            }
            if (trigger.Inside!.Count > 0) occupiedTriggerBits[i >> 6] |= 1UL << i;
            for (int s = 0; s < trigger.Shapes.Count; s++)
            {
                var box = trigger.Shapes[s].WorldBoundingBox;
                float width = box.Max.X - box.Min.X;
                var entry = new StillTriggerBox { Box = box, Slot = i };
                // A box that is not finite cannot be placed along x: test it against everything, as before.
                if (!(width <= WideStillTrigger)) Append(ref wideStillBoxes, ref wideStillCount, entry);
                else
                {
                    Append(ref stillBoxes, ref stillCount, entry);
                    stillMaxWidth = MathF.Max(stillMaxWidth, width);
                }
            }
        }
        // Insertion sort by lowest x: allocation-free, and run only when the set of still triggers changes.
        for (int i = 1; i < stillCount; i++)
        {
            var item = stillBoxes[i];
            int j = i - 1;
            while (j >= 0 && stillBoxes[j].Box.Min.X > item.Box.Min.X)
            {
                stillBoxes[j + 1] = stillBoxes[j];
                j--;
            }
            stillBoxes[j + 1] = item;
        }
    }

    static void Append(ref StillTriggerBox[] list, ref int count, in StillTriggerBox entry)
    {
        if (count == list.Length) Array.Resize(ref list, count * 2);
        list[count++] = entry;
    }
}
