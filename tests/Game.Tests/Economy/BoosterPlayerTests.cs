/*
 * Clicks the booster buttons of the real play scene and checks their effect on the player's
 * controller, during the boost and after it. Playing saves one booster of each kind before it
 * builds the scene, so a click spends a stocked booster and needs no advert. The tests then run
 * the scene a little past the boost's time.
 */
using SummitRun.Game.Core;
using SummitRun.Game.Economy;
using SummitRun.Game.Player;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Economy;

/// <summary>The boosters of the real play scene act on the character through its boost handlers.</summary>
public class BoosterPlayerTests
{
    static (PlayFixture Play, ThirdPersonController Player, SummitRun.Game.Economy.JumpBooster Boosters) Playing()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(SaveKeys.HighJumpCount, 1);
        prefs.SetInt(SaveKeys.DoubleJumpCount, 1);
        prefs.SetInt(SaveKeys.BalloonCount, 1);
        var play = new PlayFixture(prefs);
        play.StartPlaying();
        var player = play.Engine.FindWithTag("Player")!.GetComponent<ThirdPersonController>()!;
        return (play, player, play.Engine.FindComponent<JumpBooster>()!);
    }

    [Fact]
    public void The_high_jump_doubles_the_jump_factor_while_it_runs()
    {
        var (play, player, boosters) = Playing();
        boosters.highJump!.Click();
        Assert.Equal(2f, player.jumpBooster);
        // Runs 0.2 seconds past 25, so the boost has ended and the factor is back at 1.
        play.Host.RunSeconds(25.2);
        Assert.Equal(1f, player.jumpBooster);
    }

    [Fact]
    public void The_double_jump_allows_the_air_jump_while_it_runs()
    {
        var (play, player, boosters) = Playing();
        boosters.doubleJump!.Click();
        Assert.True(player.canDoubleJump);
        play.Host.RunSeconds(40.2);
        Assert.False(player.canDoubleJump);
    }

    [Fact]
    public void The_balloon_lifts_the_character_and_lets_go_when_it_times_out()
    {
        var (play, player, boosters) = Playing();
        // A second of play lets the character settle before the starting height is taken.
        play.Host.RunSeconds(1);
        float y0 = player.Transform.Position.Y;
        boosters.balloon!.Click();
        Assert.True(player.onBalloon);
        play.Host.RunSeconds(3);
        Assert.True(player.Transform.Position.Y > y0 + 10f, $"rose only to {player.Transform.Position.Y}");
        Assert.True(player.balloon!.ActiveSelf);
        // With the 3 seconds above this makes 10.2, just past the end of the flight.
        play.Host.RunSeconds(7.2);
        Assert.False(player.onBalloon);
    }
}
