/*
 * Checks what a death looks like and how its count leads to the revive popup, in the DeathFixture
 * scene without adverts. A lava death starts with Put(Lava) and is awaited through
 * controller.IsDead; after that the tests watch the splash, the sinking body, controller.count and
 * the popup. The trap death is started directly on the controller and judged by where the body's
 * bones end up.
 */
using System.Numerics;
using SummitRun.Game.Player;
using SummitRun.Game.Tests.Support;
using SummitRun.Game.UI;
using SummitRun.Platform.Core;
using SummitRun.Platform.Physics;

namespace SummitRun.Game.Tests.Player;

public class DeathTests() : DeathFixture(withAds: false)
{
    Transform Body => player.Transform.Find("Body")!;

    void IntoTheLava() => Put(Lava);

    /// <summary>
    /// Looks at the player's direct children by name and leaves out destroyed ones, so a splash
    /// that has ended doesn't count.
    /// </summary>
    int CountSplashes()
    {
        int n = 0;
        for (int i = 0; i < player.Transform.ChildCount; i++)
            if (player.Transform.GetChild(i).Object.Name == "DeathEffect" && !player.Transform.GetChild(i).Object.IsDestroyed) n++;
        return n;
    }

    [Fact]
    public void A_death_in_the_lava_shows_at_once_with_a_splash_and_a_sink_then_the_popup()
    {
        IntoTheLava();
        play.Host.RunUntil(() => controller.IsDead, 30, "the death");
        Assert.Equal(1, CountSplashes());
        Assert.False(RevivePopup.ActiveSelf, "the popup comes after the death has shown");

        // Half a second in, both the controller's sink value and the body's own offset must show
        // it: the body moves down inside the player object.
        play.Host.RunSeconds(0.5);
        Assert.True(controller.Sink > 0.4f, $"sunk only {controller.Sink}");
        Assert.True(Body.LocalPosition.Y < -0.3f, $"the body stands at {Body.LocalPosition.Y}");

        play.Host.RunUntil(() => RevivePopup.ActiveSelf, 200, "the revive popup");
        // The popup opens when the count has reached 100.
        Assert.Equal(100f, controller.count);
    }

    [Fact]
    public void A_second_death_after_a_checkpoint_revive_splashes_at_once_too()
    {
        play.Engine.Find("AdsManager");
        IntoTheLava();
        play.Host.RunUntil(() => RevivePopup.ActiveSelf, 400, "the revive popup");
        controller.HandleBackToStart();
        // The 3.5 s outlast the blinking after the return, so the character is alive and its body
        // is back at height 0 before it dies again.
        play.Host.RunSeconds(3.5);
        Assert.False(controller.IsDead);
        Assert.Equal(0f, Body.LocalPosition.Y, 1);

        // Mark the death as seen (as a checkpoint revive leaves it), then die again.
        controller.down = true;
        IntoTheLava();
        play.Host.RunUntil(() => controller.IsDead, 30, "the second death");
        // One live splash is expected; an earlier one still there beside the new one would make
        // two.
        Assert.Equal(1, CountSplashes());
    }

    [Fact]
    public void A_death_whose_contacts_stop_coming_still_opens_the_popup()
    {
        IntoTheLava();
        play.Host.RunUntil(() => controller.IsDead, 30, "the death");
        // The capsule stops reporting (switched off, as while carried or during a routine): no more contacts.
        capsule.Enabled = false;
        // The count must go on by itself from the moment of death, or the popup would not come
        // without lava contacts.
        play.Host.RunUntil(() => RevivePopup.ActiveSelf, 200, "the revive popup without contacts");
    }

    [Fact]
    public void The_death_count_waits_while_game_time_stands_still()
    {
        IntoTheLava();
        play.Host.RunUntil(() => controller.IsDead, 30, "the death");
        // The count is taken just after the death, while it is still on its way up.
        float count = controller.count;
        play.Engine.Time.Scale = 0f;
        // Five seconds would be more than enough for the popup if the count ran on real time; at
        // scale 0 it must not move.
        play.Host.RunSeconds(5);
        Assert.Equal(count, controller.count);
        Assert.False(RevivePopup.ActiveSelf);
        play.Engine.Time.Scale = 1f;
        play.Host.RunUntil(() => RevivePopup.ActiveSelf, 200, "the revive popup once time runs");
    }

    [Fact]
    public void The_trap_death_falls_and_lies_on_its_back_on_the_ground()
    {
        controller.HandleOnAccecptBack(true);
        play.Host.RunSeconds(1.0);
        var feet = player.Transform.Position;
        var head = player.Transform.Find("Body")!.Find("Hips")!.Find("Head")!.Position;
        // The head is at most 0.6 above the feet, which rules out a character still standing or
        // kneeling.
        Assert.InRange(head.Y - feet.Y, 0.05f, 0.6f);
        // Lying along the ground, head away from the feet, behind the character (it fell backwards).
        var along = new Vector2(head.X - feet.X, head.Z - feet.Z).Length();
        // Height is left out here, so this is the length of the body along the ground.
        Assert.True(along > 1.2f, $"head only {along} m from the feet");
        var forward = player.Transform.Forward;
        // A negative dot product with the forward direction puts the head behind the feet.
        Assert.True(Vector3.Dot(head - feet, forward) < 0f, "fell backwards");
        // Face up: the head's forward points to the sky.
        var faceDir = player.Transform.Find("Body")!.Find("Hips")!.Find("Head")!.Forward;
        Assert.True(faceDir.Y > 0.7f, $"face points {faceDir}");
    }
}
