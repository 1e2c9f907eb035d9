using System.Numerics;
using SummitRun.Game.Course;

namespace SummitRun.Game.Tests.Course;

public class MovingPlatformTests
{
    static (MechanismFixture F, AnimObstacle Shuttle) ShuttleScene(Vector3 move, float leg, float delay)
    {
        var f = new MechanismFixture();
        var shuttle = MovingPartsKit.Shuttle(f.Course, "Shuttle", new Vector3(0f, 2f, 0f), new Vector2(3f, 3f), move, leg, delay);
        f.Frames(1);
        return (f, shuttle);
    }

    [Fact]
    public void A_shuttle_waits_its_delay_then_runs_out_and_back_without_pause()
    {
        var (f, shuttle) = ShuttleScene(new Vector3(4f, 0f, 0f), leg: 2f, delay: 1f);
        var t = shuttle.Transform;
        f.Seconds(0.9);
        Assert.Equal(0f, t.LocalPosition.X, 3);
        // Positions are checked to within one physics step of travel (the tween may start in the step of its frame).
        f.Seconds(1.1); // 2 s: half way through the first leg (in-out-sine: exactly half way at half time)
        Assert.InRange(t.LocalPosition.X, 1.9f, 2.1f);
        f.Seconds(1.0); // 3 s: at the far end
        Assert.InRange(t.LocalPosition.X, 3.95f, 4f);
        f.Seconds(1.0); // 4 s: half way back
        Assert.InRange(t.LocalPosition.X, 1.9f, 2.1f);
        f.Seconds(1.0); // 5 s: home
        Assert.InRange(t.LocalPosition.X, 0f, 0.05f);
        f.Seconds(2.0); // 7 s: out again
        Assert.InRange(t.LocalPosition.X, 3.95f, 4f);
        Assert.Equal(2f, t.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_lift_rests_at_each_end_before_its_next_leg_and_keeps_going_round()
    {
        var f = new MechanismFixture();
        var lift = MovingPartsKit.Shuttle(f.Course, "Lift", new Vector3(0f, 2f, 0f), new Vector2(3f, 3f), new Vector3(0f, 6f, 0f), 2f, pause: 1.5f);
        f.Frames(1);
        var t = lift.Transform;
        double start = f.Engine.Time.Elapsed;
        void At(double seconds) => f.Seconds(start + seconds - f.Engine.Time.Elapsed);
        // Half its 1.5 s rest first, then up in 2 s, 1.5 s at the top, down in 2 s, 1.5 s at the bottom: 7 s a round.
        // Half way is checked to within a physics step or so of travel.
        for (int round = 0; round < 2; round++)
        {
            double t0 = round * 7.0;
            At(t0 + 0.6); // resting at the bottom
            Assert.InRange(t.LocalPosition.Y, 2f, 2.05f);
            At(t0 + 1.75); // half way up
            Assert.InRange(t.LocalPosition.Y, 4.8f, 5.2f);
            At(t0 + 2.95); // at the top, resting
            Assert.InRange(t.LocalPosition.Y, 7.95f, 8f);
            At(t0 + 4.1); // still resting
            Assert.InRange(t.LocalPosition.Y, 7.95f, 8f);
            At(t0 + 5.25); // half way down
            Assert.InRange(t.LocalPosition.Y, 4.8f, 5.2f);
            At(t0 + 6.45); // at the bottom, resting
            Assert.InRange(t.LocalPosition.Y, 2f, 2.05f);
        }
    }

    [Fact]
    public void A_shuttle_of_no_offset_stays_put_and_keeps_its_endless_tween()
    {
        var (f, shuttle) = ShuttleScene(Vector3.Zero, leg: 1f, delay: 0f);
        f.Seconds(30);
        Assert.True(f.Engine.Tweens.IsTweening(shuttle.Transform));
        Assert.Equal(new Vector3(0f, 2f, 0f), shuttle.Transform.LocalPosition);
    }

    [Fact]
    public void A_player_on_a_shuttle_moves_with_it_and_stepping_off_leaves_the_player_free_where_it_stands()
    {
        var (f, shuttle) = ShuttleScene(new Vector3(0f, 0f, -6f), leg: 3f, delay: 0f);
        f.PlacePlayer(new Vector3(0.5f, 2.02f, 0f));
        f.Frames(2);
        Assert.Same(shuttle.Transform, f.Player.Transform.Parent);
        var offset = f.Player.Transform.Position - shuttle.Transform.Position;
        f.Seconds(1.5);
        var carried = f.Player.Transform.Position;
        Assert.Equal(offset.Z, carried.Z - shuttle.Transform.Position.Z, 3);
        Assert.True(carried.Z < -2f, $"carried to z {carried.Z}");

        var off = carried + new Vector3(6f, 0f, 0f);
        f.Player.Transform.Position = off;
        float shuttleBefore = shuttle.Transform.Position.Z;
        f.Frames(1);
        // The step that finds the player gone still carries it once; from then on it stays where it was let go.
        float lastCarry = shuttle.Transform.Position.Z - shuttleBefore;
        Assert.Null(f.Player.Transform.Parent);
        var free = f.Player.Transform.Position;
        Assert.Equal(off.X, free.X, 3);
        Assert.Equal(off.Z + lastCarry, free.Z, 3);
        f.Seconds(1);
        Assert.Equal(free, f.Player.Transform.Position);
    }

    [Fact]
    public void Leaving_a_shuttle_detaches_the_player_even_from_another_carrier()
    {
        var (f, shuttle) = ShuttleScene(new Vector3(3f, 0f, 0f), leg: 2f, delay: 0f);
        f.PlacePlayer(new Vector3(0f, 2.02f, 0f));
        f.Frames(2);
        Assert.Same(shuttle.Transform, f.Player.Transform.Parent);
        var lift = f.Engine.CreateObject("Lift");
        lift.Transform.Position = new Vector3(20f, 0f, 0f);
        f.Player.Transform.SetParent(lift.Transform, true);
        f.Player.Transform.Position = new Vector3(20f, 0f, 0f);
        f.Frames(1);
        Assert.Null(f.Player.Transform.Parent);
    }

    [Theory]
    [InlineData("Untagged")]
    [InlineData("Trap")]
    public void Something_that_is_not_the_player_is_never_carried(string tag)
    {
        var (f, shuttle) = ShuttleScene(new Vector3(3f, 0f, 0f), leg: 1f, delay: 0f);
        var thing = f.Thing("Box", new Vector3(0f, 2.4f, 0f), tag);
        f.Seconds(0.5);
        Assert.Null(thing.Transform.Parent);
        Assert.Equal(0f, thing.Transform.Position.X, 3);
    }

    [Fact]
    public void A_shuttle_of_no_duration_does_not_hang_the_frame()
    {
        var (f, shuttle) = ShuttleScene(new Vector3(2f, 0f, 0f), leg: 0f, delay: 0f);
        f.Seconds(1);
        Assert.True(float.IsFinite(shuttle.Transform.LocalPosition.X));
    }
}
