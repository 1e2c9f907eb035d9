/*
 * Checks that a sound is played at its own volume times the master volume times the volume of its
 * group, both for a looping tune and for one-shots.
 */
using SummitRun.Platform.Audio;
using SummitRun.Platform.Hosting;

namespace SummitRun.Platform.Tests.Audio;

public class AudioGroupTests
{
    static readonly AudioClip Tune = new("tune", new float[44100], 44100);
    static readonly AudioClip Click = new("click", new float[441], 44100);

    [Fact]
    public void Each_group_volume_scales_its_own_sounds_under_the_master_volume()
    {
        var host = new HeadlessHost();
        var played = host.Engine.Audio.Recorder!;
        var music = host.Engine.CreateObject("music").AddComponent(new AudioSource { Clip = Tune, Loop = true, Volume = 0.8f, Group = AudioGroup.Music });
        // No group is set here, and the factor of 0.6 expected below shows that such a source
        // counts as an effect.
        var effects = host.Engine.CreateObject("effects").AddComponent(new AudioSource { Volume = 0.5f });
        music.Play();
        int voice = played.Played[0].Voice;

        var audio = host.Engine.Audio;
        audio.MasterVolume = 0.5f;
        audio.MusicVolume = 0.25f;
        audio.EffectsVolume = 0.6f;
        host.Step();
        effects.PlayOneShot(Click);
        // This one-shot has no source, so just the master and effects volumes scale it: 1 * 0.5 *
        // 0.6 = 0.3.
        audio.PlayOneShot(Click, 1f);

        // A playing tune follows the change in the next frame; each one-shot is scaled as it starts.
        Assert.Equal(0.8f * 0.5f * 0.25f, played.VoiceVolume(voice), 4);
        Assert.Equal(0.5f * 0.5f * 0.6f, played.Played[1].Volume, 4);
        Assert.Equal(0.5f * 0.6f, played.Played[2].Volume, 4);

        audio.MusicVolume = 0f;
        host.Step();
        Assert.Equal(0f, played.VoiceVolume(voice));
        // A group volume of 0 silences the tune but does not stop it.
        Assert.True(music.IsPlaying);
    }
}
