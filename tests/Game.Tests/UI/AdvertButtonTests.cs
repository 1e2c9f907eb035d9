/*
 * Plays the real play scene headlessly, clicks its checkpoint advert button under four outcomes,
 * and checks where the character ends up and what the player is told. Playing builds the scene for
 * an outcome and must run before the static instances are read, since they belong to the engine it
 * creates. Buttons and captions are looked up by object name, so the names in the scene are part
 * of what these tests rely on.
 */
using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Player;
using SummitRun.Game.Services;
using SummitRun.Game.Tests.Support;
using SummitRun.Game.UI;
using SummitRun.LocalServices.Ads;
using SummitRun.Platform.Core;
using SummitRun.Platform.Physics;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Tests.UI;

public class AdvertButtonTests
{
    public enum Outcome { Watched, Skipped, FailedToShow, NoFacade }

    static (PlayFixture Play, SceneObject Player) Playing(Outcome outcome)
    {
        var behaviour = outcome switch
        {
            Outcome.Skipped => HeadlessAdBehaviour.CloseEarly,
            Outcome.FailedToShow => HeadlessAdBehaviour.FailToDisplay,
            _ => HeadlessAdBehaviour.WatchToEnd,
        };
        // NoFacade falls into the switch's default, which has no effect: the fixture applies a
        // behaviour only when adverts are on.
        var play = new PlayFixture(withAds: outcome != Outcome.NoFacade, behaviour: behaviour);
        play.StartPlaying();
        play.Host.RunSeconds(1.0); // adverts load
        if (outcome == Outcome.NoFacade) AdsManager.instance = null;
        return (play, play.Engine.FindWithTag("Player")!);
    }

    static UiButton Button(PlayFixture play, string name) => play.Engine.Find(name)!.GetComponent<UiButton>()!;

    [Theory]
    [InlineData(Outcome.Watched, true, null)]
    [InlineData(Outcome.Skipped, false, UIManager.SkippedAdvertNotice)]
    [InlineData(Outcome.FailedToShow, false, null)]
    [InlineData(Outcome.NoFacade, false, null)]
    public void The_flag_button_brings_the_character_back_to_its_checkpoint_only_for_a_watched_advert(Outcome outcome, bool moved, string? notice)
    {
        var (play, player) = Playing(outcome);
        var game = GameManager.instance!;
        game.CheckLastCheckPoint(game.checkPoints[1]);
        var capsule = player.GetComponent<CharacterController>()!;
        capsule.Enabled = false;
        player.Transform.Position = new Vector3(0f, 0f, -9f); // on the first stone, past checkpoint 0
        capsule.Enabled = true;
        play.Host.RunSeconds(0.5);
        // Read after half a second of settling, so the cases that must not move can be held to
        // within 0.3 of a resting place.
        var before = player.Transform.Position;

        Button(play, "CheckPointButton").Click();
        string? seen = null;
        // 480 frames of 1/60 s are 8 seconds, enough for the advert to end and for a notice to
        // come and go.
        for (int i = 0; i < 60 * 8; i++)
        {
            play.Host.Step();
            // Keeps the first notice seen, because by the end of the loop it has to be gone again.
            seen ??= UIManager.instance!.NoticeShowing;
        }

        var target = game.checkPoints[1].Position;
        if (moved) Assert.InRange(Vector3.Distance(player.Transform.Position, target), 0f, 0.3f);
        else Assert.InRange(Vector3.Distance(player.Transform.Position, before), 0f, 0.3f);
        Assert.Equal(notice, seen);
        Assert.Null(UIManager.instance!.NoticeShowing); // and it goes away by itself
    }

    [Fact]
    public void Each_advert_button_says_what_it_buys()
    {
        // The texts are only read and no advert runs, so the scene without adverts is enough.
        var (play, _) = Playing(Outcome.NoFacade);
        var caption = play.Engine.Find("CheckPointCaption")!.Transform.Find("Text")!.Object.GetComponent<UiText>()!;
        Assert.Contains("checkpoint", caption.Text);
        Assert.Contains("Advert", caption.Text);
        var revive = UIManager.instance!.backPopUp!;
        UIManager.instance.ShowBackPopUp();
        play.Host.Step();
        var texts = new List<string>();
        Collect(revive.Transform, texts);
        Assert.Contains(texts, t => t.Contains("advert") && t.Contains("checkpoint"));
        Assert.Contains(texts, t => t.Contains("WATCH"));
    }

    /// <summary>
    /// Walks the tree depth first and takes inactive objects too, so a text counts even when its
    /// object is switched off.
    /// </summary>
    static void Collect(Transform t, List<string> texts)
    {
        if (t.Object.GetComponent<UiText>() is { } label) texts.Add(label.Text);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), texts);
    }
}
