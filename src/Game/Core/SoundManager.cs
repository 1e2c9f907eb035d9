using SummitRun.Platform.Audio;

namespace SummitRun.Game.Core;

/// <summary>
/// The two sound settings (effects, music), the background music (muted while music is off) and the numbered
/// clip table of interface and event sounds: 0 panel closed, 1 panel opened, 2 button click, 3 checkpoint reached,
/// 4 booster started.
/// </summary>
public sealed class SoundManager : Component
{
    static readonly EngineLocal<SoundManager?> live = new(null);
    static readonly EngineLocal<bool> soundOn = new(false);
    static readonly EngineLocal<bool> musicOn = new(false);

    /// <summary>The live sound manager, set when it is created.</summary>
    public static SoundManager? instance { get => live.Value; set => live.Value = value; }

    /// <summary>Sound effects on; false until a sound manager has loaded the setting.</summary>
    public static bool sound { get => soundOn.Value; set => soundOn.Value = value; }

    /// <summary>Background music on.</summary>
    public static bool music { get => musicOn.Value; set => musicOn.Value = value; }

    public AudioSource? soundEff;
    public AudioSource? BGM;
    public AudioClip[] clips = Array.Empty<AudioClip>();

    /// <summary>Clip 5 of the play scene's table: a coin picked up on the course.</summary>
    public const int CoinClip = 5;
    public AudioClip? clip;

    protected override void OnCreated()
    {
        var prefs = Engine.Prefs;
        soundOn[Engine] = prefs.GetInt(SaveKeys.Sound, SaveKeys.SoundDefault) == 1;
        live[Engine] = this;
        musicOn[Engine] = prefs.GetInt(SaveKeys.Music, SaveKeys.MusicDefault) == 1;
    }

    protected override void OnFrame()
    {
        if (BGM != null) BGM.Mute = !musicOn[Engine];
    }

    protected override void OnDestroyed()
    {
        if (live[Engine] == this) live[Engine] = null;
    }

    /// <summary>Plays clip <paramref name="id"/> once on the effects source when sound is on.</summary>
    public void PlaySound(int id)
    {
        if (!sound) return;
        if (id < 0 || id >= clips.Length) return;
        clip = clips[id];
        soundEff?.PlayOneShot(clip);
    }

    /// <summary>Flips and saves the music (true) or sound (false) setting; returns the new state.</summary>
    public static bool Toggle(bool isMusic)
    {
        var prefs = Engine.Current?.Prefs;
        if (isMusic)
        {
            prefs?.SetInt(SaveKeys.Music, music ? 0 : 1);
            music = !music;
            return music;
        }
        prefs?.SetInt(SaveKeys.Sound, sound ? 0 : 1);
        sound = !sound;
        return sound;
    }
}
