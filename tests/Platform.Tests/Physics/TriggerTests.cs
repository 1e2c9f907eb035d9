/*
 * Checks which enter, stay and exit callbacks a trigger and its visitors receive, and in what
 * order. The usual path is to build a scene, attach an EventLog, let bodies or characters move for
 * a counted number of frames, and compare the collapsed log with the expected sequence. Collapsing
 * hides how long an overlap lasted, so tests that care also count the stay or exit lines. The
 * pairs range over static, kinematic, dynamic and character colliders, since whether a pair is
 * reported depends on what moves.
 */
using System.Numerics;
using SummitRun.Platform.Physics;

namespace SummitRun.Platform.Tests.Physics;

public class TriggerTests
{
    /// <summary>A 2 m trigger cube at the origin with a log on it.</summary>
    static (PhysicsScene Scene, EventLog Log) SceneWithZone()
    {
        var scene = new PhysicsScene();
        var zone = scene.Box("Zone", Vector3.Zero, new Vector3(2f), trigger: true);
        return (scene, scene.Log<EventLog>(zone));
    }

    [Fact]
    public void A_kinematic_body_passing_through_a_static_trigger_raises_enter_once_stay_every_step_then_exit_once()
    {
        var (scene, zoneLog) = SceneWithZone();
        var mover = scene.Box("Mover", new Vector3(-3f, 0f, 0f), new Vector3(0.5f));
        scene.Body(mover, kinematic: true).Velocity = new Vector3(5f, 0f, 0f);
        var moverLog = scene.Log<EventLog>(mover);
        // The mover advances 0.1 m a frame, from x = -3 to 3. It overlaps the zone while its
        // centre is between -1.25 and 1.25, so the run covers the approach, the crossing and some
        // clear space after it.
        scene.Frames(60);
        Assert.Equal(new[] { "enter:Mover", "stay:Mover", "exit:Mover" }, zoneLog.Collapsed());
        Assert.Equal(new[] { "enter:Zone", "stay:Zone", "exit:Zone" }, moverLog.Collapsed());
        // 2.5 m of overlap at 5 m/s is half a second: about 25 steps inside.
        Assert.InRange(zoneLog.Count("stay:Mover"), 22, 26);
        // Both sides of a pair must hear the same number of stays, not just the same sequence.
        Assert.Equal(zoneLog.Count("stay:Mover"), moverLog.Count("stay:Zone"));
    }

    [Fact]
    public void A_dynamic_body_falling_through_a_static_trigger_is_reported_in_order()
    {
        var (scene, zoneLog) = SceneWithZone();
        var ball = scene.Engine.CreateObject("Ball");
        ball.Transform.Position = new Vector3(0f, 3f, 0f);
        ball.AddComponent(new SphereCollider { Radius = 0.25f });
        scene.Body(ball);
        // There is no floor in this scene, so the ball drops out through the zone's underside and
        // an exit can follow.
        scene.Frames(100);
        Assert.Equal(new[] { "enter:Ball", "stay:Ball", "exit:Ball" }, zoneLog.Collapsed());
    }

    [Fact]
    public void A_moving_trigger_reports_the_static_collider_it_sweeps_over()
    {
        var scene = new PhysicsScene();
        scene.Box("Post", new Vector3(3f, 0f, 0f), new Vector3(0.5f));
        var sweeper = scene.Box("Sweeper", Vector3.Zero, new Vector3(1f), trigger: true);
        scene.Body(sweeper, kinematic: true).Velocity = new Vector3(5f, 0f, 0f);
        var log = scene.Log<EventLog>(sweeper);
        // The sweeper travels 6 m and overlaps the post from x = 2.25 to 3.75. Here the trigger is
        // the side that moves, and the still collider has no body.
        scene.Frames(60);
        Assert.Equal(new[] { "enter:Post", "stay:Post", "exit:Post" }, log.Collapsed());
    }

    [Theory]
    [InlineData("a post placed ahead while it flies")]
    [InlineData("a far post moved ahead while it flies")]
    [InlineData("a post that was on its way")]
    [InlineData("a body crossing its way")]
    [InlineData("a character standing in its way")]
    public void A_trigger_flying_clear_of_everything_still_reports_what_comes_into_its_way(string what)
    {
        var scene = new PhysicsScene();
        // A long way through empty air at 5 m/s: 10 m before anything is there, 2 m a second of flight.
        var sweeper = scene.Box("Sweeper", new Vector3(-10f, 5f, 0f), new Vector3(1f), trigger: true);
        scene.Body(sweeper, kinematic: true).Velocity = new Vector3(5f, 0f, 0f);
        var log = scene.Log<EventLog>(sweeper);
        var far = scene.Box("Far", new Vector3(0f, 5f, 40f), new Vector3(0.5f));
        if (what == "a post that was on its way") scene.Box("Post", new Vector3(0f, 5f, 0f), new Vector3(0.5f));
        // One second of flight brings the sweeper to x = -5 with nothing met yet, and the log must
        // be empty in every case before the scene is changed.
        scene.Frames(50);
        Assert.Empty(log.Lines);
        switch (what)
        {
            case "a post placed ahead while it flies": scene.Box("Post", new Vector3(2f, 5f, 0f), new Vector3(0.5f)); break;
            // The far box takes the name "Post" so that the expected lines are the same for every
            // case; EventLog reads the name when the callback arrives.
            case "a far post moved ahead while it flies": far.Name = "Post"; far.Transform.Position = new Vector3(2f, 5f, 0f); break;
            case "a body crossing its way":
                // The two paths meet only briefly. The body is within the sweeper's z range from
                // 1.05 to 1.35 s after this point, and within its x range from 1.25 to 1.55 s, so
                // they overlap for about 0.1 s, or five steps. A small change to either speed or
                // start can make them miss.
                var crossing = scene.Box("Post", new Vector3(2f, 5f, -6f), new Vector3(0.5f));
                scene.Body(crossing, kinematic: true).Velocity = new Vector3(0f, 0f, 5f);
                break;
            case "a character standing in its way":
                // With its feet at 4.2 the character spans the sweeper's height of 4.5 to 5.5. It
                // has no Walker, so no gravity is applied through Move and it stays there.
                scene.Character(new Vector3(2f, 4.2f, 0f), name: "Post").Object.AddComponent(new EventLog { RecordHits = false });
                break;
        }
        scene.Frames(100);
        Assert.Equal(new[] { "enter:Post", "stay:Post", "exit:Post" }, log.Collapsed());
    }

    [Fact]
    public void A_trigger_skimming_the_floor_reports_the_post_it_reaches_and_never_the_floor()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        // Five centimetres above the floor, and a post on the floor 8 m on.
        var bar = scene.Box("Bar", new Vector3(-6f, 0.55f, 0f), new Vector3(1f), trigger: true);
        scene.Body(bar, kinematic: true).Velocity = new Vector3(5f, 0f, 0f);
        scene.Box("Post", new Vector3(2f, 0.5f, 0f), new Vector3(0.3f, 1f, 0.3f));
        var log = scene.Log<EventLog>(bar);
        // The bar covers 15 m and ends at x = 9, past the post. Any "Floor" line would make the
        // list differ, so a gap of 5 cm must not count as touching.
        scene.Frames(150);
        Assert.Equal(new[] { "enter:Post", "stay:Post", "exit:Post" }, log.Collapsed());
    }

    [Fact]
    public void A_trigger_on_a_body_at_rest_reports_a_collider_placed_in_it_and_one_taken_away()
    {
        var scene = new PhysicsScene();
        var holder = scene.Box("Holder", new Vector3(0f, 5f, 0f), new Vector3(1f), trigger: true);
        // The body has no velocity but is still needed: two colliders without a body that never
        // move raise nothing, as a later test shows.
        scene.Body(holder, kinematic: true);
        var log = scene.Log<EventLog>(holder);
        scene.Frames(20);
        var post = scene.Box("Post", new Vector3(0.3f, 5f, 0f), new Vector3(0.2f));
        scene.Frames(5);
        // The post is destroyed while still inside, so the exit has to come from its removal and
        // not from movement.
        scene.Engine.Destroy(post);
        scene.Frames(5);
        Assert.Equal(new[] { "enter:Post", "stay:Post", "exit:Post" }, log.Collapsed());
    }

    [Fact]
    public void A_body_that_falls_asleep_inside_a_trigger_stays_inside()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        var zone = scene.Box("Zone", new Vector3(0f, 1f, 0f), new Vector3(3f, 2f, 3f), trigger: true);
        var zoneLog = scene.Log<EventLog>(zone);
        var crate = scene.Box("Crate", new Vector3(0f, 1f, 0f), new Vector3(0.5f));
        var rb = scene.Body(crate);
        scene.RunUntilAsleep(rb);
        int staysBefore = zoneLog.Count("stay:Crate");
        // Sleep must not silence the trigger: 50 more frames have to add exactly 50 stays, one a
        // frame, with the body still asleep at the end.
        scene.Frames(50);
        Assert.True(rb.IsSleeping);
        Assert.Equal(new[] { "enter:Crate", "stay:Crate" }, zoneLog.Collapsed());
        Assert.Equal(staysBefore + 50, zoneLog.Count("stay:Crate"));
    }

    [Fact]
    public void A_character_walking_through_a_trigger_is_reported_on_both_objects()
    {
        var scene = new PhysicsScene(1f / 60f);
        scene.Floor();
        var zone = scene.Box("Zone", new Vector3(0f, 1f, 3f), new Vector3(2f, 2f, 1f), trigger: true);
        var zoneLog = scene.Log<EventLog>(zone);
        var cc = scene.Character(Vector3.Zero);
        var playerLog = scene.Log<EventLog>(cc.Object);
        // Walking on the floor raises controller hits. Their lines would fall between the stays
        // and stop Collapsed from merging them.
        playerLog.RecordHits = false;
        scene.Walk(cc, new Vector3(0f, 0f, 3f));
        // In 2.5 s at 3 m/s the character walks 7.5 m, well past the zone, which ends at z = 3.5.
        scene.Frames(150);
        Assert.Equal(new[] { "enter:Player", "stay:Player", "exit:Player" }, zoneLog.Collapsed());
        Assert.Equal(new[] { "enter:Zone", "stay:Zone", "exit:Zone" }, playerLog.Collapsed());
    }

    [Fact]
    public void A_static_collider_moved_into_a_static_trigger_is_reported_and_its_exit_when_moved_out()
    {
        var (scene, zoneLog) = SceneWithZone();
        var crate = scene.Box("Crate", new Vector3(10f, 0f, 0f), new Vector3(0.5f));
        scene.Frames(5);
        // Neither object has a body, so setting the position is what must make the pair noticed.
        // The second jump leaves the zone in one go, with no step in between at its edge.
        crate.Transform.Position = new Vector3(0.5f, 0f, 0f);
        scene.Frames(5);
        crate.Transform.Position = new Vector3(-10f, 0f, 0f);
        scene.Frames(5);
        Assert.Equal(new[] { "enter:Crate", "stay:Crate", "exit:Crate" }, zoneLog.Collapsed());
    }

    [Theory]
    [InlineData("the trigger")]
    [InlineData("the collider inside")]
    public void A_collider_resting_in_a_moved_trigger_stays_inside_every_step_until_a_small_move_takes_it_out(string moved)
    {
        var scene = new PhysicsScene();
        var zone = scene.Engine.CreateObject("Zone");
        zone.AddComponent(new SphereCollider { Radius = 1f, IsTrigger = true });
        var zoneLog = scene.Log<EventLog>(zone);
        // A small crate by the sphere's rim, on the diagonal: its nearest corner 8 cm inside the sphere.
        var crate = scene.Box("Crate", new Vector3(0.75f, 0.75f, 0f), new Vector3(0.2f));
        scene.Frames(2);
        // The trigger has moved once, so it counts as moving and keeps testing the still crate in it.
        zone.Transform.Position = new Vector3(0f, 0f, 0.001f);
        scene.Frames(30);
        int stays = zoneLog.Count("stay:Crate");
        Assert.Equal(new[] { "enter:Crate", "stay:Crate" }, zoneLog.Collapsed());
        // Thirty frames give one enter and then the stays, with room for a step or two around the
        // start.
        Assert.InRange(stays, 28, 30);
        // Ten centimetres further apart along the diagonal the shapes part, though their boxes still overlap.
        if (moved == "the trigger") zone.Transform.Position = new Vector3(-0.1f, -0.1f, 0.001f);
        else crate.Transform.Position = new Vector3(0.85f, 0.85f, 0f);
        // The crate's nearest corner was 0.65 from the sphere's centre on both axes, 0.92 away. It
        // is now 0.75 on both, 1.06 away and outside the radius of 1. The sphere's bounding box
        // still reaches 1 on each axis, so a test of boxes alone would keep the crate inside.
        scene.Frames(5);
        Assert.Equal(new[] { "enter:Crate", "stay:Crate", "exit:Crate" }, zoneLog.Collapsed());
        // No stay may be added after the move, so the exit has to come on the first step that sees
        // it.
        Assert.Equal(stays, zoneLog.Count("stay:Crate"));
    }

    [Fact]
    public void A_still_trigger_far_from_anything_moving_still_sees_the_character_that_walks_in()
    {
        var (scene, zoneLog) = SceneWithZone();
        // The floor's top half metre and more lies inside the zone, yet no "Floor" line is
        // expected, because neither of the two moves.
        scene.Floor();
        // Moving things elsewhere on the course do not change what the zone sees.
        var spinner = scene.Box("Spinner", new Vector3(15f, 1f, 15f), new Vector3(3f, 0.5f, 0.5f));
        scene.Body(spinner, kinematic: true).AngularVelocity = new Vector3(0f, 2f, 0f);
        var cc = scene.Character(new Vector3(-4f, 0f, 0f));
        scene.Walk(cc, new Vector3(4f, 0f, 0f));
        // At 4 m/s for 3 s the character goes from x = -4 to about 8, right through the zone.
        scene.Frames(150);
        Assert.Equal(new[] { "enter:Player", "stay:Player", "exit:Player" }, zoneLog.Collapsed());
    }

    [Fact]
    public void A_collider_on_a_child_of_a_body_is_reported_to_the_body_object_too()
    {
        var (scene, zoneLog) = SceneWithZone();
        var cart = scene.Engine.CreateObject("Cart");
        cart.Transform.Position = new Vector3(-3f, 0f, 0f);
        scene.Body(cart, kinematic: true).Velocity = new Vector3(5f, 0f, 0f);
        var cartLog = scene.Log<EventLog>(cart);
        // The cart has no collider of its own. The zone therefore names the child that holds the
        // collider, while the log on the cart, the body's object, still hears about the zone.
        scene.Box("Bumper", new Vector3(0.5f, 0f, 0f), new Vector3(0.5f), parent: cart.Transform);
        scene.Frames(60);
        Assert.Equal(new[] { "enter:Bumper", "stay:Bumper", "exit:Bumper" }, zoneLog.Collapsed());
        Assert.Equal(new[] { "enter:Zone", "stay:Zone", "exit:Zone" }, cartLog.Collapsed());
    }

    [Fact]
    public void A_body_crossing_a_long_row_of_still_triggers_is_reported_by_each_in_turn_while_others_come_and_go()
    {
        // Seventy small zones one metre apart (more than fit one word of the trigger sets), a long strip under the
        // whole row (wider than the sweep along x takes), and a body gliding along the row.
        var scene = new PhysicsScene();
        var zones = new EventLog[70];
        for (int i = 0; i < zones.Length; i++)
            zones[i] = scene.Log<EventLog>(scene.Box("Zone" + i, new Vector3(i, 0f, 0f), new Vector3(0.5f), trigger: true));
        var strip = scene.Log<EventLog>(scene.Box("Strip", new Vector3(35f, 0f, 0f), new Vector3(80f, 0.5f, 0.5f), trigger: true));
        var mover = scene.Box("Mover", new Vector3(-2f, 0f, 0f), new Vector3(0.2f));
        // At 0.2 m a frame and with 0.7 m of overlap, the mover spends only three or four steps in
        // each small zone, just enough for an enter, a stay and an exit.
        scene.Body(mover, kinematic: true).Velocity = new Vector3(10f, 0f, 0f);
        scene.Frames(50);
        // Half way (x about 8): a zone behind it and one ahead go away; every slot after them moves down one.
        scene.Engine.Destroy(zones[3].Object);
        // Zone 3 was passed before this, so its log is already complete and stays readable through
        // the array. Zone 40 is removed before the mover gets there and must have heard nothing.
        scene.Engine.Destroy(zones[40].Object);
        // The mover ends at x = 98, beyond the last zone at 69 and the strip's end at 75, so every
        // exit has had time to arrive.
        scene.Frames(450);
        for (int i = 0; i < zones.Length; i++)
        {
            if (i == 40) Assert.Empty(zones[i].Lines);
            else Assert.Equal(new[] { "enter:Mover", "stay:Mover", "exit:Mover" }, zones[i].Collapsed());
        }
        Assert.Equal(new[] { "enter:Mover", "stay:Mover", "exit:Mover" }, strip.Collapsed());
        // Collapsed would merge two enters in a row, so the count is needed to show that removing
        // other triggers did not enter this pair again.
        Assert.Equal(1, strip.Count("enter:Mover"));
    }

    public static TheoryData<string> Removals => new() { "destroy", "deactivate", "disable collider", "destroy trigger" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void Trigger_exit_is_raised_when_the_object_inside_goes_away(string how)
    {
        var (scene, zoneLog) = SceneWithZone();
        var visitor = scene.Box("Visitor", Vector3.Zero, new Vector3(0.5f));
        // Being kinematic, the visitor hangs in place without falling, so the exit checked later
        // can only come from the removal.
        scene.Body(visitor, kinematic: true);
        var visitorLog = scene.Log<EventLog>(visitor);
        scene.Frames(5);
        Assert.Equal(new[] { "enter:Visitor", "stay:Visitor" }, zoneLog.Collapsed());
        switch (how)
        {
            case "destroy": scene.Engine.Destroy(visitor); break;
            case "deactivate": visitor.SetActive(false); break;
            case "disable collider": visitor.GetComponent<BoxCollider>()!.Enabled = false; break;
            // This arm stands for "destroy trigger". The zone goes away here, so the log to read
            // is the visitor's.
            default: scene.Engine.Destroy(zoneLog.Object); break;
        }
        scene.Frames(5);
        // The side that is still there hears the exit, once.
        var survivor = how == "destroy trigger" ? visitorLog : zoneLog;
        string other = how == "destroy trigger" ? "Zone" : "Visitor";
        Assert.Equal(new[] { "enter:" + other, "stay:" + other, "exit:" + other }, survivor.Collapsed());
        Assert.Equal(1, survivor.Count("exit:" + other));
    }

    [Fact]
    public void A_static_collider_placed_in_a_static_trigger_raises_nothing()
    {
        var (scene, zoneLog) = SceneWithZone();
        scene.Box("Rock", Vector3.Zero, new Vector3(0.5f));
        // Both objects are static and neither is moved after being placed, unlike the crate that
        // is teleported in above, so even an overlap from the start stays silent.
        scene.Frames(10);
        Assert.Empty(zoneLog.Lines);
    }

    [Fact]
    public void A_trigger_blocks_nothing()
    {
        var scene = new PhysicsScene();
        scene.Box("Zone", Vector3.Zero, new Vector3(4f, 1f, 4f), trigger: true);
        var ball = scene.Engine.CreateObject("Ball");
        ball.Transform.Position = new Vector3(0f, 2f, 0f);
        ball.AddComponent(new SphereCollider { Radius = 0.25f });
        scene.Body(ball);
        scene.Frames(60);
        // A ball held up by the zone would rest with its centre at 0.5 + 0.25 = 0.75; below -2 it
        // has gone right through.
        Assert.True(ball.Transform.Position.Y < -2f);
    }
}
