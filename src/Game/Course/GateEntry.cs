using SummitRun.Platform.Physics;

namespace SummitRun.Game.Course;

/// <summary>
/// The trigger in front of a countdown door gate, kept apart from the gate's own object: that object vanishes with
/// the wrong doors when a countdown ends, and a player who comes back meanwhile must still start a new one.
/// </summary>
public sealed class GateEntry : Component
{
    /// <summary>The gate this trigger starts.</summary>
    public WhichDoor? gate;

    /// <summary>Physics step: something entered the trigger; the gate decides whether it counts.</summary>
    protected override void OnTriggerEnter(Collider other) => gate?.Entered(other);
}
