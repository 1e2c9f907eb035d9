/*
 * Checks the lift ride from boarding to return: something enters the car at Home, an advert is
 * asked for, and once it is granted isMoving turns true and the car waits, rises by Rise, opens,
 * closes and comes back. LiftScene builds the lift and readies the fixture, and Board puts the
 * player in the car. The tests then advance simulated time with Frames, Seconds and RunUntil and
 * read the lift afterwards, so the times within a test add up from the moment isMoving was first
 * seen true.
 */
using System.Numerics;
using SummitRun.Game.Course;
using SummitRun.Game.Services;
using SummitRun.Platform.Animation;
using SummitRun.Platform.Core;

namespace SummitRun.Game.Tests.Course;

public class ElevatorTests
{
    /// <summary>
    /// The asks are counted under this key, so it must match the lift's own placement letter for
    /// letter or the counts of 1 below would fail.
    /// </summary>
    const string Placement = "rv_ingame_elavator";
    static readonly Vector3 Home = new(0f, 1f, 0f);
    /// <summary>
    /// Added to Home's height of 1, this puts the top stop at Y 9.
    /// </summary>
    const float Rise = 8f;

    /// <summary>
    /// A fillRate of 1 lets the advert be granted and 0 leaves none to show. The stops go into
    /// f.ElevatorPos, where the lift looks for the one after it.
    /// </summary>
    static (RideFixture F, Elevator Lift) LiftScene(double fillRate = 1.0)
    {
        var f = new RideFixture(fillRate);
        var lift = RideKit.Elevator(f.M.Course, "Lift", Home, Rise, f.ElevatorPos);
        f.Ready();
        return (f, lift);
    }

    /// <summary>
    /// The feet go 0.05 above the car's origin, the same 0.05 the full ride expects to find again
    /// at the end.
    /// </summary>
    static void Board(RideFixture f) => f.M.PlacePlayer(Home + new Vector3(0.2f, 0.05f, 0f));

    [Fact]
    public void A_ride_waits_two_seconds_rises_for_five_stays_open_ten_and_is_home_twenty_four_seconds_after_the_reward()
    {
        var (f, lift) = LiftScene();
        Board(f);
        f.M.Host.RunUntil(() => lift.isMoving, 400, "ride granted");
        Assert.Equal(1, f.Asks(Placement));
        Assert.Equal(Home, lift.temp);
        var anim = lift.GetComponent<Animator>()!;
        f.M.Frames(1);
        Assert.Equal("Closed", anim.CurrentState);
        f.M.Seconds(1.9);
        Assert.Equal(Home.Y, lift.Transform.Position.Y, 3);
        f.M.Seconds(0.4); // 2.3 s: on its way
        Assert.InRange(lift.Transform.Position.Y, Home.Y + 0.01f, Home.Y + Rise - 0.5f);
        Assert.Same(lift.Transform, f.M.Player.Transform.Parent);
        f.M.Seconds(4.8); // 7.1 s: at the top, open
        Assert.Equal(Home.Y + Rise, lift.Transform.Position.Y, 3);
        Assert.Equal("Opened", anim.CurrentState);
        Assert.True(lift.isMoving);
        // The ten seconds open end at 17 s (2 + 5 + 10), and the way down must start at about 19 s
        // to take five seconds and end at 24.
        f.M.Seconds(11.7); // 18.8 s: closed again, still waiting for its delay down
        Assert.Equal(Home.Y + Rise, lift.Transform.Position.Y, 3);
        Assert.Equal("Closed", anim.CurrentState);
        f.M.Seconds(5.0); // 23.8 s: almost home
        Assert.True(lift.isMoving);
        f.M.Seconds(0.4); // 24.2 s
        Assert.False(lift.isMoving);
        Assert.Equal(Home, lift.Transform.Position);
        Assert.Equal("Opened", anim.CurrentState);
        // The rider stayed in the car the whole way, so it came back down with it.
        Assert.Equal(Home.Y + 0.05f, f.M.Player.Transform.Position.Y, 2);
    }

    [Fact]
    public void Nothing_entering_a_moving_lift_asks_for_an_advert()
    {
        var (f, lift) = LiftScene();
        Board(f);
        f.M.Host.RunUntil(() => lift.isMoving, 400, "ride granted");
        // A box entering an idle lift does ask for an advert, so the count staying at 1 comes from
        // the lift being under way.
        f.M.Thing("Box", Home + new Vector3(-0.4f, 0.5f, 0f));
        f.M.Seconds(1);
        Assert.Equal(1, f.Asks(Placement));
    }

    [Fact]
    public void A_rider_who_walks_off_at_the_top_stays_there_and_the_car_goes_home_without_it()
    {
        var (f, lift) = LiftScene();
        Board(f);
        f.M.Host.RunUntil(() => lift.isMoving, 400, "ride granted");
        f.M.Seconds(7.1);
        var ledge = Home + new Vector3(0f, Rise + 0.05f, 4f);
        f.M.Player.Transform.Position = ledge;
        // Two frames let the exit be noticed and the parent link dropped. A player still linked
        // would be carried down and miss the ledge check below.
        f.M.Frames(2);
        Assert.Null(f.M.Player.Transform.Parent);
        f.M.Seconds(17);
        Assert.False(lift.isMoving);
        Assert.Equal(Home, lift.Transform.Position);
        Assert.Equal(ledge, f.M.Player.Transform.Position);
    }

    [Fact]
    public void Anything_that_enters_asks_for_the_advert_and_rides_and_what_stays_in_the_car_is_carried_back()
    {
        var (f, lift) = LiftScene();
        var box = f.M.Thing("Box", Home + new Vector3(0.3f, 0.5f, 0f));
        f.M.Host.RunUntil(() => lift.isMoving, 400, "ride granted");
        Assert.Equal(1, f.Asks(Placement));
        f.M.Seconds(7.2);
        // The box keeps its 0.5 above the car's origin: 1 + 8 + 0.5 = 9.5 at the top, and 1.5 once
        // home.
        Assert.Equal(Home.Y + Rise + 0.5f, box.Transform.Position.Y, 2);
        f.M.Seconds(17);
        Assert.False(lift.isMoving);
        Assert.Same(lift.Transform, box.Transform.Parent);
        Assert.Equal(Home.Y + 0.5f, box.Transform.Position.Y, 2);
    }

    [Fact]
    public void Once_home_the_first_waiting_sign_shows_and_the_second_hides_even_with_someone_still_waiting()
    {
        var (f, lift) = LiftScene();
        var waiter = lift.waiter!;
        Assert.False(waiter.waiter2!.ActiveSelf);
        // Switched off by hand, so that finding it on after the ride proves the arrival turned it
        // on.
        waiter.waiter1!.SetActive(false);
        var zone = waiter.Transform.Position;
        f.M.PlacePlayer(zone - new Vector3(0f, 0.95f, 0f));
        f.M.Frames(2);
        Assert.True(waiter.waiter2.ActiveSelf);
        f.M.Thing("Box", Home + new Vector3(0.3f, 0.5f, 0f));
        f.M.Host.RunUntil(() => lift.isMoving, 400, "ride granted");
        f.M.Host.RunUntil(() => !lift.isMoving, 2000, "home again");
        Assert.True(waiter.waiter1.ActiveSelf);
        Assert.False(waiter.waiter2.ActiveSelf);
        // The player has stood in the zone throughout, so staying there must not bring the second
        // sign back; it takes leaving and entering again, as the next steps do.
        f.M.Seconds(1);
        Assert.False(waiter.waiter2.ActiveSelf);
        f.M.PlacePlayer(new Vector3(50f, 0f, 50f));
        f.M.Frames(2);
        f.M.PlacePlayer(zone - new Vector3(0f, 0.95f, 0f));
        f.M.Frames(2);
        Assert.True(waiter.waiter2.ActiveSelf);
    }

    [Fact]
    public void Without_the_advert_facade_or_with_no_advert_to_show_the_lift_stays_put()
    {
        var (f, lift) = LiftScene(fillRate: 0.0);
        Board(f);
        f.M.Seconds(3);
        Assert.Equal(1, f.Asks(Placement));
        Assert.False(lift.isMoving);

        AdsManager.instance = null;
        // Stepping out and back in makes a fresh entry; without one, an unchanged count would say
        // nothing about the missing facade.
        f.M.PlacePlayer(new Vector3(50f, 0f, 50f));
        f.M.Frames(2);
        Board(f);
        f.M.Seconds(3);
        Assert.Equal(1, f.Asks(Placement));
        Assert.Equal(Home, lift.Transform.Position);
    }

    [Fact]
    public void A_lift_with_no_stop_after_it_stays_where_it_is()
    {
        var f = new RideFixture();
        // The stops go into a throwaway list, and the lift alone is then added to f.ElevatorPos,
        // so nothing follows it there.
        var lift = RideKit.Elevator(f.M.Course, "Lift", Home, Rise, new List<Transform>());
        f.ElevatorPos.Add(lift.Transform);
        f.Ready();
        using var log = new LogCapture("no stop after it");
        Board(f);
        f.M.Seconds(4);
        Assert.False(lift.isMoving);
        Assert.Equal(Home, lift.Transform.Position);
        Assert.Single(log.Warnings);
    }
}
