/*
 * Takes the death flow through its states: dying, the revive popup, an advert, blinking and alive
 * again, with the trap death as a way round the popup. The scene, the Flow object and helpers such
 * as Put and ReachCheckPoint come from DeathFixture, here set up with adverts. Tests cause a death
 * with Put(Lava) or a direct call, press the popup's buttons by calling the controller's handlers,
 * and choose how the advert ends through the presenter's Behaviour.
 */
using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Player;
using SummitRun.Game.Tests.Support;
using SummitRun.Game.UI;
using SummitRun.LocalServices.Ads;
using SummitRun.Platform.Core;
using SummitRun.Platform.Physics;

namespace SummitRun.Game.Tests.Player;

/// <summary>The death and revival as one flow, walked through its states on the real play scene.</summary>
public class DeathFlowTests() : DeathFixture(withAds: true)
{
    /// <summary>
    /// Counts the popup's openings from the analytics records, so a popup that closed and opened
    /// again between two checks still shows up as an extra one.
    /// </summary>
    int RevivePopupAppearances() =>
        play.Analytics.Records.Count(r => r.Name == "ui_appear" && r.Parameters.Any(p => p.Text == "RevivePopUp"));

    [Fact]
    public void A_lava_death_walks_from_the_popup_through_the_advert_to_a_blinking_revival_at_the_checkpoint()
    {
        var checkpoint = ReachCheckPoint(2);
        Assert.Equal(DeathState.Alive, Flow.State);
        // In manual mode the advert stays open until the test closes it, which gives time to look
        // at the state while it plays.
        play.Presenter.Behaviour = HeadlessAdBehaviour.Manual;

        Put(Lava);
        play.Host.RunUntil(() => Flow.State == DeathState.Dying, 30, "the death");
        Assert.True(controller.IsDead);
        play.Host.RunUntil(() => Flow.State == DeathState.RevivePopup, 400, "the revive popup");
        Assert.True(RevivePopup.ActiveSelf);
        Assert.Equal(1, RevivePopupAppearances());

        // With false the handler asks for an advert first; the trap test passes true and gets a
        // death without one.
        controller.HandleOnAccecptBack(false);
        Assert.Equal(DeathState.Advert, Flow.State);
        play.Host.RunSeconds(1.0);
        Assert.Equal(DeathState.Advert, Flow.State);
        Assert.True(controller.IsDead, "dead until the advert is watched");
        Assert.True(RevivePopup.ActiveSelf);

        // The reward must be granted before the close: closing early is the case in which the
        // character stays dead.
        play.Host.RunUntil(() => play.Presenter.Current is { RewardGranted: true }, 1200, "the advert's reward");
        Assert.True(play.Presenter.CloseCurrent());
        play.Host.RunUntil(() => Flow.State == DeathState.Blinking, 60, "the revival");
        Assert.False(RevivePopup.ActiveSelf);
        Assert.False(controller.IsDead);
        // The revival puts the character back where ReachCheckPoint left it, give or take 0.3 for
        // settling.
        Assert.InRange(Vector3.Distance(player.Transform.Position, checkpoint), 0f, 0.3f);

        play.Host.RunSeconds(2.9);
        Assert.Equal(DeathState.Alive, Flow.State);
        // Still one opening: the way through the advert and back didn't show the popup a second
        // time.
        Assert.Equal(1, RevivePopupAppearances());
    }

    [Theory]
    [InlineData(HeadlessAdBehaviour.CloseEarly)]
    [InlineData(HeadlessAdBehaviour.FailToDisplay)]
    public void An_advert_that_brings_no_reward_leaves_the_character_dead_under_the_open_popup(HeadlessAdBehaviour behaviour)
    {
        play.Presenter.Behaviour = behaviour;
        Put(Lava);
        play.Host.RunUntil(() => RevivePopup.ActiveSelf, 400, "the revive popup");

        controller.HandleOnAccecptBack(false);
        // Four seconds leave room for the failed advert to end and the flow to return from Advert
        // to RevivePopup.
        play.Host.RunSeconds(4.0);
        Assert.Equal(DeathState.RevivePopup, Flow.State);
        Assert.True(controller.IsDead);
        Assert.True(RevivePopup.ActiveSelf);
        // The character still lies where it died; a revival would have moved it to the checkpoint
        // or the start.
        Assert.InRange(player.Transform.Position.X, 29f, 31f);
        Assert.Equal(1, RevivePopupAppearances());

        // The popup's other way out still works after it.
        controller.HandleBackToStart();
        Assert.Equal(DeathState.Blinking, Flow.State);
        Assert.False(RevivePopup.ActiveSelf);
    }

    [Fact]
    public void With_no_advert_ready_the_revive_button_leaves_the_popup_as_it_was()
    {
        play.Presenter.Behaviour = HeadlessAdBehaviour.Manual;
        Put(Lava);
        play.Host.RunUntil(() => RevivePopup.ActiveSelf, 400, "the revive popup");
        // The one loaded advert goes to the flag's request, which the player leaves open and then skips.
        controller.BtnGoBackCheckPoint();
        // The condition does the closing itself: it is tried until CloseCurrent returns true,
        // which happens once the advert can be closed.
        play.Host.RunUntil(() => play.Presenter.CloseCurrent(), 600, "the advert's close control");
        play.Host.Step();

        controller.HandleOnAccecptBack(false); // the unit is reloading: nothing to show
        // The press has set the count back to 0, yet the state must not leave RevivePopup on the
        // next frame.
        Assert.Equal(0f, controller.count);
        play.Host.Step();
        Assert.Equal(DeathState.RevivePopup, Flow.State);
        Assert.True(RevivePopup.ActiveSelf);
    }

    [Fact]
    public void A_trap_death_lies_three_seconds_then_blinks_at_the_checkpoint_without_the_popup()
    {
        var checkpoint = ReachCheckPoint(3);
        controller.HandleOnAccecptBack(true);
        Assert.Equal(DeathState.TrapDeath, Flow.State);
        // 2.9 s and then 0.2 s more bracket the three seconds: still lying at 2.9, blinking at
        // 3.1.
        play.Host.RunSeconds(2.9);
        Assert.Equal(DeathState.TrapDeath, Flow.State);
        Assert.False(RevivePopup.ActiveSelf);
        play.Host.RunSeconds(0.2);
        Assert.Equal(DeathState.Blinking, Flow.State);
        Assert.InRange(Vector3.Distance(player.Transform.Position, checkpoint), 0f, 0.3f);
        play.Host.RunSeconds(3.0);
        Assert.Equal(DeathState.Alive, Flow.State);
        Assert.Equal(0, RevivePopupAppearances());
    }

    [Fact]
    public void Back_to_start_closes_the_popup_once_and_a_new_death_opens_it_again()
    {
        ReachCheckPoint(4);
        Put(Lava);
        play.Host.RunUntil(() => RevivePopup.ActiveSelf, 400, "the revive popup");
        controller.HandleBackToStart();
        Assert.False(RevivePopup.ActiveSelf);
        Assert.Equal(DeathState.Blinking, Flow.State);
        // A second press (a double click) must not open the popup again.
        controller.HandleBackToStart();
        Assert.False(RevivePopup.ActiveSelf);
        // The start is at the origin, so the length of the position is the distance from it.
        Assert.InRange(player.Transform.Position.Length(), 0f, 0.5f);

        // The blinking has to run out first, so that the second death starts from a living
        // character.
        play.Host.RunSeconds(3.0);
        Put(Lava);
        play.Host.RunUntil(() => RevivePopup.ActiveSelf, 400, "the second revive popup");
        Assert.Equal(DeathState.RevivePopup, Flow.State);
        // Two deaths, two openings: the double click added none.
        Assert.Equal(2, RevivePopupAppearances());
    }
}
