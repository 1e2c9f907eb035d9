using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Animation;
using SummitRun.Platform.Core;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;
using SummitRun.Game.Player;
using SummitRun.Game.UI;

namespace SummitRun.Game.Tests.Player;

public class ReviveTests() : DeathFixture(withAds: true)
{
    static bool Opaque(Material m) => m.RenderQueue == -1 && m.GetInt("_ZWrite") == 1 && m.Color.A == 1f;

    [Fact]
    public void Standing_in_lava_opens_the_revive_popup_after_a_hundred_contacts()
    {
        Put(Lava);
        int frames = play.Host.RunUntil(() => RevivePopup.ActiveSelf, 400, "the revive popup");
        Assert.True(controller.down);
        Assert.Equal(100f, controller.count);
        Assert.InRange(frames, 100, 140);
        Assert.NotNull(player.Transform.Find("DeathEffect")); // spawned once, on the first contact
    }

    [Fact]
    public void An_advert_revive_moves_to_the_checkpoint_and_the_blink_ends_opaque()
    {
        ReachCheckPoint(2);
        Put(Lava);
        play.Host.RunUntil(() => RevivePopup.ActiveSelf, 400, "the revive popup");

        controller.HandleOnAccecptBack(false);
        Assert.Equal(0f, controller.count);
        play.Host.RunUntil(() => !RevivePopup.ActiveSelf, 300, "the rewarded advert to finish");
        var target = GameManager.instance!.currentCheckPoint!.Position;
        Assert.InRange(Vector3.Distance(player.Transform.Position, target), 0f, 0.3f);
        Assert.True(controller.down, "the death effect is not spawned again after a checkpoint revive");

        var skin = controller.currentSkin!.Materials;
        play.Host.RunSeconds(0.1);
        Assert.True(skin[0].IsTransparent && skin[0].Color.A < 0.6f, "see-through on the first blink step");
        play.Host.RunSeconds(3.0);
        Assert.All(skin, m => Assert.True(Opaque(m)));
        Assert.All(controller.face!.Materials, m => Assert.Equal(1f, m.Color.A));
    }

    [Fact]
    public void A_skipped_advert_leaves_the_character_where_it_died_with_the_popup_open()
    {
        play.Presenter.Behaviour = SummitRun.LocalServices.Ads.HeadlessAdBehaviour.CloseEarly;
        Put(Lava);
        play.Host.RunUntil(() => RevivePopup.ActiveSelf, 400, "the revive popup");
        controller.HandleOnAccecptBack(false);
        Assert.Equal(0f, controller.count);
        play.Host.RunSeconds(3.0);
        // Contacts count up again, but an open popup is never toggled shut by them.
        Assert.True(RevivePopup.ActiveSelf);
        Assert.InRange(player.Transform.Position.X, 29f, 31f);
    }

    [Fact]
    public void Running_into_a_trap_plays_dead_for_three_seconds_then_returns_to_the_checkpoint()
    {
        ReachCheckPoint(3);
        var trap = play.Engine.Find("Trap Block 1")!.Transform.Position;
        Put(new Vector3(trap.X, 2.8f, trap.Z + 1.6f));
        var input = player.GetComponent<SummitRun.Platform.Input.PlayerInputState>()!;
        input.FeedFromControls = false;
        input.move = new Vector2(0f, 1f); // camera looks down the course: forward is towards the trap
        var animator = player.GetComponent<Animator>()!;
        play.Host.RunUntil(() => animator.CurrentState == "Dead", 120, "the trap to kill");
        input.move = Vector2.Zero;
        var deadAt = player.Transform.Position;
        play.Host.RunSeconds(2.9);
        Assert.InRange(Vector3.Distance(player.Transform.Position, deadAt), 0f, 0.05f);
        play.Host.RunSeconds(0.2);
        Assert.Equal("Movement", animator.CurrentState);
        var checkpoint = GameManager.instance!.checkPoints[3].Position;
        Assert.InRange(Vector3.Distance(player.Transform.Position, checkpoint), 0f, 0.3f);
        Assert.True(capsule.Enabled);
    }

    [Fact]
    public void Back_to_start_resets_the_death_and_closes_the_popup()
    {
        ReachCheckPoint(4);
        Put(Lava);
        play.Host.RunUntil(() => RevivePopup.ActiveSelf, 400, "the revive popup");
        controller.HandleBackToStart();
        play.Host.Step();
        Assert.False(RevivePopup.ActiveSelf);
        Assert.False(controller.down);
        Assert.InRange(controller.count, 0f, 1f);
        Assert.InRange(player.Transform.Position.Length(), 0f, 0.3f);
        Assert.Equal(4, play.Prefs.GetInt(SaveKeys.CheckPoint, 0)); // the furthest checkpoint stays
    }
}
