using SummitRun.Game.Economy;
using SummitRun.Game.Player;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

/// <summary>
/// The air over and round the quiz gates' chambers: a balloon that drifts into it pops, and its rider drops. A
/// balloon climbs far higher than any roof and crosses a chamber in a second or two, so without this a player who
/// lit one before a gate would float over it and land beyond, and the answer would not matter. The box reaches
/// wide and ahead of the chambers, further than a balloon can carry anyone round it before it runs out, and far
/// above its climb; whoever drops from its edge lands short of the way on or on a chamber's lava roof. The pop is the
/// booster's own time-out, one tick early, so its countdown and events end as they always do.
/// </summary>
public sealed class BalloonAirspace : Component
{
    /// <summary>Half the box's size along each axis, about the object's position.</summary>
    public Vector3 HalfExtents;

    /// <summary>The character whose balloon this airspace watches.</summary>
    public ThirdPersonController? player;

    /// <summary>The booster inventory that runs the balloon's countdown.</summary>
    public JumpBooster? boosters;

    /// <summary>Shreds of the balloon, burst where it was when it popped, so the player sees why the lift ended.</summary>
    public ParticleEffect? burst;

    /// <summary>Where the balloon floats above the character's feet.</summary>
    static readonly Vector3 BalloonAbove = new(0f, 2.9f, 0f);

    /// <summary>Whether world point <paramref name="p"/> lies in the airspace.</summary>
    public bool Contains(Vector3 p)
    {
        var d = Vector3.Abs(p - Transform.Position);
        return d.X <= HalfExtents.X && d.Y <= HalfExtents.Y && d.Z <= HalfExtents.Z;
    }

    /// <summary>Every frame: a balloon up in the airspace pops.</summary>
    protected override void OnFrame()
    {
        if (player == null || boosters == null || !player.onBalloon) return;
        var p = player.Transform.Position;
        if (!Contains(p) || !boosters.PopBalloon() || burst == null) return;
        burst.Transform.Position = p + BalloonAbove;
        burst.Play();
    }
}
