/*
 * Checks that the static session state follows the game in use: building a second fixture switches
 * it to that game, and one step of the first host switches it back.
 */
using SummitRun.Game.Core;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Core;

public class GlobalStateTests
{
    [Fact]
    public void Two_games_side_by_side_keep_their_own_session_object_sound_setting_and_cheat_mode()
    {
        var quiet = new MemoryPreferences();
        quiet.SetInt(SaveKeys.Sound, 0);
        var first = new CheckpointFixture(quiet);
        // Set before the second game exists, so it belongs to the first and must come back with
        // it.
        GameManager.CHEATMODEON = true;

        var second = new CheckpointFixture();
        Assert.Same(second.Game, GameManager.instance);
        Assert.Same(second.Sound, SoundManager.instance);
        Assert.True(SoundManager.sound);
        Assert.False(GameManager.CHEATMODEON);

        first.Host.Step();
        Assert.Same(first.Game, GameManager.instance);
        Assert.Same(first.Sound, SoundManager.instance);
        Assert.False(SoundManager.sound);
        Assert.True(GameManager.CHEATMODEON);
    }
}
