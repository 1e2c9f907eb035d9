/*
 * Covers the sound and music switches, which are static on SoundManager and are read from the
 * preferences when a CheckpointFixture is built. Each test therefore builds its own fixture first,
 * if need be on preferences filled beforehand, and only then reads or toggles the switches.
 */
using SummitRun.Game.Core;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Core;

public class SoundManagerTests
{
    [Fact]
    public void A_fresh_install_has_sound_and_music_on()
    {
        new CheckpointFixture();
        Assert.True(SoundManager.sound);
        Assert.True(SoundManager.music);
    }

    /// <summary>
    /// The 2 and -1 rows rule out reading the stored number as "anything but zero" or "above zero".
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_exactly_1_means_on(int stored, bool on)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(SaveKeys.Sound, stored);
        prefs.SetInt(SaveKeys.Music, stored);
        new CheckpointFixture(prefs);
        Assert.Equal(on, SoundManager.sound);
        Assert.Equal(on, SoundManager.music);
    }

    [Fact]
    public void Toggle_flips_and_saves_the_chosen_setting()
    {
        // Toggle(true) flips music and Toggle(false) flips sound; each returns the new state. The
        // fallback of -1 tells a saved 0 from a key never written.
        var f = new CheckpointFixture();
        Assert.False(SoundManager.Toggle(true));
        Assert.Equal(0, f.Prefs.GetInt(SaveKeys.Music, -1));
        Assert.True(SoundManager.Toggle(true));
        Assert.Equal(1, f.Prefs.GetInt(SaveKeys.Music, -1));
        Assert.True(SoundManager.sound);

        Assert.False(SoundManager.Toggle(false));
        Assert.Equal(0, f.Prefs.GetInt(SaveKeys.Sound, -1));
        Assert.True(SoundManager.music);
    }

    [Fact]
    public void PlaySound_with_sound_off_plays_nothing_and_keeps_the_last_clip()
    {
        var f = new CheckpointFixture();
        f.Sound!.PlaySound(1);
        Assert.Same(f.Clips[1], f.Sound.clip);
        SoundManager.Toggle(false);
        f.Sound.PlaySound(2);
        // Clip 1 still being set shows that the call returned without even choosing clip 2.
        Assert.Same(f.Clips[1], f.Sound.clip);
        Assert.Equal(0, f.PlayedCount(2));
        Assert.Equal(1, f.PlayedCount(1));
    }

    [Fact]
    public void Switching_music_off_mutes_the_background_music_within_a_frame()
    {
        var f = new CheckpointFixture();
        var bgm = new SummitRun.Platform.Audio.AudioSource();
        f.Sound!.BGM = bgm;
        f.Sound.Object.AddComponent(bgm);
        f.Host.Step();
        Assert.False(bgm.Mute);
        // Toggle alone does not reach the audio source; the mute follows on the next step.
        SoundManager.Toggle(true);
        f.Host.Step();
        Assert.True(bgm.Mute);
    }
}
