using SummitRun.Game.Core;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Input;

namespace SummitRun.Game.Tests.Player;

public class MovementSoundTests
{
    [Theory]
    [InlineData("Jump", true)]
    [InlineData("Jump", false)]
    [InlineData("Landing", true)]
    [InlineData("Landing", false)]
    [InlineData("Step", true)]
    [InlineData("Step", false)]
    public void Jump_landing_and_footstep_sounds_play_only_while_sound_effects_are_on(string clip, bool soundOn)
    {
        var play = new PlayFixture();
        play.StartPlaying();
        play.Host.RunSeconds(1.0);
        SoundManager.sound = soundOn;
        play.Audio.Clear();
        var keys = play.Engine.Input.Scripted;
        keys.PressKey(Key.W);
        play.Host.RunSeconds(0.5);
        keys.TapKey(Key.Space);
        play.Host.RunSeconds(1.2);
        keys.ReleaseAll();

        int played = 0;
        foreach (var p in play.Audio.Played)
            if (p.Clip.Name.StartsWith(clip, StringComparison.Ordinal)) played++;
        if (soundOn) Assert.True(played > 0, $"no {clip} sound with sound on");
        else Assert.Equal(0, played);
    }
}
