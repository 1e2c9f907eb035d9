/*
 * Checks that the self-playing demo recovers from what interrupts a climb: a trap, a fall into
 * lava with its revive popup, and a skin offer. Each test adds the demo component to the player,
 * causes the interruption, and steps the game until the demo has dealt with it. Recovery counts
 * only when the demo then gets on to a further checkpoint. Waits are bounded by a number of
 * frames, so a stuck demo fails rather than hangs.
 */
using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Course;
using SummitRun.Game.Player;
using SummitRun.Game.Scenes;
using SummitRun.Game.Tests.Support;
using SummitRun.Game.UI;
using SummitRun.LocalServices.Ads;
using SummitRun.Platform.Physics;

namespace SummitRun.Game.Tests.Course;

/// <summary>The demo's autopilot keeps climbing after a trap sends it back or the lava takes it.</summary>
public class DemoRunTests
{
    [Fact]
    public void After_a_trap_sends_the_demo_back_to_its_checkpoint_it_climbs_on_from_there()
    {
        var play = new PlayFixture();
        var player = play.Engine.FindWithTag("Player")!;
        var route = play.Engine.Find("Course")!.GetComponent<ClimbRoute>()!;
        var manager = GameManager.instance!;
        // The checkpoint is registered before the demo is added, so both the demo's start and the
        // return after the trap use checkpoint 7.
        manager.CheckLastCheckPoint(manager.checkPoints[7]);
        player.AddComponent(new DemoRun { Route = route });
        play.Host.RunFrames(3);
        var controller = player.GetComponent<ThirdPersonController>()!;

        // Put it in the first sweeper's way: caught, it comes back at checkpoint 7.
        var capsule = player.GetComponent<CharacterController>()!;
        capsule.Enabled = false;
        player.Transform.Position = play.Engine.Find("Sweeper 1")!.Transform.Position + new Vector3(1.8f, 0.05f, 0f);
        capsule.Enabled = true;
        // The two waits must come in this order: the player is alive at first, so waiting for life
        // alone would succeed before the sweeper had struck.
        play.Host.RunUntil(() => controller.IsDead, 60 * 8, "the sweeper to catch the player");
        play.Host.RunUntil(() => !controller.IsDead, 60 * 8, "the way back to the checkpoint");
        var pilot = player.GetComponent<Autopilot>()!;
        // The pilot is fetched after the return, and its first waypoint must be the first one
        // leading on from checkpoint 7; a route kept from before the trap could start elsewhere.
        Assert.Equal(route.From(7)[0].Point, pilot.Route[0].Point);
        play.Host.RunUntil(() => play.Prefs.GetInt(SaveKeys.CheckPoint, 0) >= 9, 60 * 60, "the demo to climb on to checkpoint 9");
    }

    /// <summary>
    /// Watched plays the advert to its end in the headless presenter, InTheWindow shows it through
    /// a UI layer, and NoneToShow makes the display fail.
    /// </summary>
    public enum Adverts { Watched, InTheWindow, NoneToShow }

    [Theory]
    [InlineData(Adverts.Watched)]
    [InlineData(Adverts.InTheWindow)]
    [InlineData(Adverts.NoneToShow)]
    public void After_a_fall_into_the_lava_the_demo_answers_the_revive_popup_and_climbs_on(Adverts adverts)
    {
        // Filled by the window callback in the InTheWindow case only; in the other cases it stays
        // null, which later selects the check to make.
        UiAdPresenter? layer = null;
        var play = new PlayFixture(withAds: true,
            behaviour: adverts == Adverts.NoneToShow ? HeadlessAdBehaviour.FailToDisplay : HeadlessAdBehaviour.WatchToEnd,
            window: adverts == Adverts.InTheWindow ? e => layer = new UiAdPresenter(e) : null);
        var player = play.Engine.FindWithTag("Player")!;
        var route = play.Engine.Find("Course")!.GetComponent<ClimbRoute>()!;
        var manager = GameManager.instance!;
        manager.CheckLastCheckPoint(manager.checkPoints[7]);
        player.AddComponent(new DemoRun { Route = route });
        play.Host.RunSeconds(1.0); // adverts load
        var controller = player.GetComponent<ThirdPersonController>()!;
        var capsule = player.GetComponent<CharacterController>()!;
        capsule.Enabled = false;
        // Well below the course level, so the player drops into the lava without having to be
        // steered there.
        player.Transform.Position = new Vector3(30f, -2.5f, -30f);
        capsule.Enabled = true;

        var popup = UIManager.instance!.backPopUp!;
        play.Host.RunUntil(() => popup.ActiveSelf, 60 * 8, "the revive popup");
        bool layerSeen = false;
        play.Host.RunUntil(() =>
        {
            // The layer opens and closes again before the wait ends, so its visibility is gathered
            // on each check; looking only afterwards would miss it.
            layerSeen |= layer?.Layer is { ActiveSelf: true };
            return !controller.IsDead;
        }, 60 * 40, "the demo to answer the popup");
        Assert.False(popup.ActiveSelf);
        if (layer != null) Assert.True(layerSeen && !layer.Layer!.ActiveSelf, "the advert showed in the window and was closed");
        else Assert.Equal(adverts == Adverts.Watched ? 1 : 0, play.Presenter.Shown.Count);

        // Revived at checkpoint 7, or back at the start for free when no advert could be shown; on from there.
        int back = adverts == Adverts.NoneToShow ? 0 : 7;
        Assert.True(Vector3.Distance(player.Transform.Position, manager.checkPoints[back].Position) < 0.5f, $"back at {player.Transform.Position}");
        var pilot = player.GetComponent<Autopilot>()!;
        Assert.Equal(route.From(back)[0].Point, pilot.Route[0].Point);
        var next = manager.checkPoints[back + 1].Position;
        // Arrival is measured by distance to the next pad, so the same check serves both returns:
        // checkpoint 8 after 7, checkpoint 1 after the start.
        play.Host.RunUntil(() => Vector3.Distance(player.Transform.Position, next) < 1f, 60 * 60, $"the demo to climb on to checkpoint {back + 1}");
    }

    [Fact]
    public void A_skin_offer_the_demo_walks_through_is_read_declined_and_the_climb_goes_on()
    {
        var play = new PlayFixture();
        var player = play.Engine.FindWithTag("Player")!;
        var route = play.Engine.Find("Course")!.GetComponent<ClimbRoute>()!;
        player.AddComponent(new DemoRun { Route = route });
        play.Host.RunSeconds(2.0);
        var ui = UIManager.instance!;
        // The skin is noted before the offer, so that finding it unchanged afterwards proves the
        // offer was declined and not merely closed.
        int skin = play.Prefs.GetInt(SaveKeys.CurrentSkin, SaveKeys.CurrentSkinDefault);
        ui.ShowTakeSkinPopUp(3);
        var popup = ui.skinPopUp!;
        Assert.True(popup.ActiveSelf);

        // Half the reading time must leave the popup open; the full reading time added next makes
        // one and a half, by when it must be gone.
        play.Host.RunSeconds(DemoRun.ReadSeconds * 0.5);
        Assert.True(popup.ActiveSelf, "read a moment first");
        play.Host.RunSeconds(DemoRun.ReadSeconds);
        Assert.False(popup.ActiveSelf);
        Assert.Null(ui.OpenModal);
        Assert.Equal(skin, play.Prefs.GetInt(SaveKeys.CurrentSkin, SaveKeys.CurrentSkinDefault));
        play.Host.RunUntil(() => play.Prefs.GetInt(SaveKeys.CheckPoint, 0) >= 2, 60 * 60, "the demo to climb on to checkpoint 2");
    }
}
