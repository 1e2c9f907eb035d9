/*
 * Checks the audio system on a headless engine whose backend records each sound it is given, so
 * volumes, pans and times can be compared without a sound device. Scene() places the listener; a
 * test then plays a one-shot or a source and reads the entry in Played, or steps the host and
 * reads the present volume and pan of the voice. One-shots are fixed as they start, while a
 * playing source is brought up to date each frame, so source tests step after a change. Clip
 * conversion and a change of backend are covered at the end.
 */
using System.Numerics;
using SummitRun.Platform.Audio;
using SummitRun.Platform.Hosting;

namespace SummitRun.Platform.Tests.Audio;

public class AudioTests
{
    static readonly AudioClip Coin = new("coin", new float[4410], 44100);      // 0.1 s
    static readonly AudioClip Wind = new("wind", new float[44100], 44100);     // 1 s

    /// <summary>A headless engine with a listener at the origin looking along +Z (right is +X).</summary>
    static (HeadlessHost Host, NullAudioBackend Played) Scene()
    {
        var host = new HeadlessHost();
        host.Engine.CreateObject("camera").AddComponent(new AudioListener());
        host.Step();
        return (host, host.Engine.Audio.Recorder!);
    }

    /// <summary>
    /// The gain is 1 up to distance 3 and then 3/d, tapered to reach 0 at 60. For 30 that is 3/30 *
    /// (1 - 27/57) = 0.1 * 0.5263 = 0.0526.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(3f, 1f)]       // within the minimum distance: full volume
    [InlineData(6f, 0.4737f)]  // 3/6 tapered by (1 - 3/57)
    [InlineData(30f, 0.0526f)]
    [InlineData(60f, 0f)]      // at the maximum distance: silent
    [InlineData(500f, 0f)]
    public void One_shot_at_a_point_is_recorded_attenuated_by_distance_to_the_listener(float distance, float volume)
    {
        var (host, played) = Scene();

        host.Engine.Audio.PlayClipAtPoint(Coin, new Vector3(0, 0, distance), 0.8f);

        var shot = Assert.Single(played.Played);
        Assert.Same(Coin, shot.Clip);
        Assert.True(shot.OneShot);
        // The gain multiplies the volume asked for, so at distance 6 the recorded volume is 0.8 *
        // 0.4737 = 0.379.
        Assert.Equal(0.8f * volume, shot.Volume, 3);
        Assert.Equal(host.Engine.Time.Elapsed, shot.Time);
    }

    [Fact]
    public void Attenuation_never_rises_with_distance()
    {
        // Each gain becomes the upper limit for the next, so a rise at any step fails the test.
        // Steps of 0.25 up to 80 cover the flat part, the fall and the silence beyond 60.
        float last = 1f;
        for (float d = 0f; d < 80f; d += 0.25f)
        {
            float g = AudioSystem.Attenuation(d, 3f, 60f);
            Assert.InRange(g, 0f, last);
            last = g;
        }
    }

    /// <summary>
    /// Pan follows direction: 1 is fully right, -1 fully left, and a sound straight ahead is
    /// centred.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 1f)]
    [InlineData(-5f, 0f, -1f)]
    [InlineData(0f, 5f, 0f)]
    public void One_shot_is_panned_by_the_listener_right_axis(float x, float z, float pan)
    {
        var (host, played) = Scene();

        host.Engine.Audio.PlayClipAtPoint(Coin, new Vector3(x, 0, z));

        Assert.Equal(pan, played.Played[0].Pan, 3);
    }

    [Fact]
    public void Listener_turned_around_swaps_left_and_right()
    {
        var (host, played) = Scene();
        // Half a turn about Y points the listener's right axis along -X, so a sound at +X is now
        // on its left.
        host.Engine.Audio.Listener!.Transform.LocalEulerAngles = new Vector3(0, 180, 0);

        host.Engine.Audio.PlayClipAtPoint(Coin, new Vector3(5, 0, 0));

        Assert.Equal(-1f, played.Played[0].Pan, 3);
    }

    [Fact]
    public void Non_positional_source_plays_at_its_volume_wherever_it_is()
    {
        var (host, played) = Scene();
        var src = host.Engine.CreateObject("speaker").AddComponent(new AudioSource { Volume = 0.5f });
        // A positional sound would be silent at 500. This source leaves SpatialBlend at its
        // default, so distance does not count and the volume is 0.5 * 0.5 = 0.25.
        src.Transform.Position = new Vector3(0, 0, 500);

        src.PlayOneShot(Coin, 0.5f);

        Assert.Equal(0.25f, played.Played[0].Volume, 4);
    }

    [Fact]
    public void Source_plays_until_its_clip_ends_and_a_looping_one_until_stopped()
    {
        var (host, played) = Scene();
        var once = host.Engine.CreateObject("once").AddComponent(new AudioSource { Clip = Coin });
        var loop = host.Engine.CreateObject("loop").AddComponent(new AudioSource { Clip = Coin, Loop = true });

        once.Play();
        loop.Play();
        Assert.True(once.IsPlaying && loop.IsPlaying);
        // Half a second is five times the 0.1 s clip, so the first source has ended and the
        // looping one has started over several times.
        host.RunSeconds(0.5);

        Assert.False(once.IsPlaying);
        Assert.True(loop.IsPlaying);
        loop.Stop();
        Assert.False(loop.IsPlaying);
        // Played lists starts, not repeats: the loop has one entry although it went round several
        // times.
        Assert.Equal([false, true], played.Played.Select(p => p.Loop));
    }

    [Fact]
    public void Muted_source_keeps_playing_silently_and_comes_back_when_unmuted()
    {
        var (host, played) = Scene();
        var music = host.Engine.CreateObject("music").AddComponent(new AudioSource { Clip = Wind, Loop = true, Volume = 0.6f });
        music.Play();
        int voice = played.Played[0].Voice;

        music.Mute = true;
        host.Step();
        // Muting sets the volume of the running voice to 0 and leaves the voice playing. The same
        // voice number is read again after unmuting, so the tune must carry on in it.
        Assert.Equal(0f, played.VoiceVolume(voice));
        Assert.True(music.IsPlaying);

        music.Mute = false;
        host.Step();
        Assert.Equal(0.6f, played.VoiceVolume(voice), 4);
    }

    [Fact]
    public void Positional_source_follows_its_object_each_frame()
    {
        var (host, played) = Scene();
        var src = host.Engine.CreateObject("fan").AddComponent(new AudioSource { Clip = Wind, Loop = true, SpatialBlend = 1f });
        src.Transform.Position = new Vector3(0, 0, 100);
        src.Play();
        int voice = played.Played[0].Voice;
        // 100 is beyond the maximum distance, yet the source still gets a voice, which lets it
        // become audible when it moves closer.
        Assert.Equal(0f, played.VoiceVolume(voice));

        src.Transform.Position = new Vector3(2, 0, 0);
        host.Step();

        // At (2, 0, 0) the source is within the minimum distance and straight to the right, so
        // volume and pan are both 1.
        Assert.Equal(1f, played.VoiceVolume(voice), 4);
        Assert.Equal(1f, played.VoicePan(voice), 4);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_source()
    {
        var (host, played) = Scene();
        // PlayOnEnable starts the source as it is added to an active object, without a call to
        // Play.
        var src = host.Engine.CreateObject("music").AddComponent(new AudioSource { Clip = Wind, Loop = true, PlayOnEnable = true });
        Assert.True(src.IsPlaying);

        src.Object.SetActive(false);

        Assert.False(src.IsPlaying);
        // The backend must be told to stop the voice, and just once; otherwise the loop would go
        // on in the device.
        Assert.Equal(1, played.StopCount);
    }

    [Fact]
    public void Clip_from_16_bit_samples_has_its_length_and_a_matching_wave_image()
    {
        var clip = new AudioClip("blip", new short[] { 0, 16384, -32768, 32767 }, 8000);

        var wav = clip.ToWav();

        // Four samples at 8000 a second last 4 / 8000 = 0.0005 s.
        Assert.Equal(0.0005f, clip.Length, 6);
        // Samples are divided by 32768, so -32768 becomes exactly -1 and 32767 stays just below 1.
        Assert.Equal([0f, 0.5f, -1f, 32767f / 32768f], clip.Samples);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        // In the wave header the sample rate is at byte 24 and the data size at byte 40, here 4
        // samples of 2 bytes. Samples begin at byte 44, so byte 46 holds the second one, 16384.
        Assert.Equal(8000, BitConverter.ToInt32(wav, 24));
        Assert.Equal(8, BitConverter.ToInt32(wav, 40));
        Assert.Equal((short)16384, BitConverter.ToInt16(wav, 46));
    }

    [Fact]
    public void Changing_the_backend_carries_a_playing_loop_over()
    {
        var (host, _) = Scene();
        var music = host.Engine.CreateObject("music").AddComponent(new AudioSource { Clip = Wind, Loop = true });
        music.Play();
        var device = new NullAudioBackend();

        host.Engine.Audio.SetBackend(device);

        // The new backend had no part in the call to Play, so its single entry can come just from
        // SetBackend starting the loop again on it.
        Assert.True(music.IsPlaying);
        Assert.Same(Wind, Assert.Single(device.Played).Clip);
    }
}
