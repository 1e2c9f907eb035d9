/*
 * Checks how the panels, the advert alert and offer, and the character give way to one another. An
 * open panel or a death stops input from reaching the character, a second panel is refused while
 * one is open, the revive popup replaces the others, and the alert and offer wait for closed
 * panels and for the character to land. Open brings the game to a named state and HoldEverything
 * then presses the controls. Tests write Ui.delayInter directly to bring the countdown near its
 * end, since waiting for a full interval would take minutes.
 */
using System.Numerics;
using SummitRun.Game.Player;
using SummitRun.Game.Tests.Support;
using SummitRun.Game.UI;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;

namespace SummitRun.Game.Tests.UI;

public class ModalTests
{
    readonly PlayFixture play = new();
    readonly SceneObject player;
    readonly ThirdPersonController controller;

    public ModalTests()
    {
        player = play.Engine.FindWithTag("Player")!;
        controller = player.GetComponent<ThirdPersonController>()!;
    }

    UIManager Ui => UIManager.instance!;
    ScriptedInputBackend Keys => play.Engine.Input.Scripted;

    void Open(string what)
    {
        // The first two states belong before play, so they return without calling StartPlaying.
        // The rest open after a second of play, and an unlisted name would simply leave the game
        // running.
        if (what == "main menu") { play.Host.Step(); return; }
        if (what == "start-game popup") { play.Host.Step(); Ui.StartGame(); play.Host.Step(); return; }
        play.StartPlaying();
        play.Host.RunSeconds(1.0);
        switch (what)
        {
            case "revive popup": Ui.ShowBackPopUp(); break;
            case "settings": Ui.OpenSetting(); break;
            case "shop": Ui.OpenShop(); break;
            case "skin offer": Ui.ShowTakeSkinPopUp(1); break;
            case "pause": Ui.Pause(); break;
            case "dead": controller.HandleOnAccecptBack(true); break;
        }
        play.Host.Step();
    }

    /// <summary>Everything a player can press at once: W, Shift, Space, the left and the right stick.</summary>
    void HoldEverything()
    {
        // Space and the stick are menu keys too (they press and move the focused button, which may close the
        // panel on purpose); here they stand for a player pressing everything at once, so the focus stays put.
        play.Engine.Ui.FocusPaused = true;
        Keys.IsGamepadConnected = true;
        Keys.PressKey(Key.W);
        Keys.PressKey(Key.LeftShift);
        Keys.TapKey(Key.Space);
        Keys.SetGamepadAxis(GamepadAxis.LeftX, 0.9f);
        Keys.SetGamepadAxis(GamepadAxis.RightX, 1f);
        Keys.SetGamepadAxis(GamepadAxis.RightY, 0.6f);
    }

    [Theory]
    [InlineData("main menu")]
    [InlineData("start-game popup")]
    [InlineData("revive popup")]
    [InlineData("settings")]
    [InlineData("shop")]
    [InlineData("skin offer")]
    [InlineData("pause")]
    [InlineData("dead")]
    public void While_a_modal_is_open_or_the_character_is_dead_no_input_moves_the_character_or_the_camera(string what)
    {
        Open(what);
        // Measured after Open has finished, so movement during the second of play does not count
        // against the panel.
        var at = player.Transform.Position;
        float yaw = controller.CameraYaw, pitch = controller.CameraPitch, heading = player.Transform.EulerAngles.Y;

        HoldEverything();
        for (int i = 0; i < 60; i++)
        {
            play.Host.Step();
            // Space was tapped and not held, so it is tapped afresh on frames 0, 10, 20, 30, 40
            // and 50. The other keys and the sticks stay held throughout.
            if (i % 10 == 0) Keys.TapKey(Key.Space);
        }

        var moved = player.Transform.Position - at;
        // Height is left out of the distance, so settling or falling is allowed; the vertical
        // speed check below covers jumping.
        Assert.True(new Vector2(moved.X, moved.Z).Length() < 0.01f, $"moved {moved} behind the {what}");
        Assert.True(controller.VerticalVelocity <= 0f, $"jumped: vertical speed {controller.VerticalVelocity}");
        Assert.Equal(yaw, controller.CameraYaw, 3);
        Assert.Equal(pitch, controller.CameraPitch, 3);
        Assert.Equal(heading, player.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void Once_the_panel_closes_the_held_keys_move_the_character_again()
    {
        Open("settings");
        HoldEverything();
        play.Host.RunSeconds(0.5);
        // OpenSetting works as a toggle: with the panel already open, this call closes it. Nothing
        // is pressed again afterwards, so the movement has to come from the keys held since
        // before.
        Ui.OpenSetting();
        var at = player.Transform.Position;
        play.Host.RunSeconds(0.5);
        Assert.True(Vector3.Distance(at, player.Transform.Position) > 1f);
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("shop")]
    [InlineData("skin offer")]
    [InlineData("pause")]
    public void Only_one_modal_opens_at_a_time(string first)
    {
        Open(first);
        var open = Ui.OpenModal;
        Assert.NotNull(open);
        // The panel already open is not asked for again, because a second OpenSetting would close
        // it and spoil the check.
        if (first != "settings") Ui.OpenSetting();
        if (first != "shop") Ui.OpenShop();
        if (first != "skin offer") Ui.ShowTakeSkinPopUp(2);
        if (first != "pause") Ui.Pause();
        Ui.ShowStartGamePopUP();
        play.Host.Step();

        int showing = 0;
        foreach (var panel in new[] { Ui.settingBG!, Ui.ShopUI!, Ui.skinPopUp!, Ui.pausePanel!, Ui.PopUpStartGame!, Ui.backPopUp! })
            if (panel.ActiveSelf) showing++;
        Assert.Equal(1, showing);
        // The count alone would also pass if a later panel had replaced the first, so the open
        // modal must still be the same object.
        Assert.Same(open, Ui.OpenModal);
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("shop")]
    [InlineData("skin offer")]
    [InlineData("pause")]
    public void A_death_comes_first_and_closes_any_other_panel(string first)
    {
        Open(first);
        Ui.ShowBackPopUp();
        play.Host.Step();
        Assert.Same(Ui.backPopUp, Ui.OpenModal);
        Assert.False(Ui.settingBG!.ActiveSelf || Ui.ShopUI!.ActiveSelf || Ui.skinPopUp!.ActiveSelf || Ui.pausePanel!.ActiveSelf);
        Assert.False(Ui.SettingOpen);
        // Matters most for the pause case, which starts with a scale of 0. If the death closed the
        // panel without restoring the scale, the game would stay frozen behind the revive popup.
        Assert.Equal(1f, play.Engine.Time.Scale);
    }

    [Fact]
    public void A_death_while_the_offer_shows_withdraws_it_and_the_offer_comes_again_once_alive()
    {
        play.StartPlaying();
        play.Host.RunSeconds(1.0);
        // At 5 the alert is due and the offer follows when the countdown runs out, so the test
        // skips the long part of the interval.
        Ui.delayInter = 5f;
        play.Host.RunUntil(() => Ui.PopUpStartGame!.ActiveSelf, 600, "the offer");
        Assert.True(Ui.availableInterAds);

        // Dies in the lava behind the offer.
        var capsule = player.GetComponent<SummitRun.Platform.Physics.CharacterController>()!;
        // The capsule is off while the position is written, so the controller is not active during
        // the teleport.
        capsule.Enabled = false;
        player.Transform.Position = new Vector3(30f, -2.5f, -30f);
        capsule.Enabled = true;
        play.Host.RunUntil(() => Ui.backPopUp!.ActiveSelf, 400, "the revive popup");
        Assert.False(Ui.PopUpStartGame!.ActiveSelf);
        Assert.False(Ui.availableInterAds, "no interstitial is asked for on the way");

        // Neither the alert nor the offer while the revive popup shows.
        play.Host.RunSeconds(20);
        Assert.False(Ui.AlertInter!.ActiveSelf || Ui.PopUpStartGame.ActiveSelf);

        controller.HandleBackToStart();
        // The low limits demand that the alert and offer return soon after the character is back,
        // not after a whole new interval.
        play.Host.RunUntil(() => Ui.AlertInter!.ActiveSelf, 120, "the alert again");
        play.Host.RunUntil(() => Ui.PopUpStartGame.ActiveSelf, 400, "the offer again");
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("pause")]
    public void The_alert_waits_while_a_panel_is_open(string what)
    {
        Open(what);
        Ui.delayInter = 5f;
        // In the settings case time runs at full speed, so the alert is held back by the open
        // panel and not by a stopped clock. In the pause case the scale stays 0.
        play.Engine.Time.Scale = what == "pause" ? 0f : 1f;
        play.Host.RunSeconds(10);
        Assert.False(Ui.AlertInter!.ActiveSelf);
        Assert.False(Ui.PopUpStartGame!.ActiveSelf);
        if (what == "pause") Ui.Resume(); else Ui.OpenSetting();
        play.Host.RunUntil(() => Ui.AlertInter!.ActiveSelf, 10, "the alert once the panel closed");
    }

    [Fact]
    public void The_alert_only_starts_while_the_character_stands_on_the_ground()
    {
        play.StartPlaying();
        play.Host.RunSeconds(1.0);
        Keys.TapKey(Key.Space);
        play.Host.RunUntil(() => !controller.Grounded, 5, "take-off");
        // Just above the 5 at which the alert is due, so the mark is passed early in the jump and
        // only the lack of ground can hold the alert back.
        Ui.delayInter = 5.01f;
        int airborne = 0;
        while (!controller.Grounded)
        {
            Assert.False(Ui.AlertInter!.ActiveSelf, $"the alert started in the air after {airborne} frames, delay {Ui.delayInter}");
            play.Host.Step();
            airborne++;
        }
        // Guards the loop above: if the character had landed at once, its assertion would hardly
        // have run and the test would prove little.
        Assert.True(airborne > 20);
        play.Host.RunUntil(() => Ui.AlertInter!.ActiveSelf, 5, "the alert on landing");
        Assert.True(controller.Grounded);
    }

    [Fact]
    public void The_offer_waits_for_the_character_to_land()
    {
        play.StartPlaying();
        play.Host.RunSeconds(1.0);
        Ui.delayInter = 5f;
        play.Host.Step();
        Assert.True(Ui.AlertInter!.ActiveSelf);
        // Jump just before the countdown ends.
        play.Host.RunSeconds(4.8);
        Keys.TapKey(Key.Space);
        play.Host.Step();
        // 4.8 and 0.3 seconds make 5.1, just past the five-second countdown, so the offer is
        // already due and only the jump delays it.
        play.Host.RunSeconds(0.3);
        Assert.False(controller.Grounded);
        Assert.False(Ui.PopUpStartGame!.ActiveSelf, "the offer opened in mid-air");
        play.Host.RunUntil(() => controller.Grounded, 120, "landing");
        play.Host.RunUntil(() => Ui.PopUpStartGame.ActiveSelf, 3, "the offer after landing");
    }
}
