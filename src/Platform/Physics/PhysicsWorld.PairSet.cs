using System.Reflection;
using Jitter2.Collision;

namespace SummitRun.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>The package's internal pair set type, named as text so the trimmer keeps the one method read from it.</summary>
    const string PairSetTypeName = "Jitter2.Collision.PairHashSet, Jitter2";

    /// <summary>Slots the broad phase's pair set is brought back to when it holds few pairs.</summary>
    const int SmallPairSlots = 256;

    /// <summary>
    /// Jitter's broad phase keeps its overlapping pairs in an open hash set that never holds fewer than 16,384
    /// slots, and walks every slot each step to find the few pairs in it: on the whole course that walk was a fifth
    /// of a frame. The set itself rehashes into any power-of-two size, so when it is mostly empty it is rehashed
    /// into a small table (it grows again by itself when pairs arrive). Null when the package's insides are not
    /// the ones this was written against; the world then simply steps with the large table.
    /// </summary>
    Action<int>? resizePairSet;

    /// <summary>Slots of the broad phase's pair table, for diagnostics: it grows with a burst of pairs and shrinks back after.</summary>
    public int BroadPhasePairSlots => world.DynamicTree.HashSetInfo.Item1;

    void BindPairSet()
    {
        resizePairSet = null;
        try
        {
            var field = typeof(DynamicTree).GetField("potentialPairs", BindingFlags.NonPublic | BindingFlags.Instance);
            var set = field?.GetValue(world.DynamicTree);
            // The type is looked up by a constant name (not from the value) so that a trimmed build keeps its Resize.
            var setType = Type.GetType(PairSetTypeName, throwOnError: false);
            var resize = setType?.GetMethod("Resize", BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.Instance, [typeof(int)]);
            if (set != null && set.GetType() == setType && resize != null && resize.ReturnType == typeof(void))
                resizePairSet = (Action<int>)resize.CreateDelegate(typeof(Action<int>), set);
        }
        catch (Exception) { resizePairSet = null; }
    }

    /// <summary>Rehashes a mostly empty pair set into a small table (rarely: only after a burst of pairs ended).</summary>
    void TrimPairSet()
    {
        if (resizePairSet == null) return;
        var (slots, count) = world.DynamicTree.HashSetInfo;
        if (slots <= SmallPairSlots || slots < count * 16) return;
        int size = SmallPairSlots;
        while (size < count * 4) size *= 2;
        if (size < slots) resizePairSet(size);
    }
}
