using SummitRun.Game.Core;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Economy;

/// <summary>
/// A gold coin on one of the course's harder side routes: touching it pays its value once per climb, with a
/// chime and a little burst of sparkles. Taken coins stay gone (kept in the store under "Coin" + its number)
/// until the next climb from the start brings them all back.
/// </summary>
public sealed class Coin : Component
{
    /// <summary>The session object the coin pays into.</summary>
    public GameManager? gameManager;
    /// <summary>Money the coin pays.</summary>
    public float value = 10f;
    /// <summary>The coin's number along the climb (its saved key is "Coin" + number).</summary>
    public int number;
    /// <summary>The spinning coin itself (hidden once taken).</summary>
    public SceneObject? look;
    /// <summary>The sparkles that burst when it is taken.</summary>
    public ParticleEffect? burst;

    Collider? zone;

    /// <summary>Saved key of coin <paramref name="number"/>: 1 once taken in this climb.</summary>
    public static string Key(int number) => "Coin" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public bool Taken { get; private set; }

    protected override void OnCreated() => zone = GetComponent<Collider>();

    protected override void OnFirstFrame()
    {
        if (Engine.Prefs.GetInt(Key(number), 0) != 0) Show(false);
    }

    /// <summary>Runs in the physics step's trigger dispatch.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (Taken || !other.Object.CompareTag("Player")) return;
        Show(false);
        Engine.Prefs.SetInt(Key(number), 1);
        gameManager?.UpdateMoney(value);
        if (SoundManager.sound) SoundManager.instance?.PlaySound(SoundManager.CoinClip);
        burst?.Play();
    }

    /// <summary>A new climb: the coin is back and can be taken again.</summary>
    public void Restore()
    {
        Engine.Prefs.SetInt(Key(number), 0);
        Show(true);
    }

    void Show(bool shown)
    {
        Taken = !shown;
        look?.SetActive(shown);
        if (zone != null) zone.Enabled = shown;
    }
}
