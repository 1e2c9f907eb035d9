/*
 * Builds a world for checkpoint tests in its constructor and exposes the parts as properties. The
 * caller chooses the preferences and whether sound, UI and the Halloween objects exist.
 * GameManager is created last because it is handed the checkpoints, the money label and the UI
 * manager made before it. One frame then runs before a test gets the fixture. IsMarked, Marked and
 * PlayedCount read outcomes from the checkpoint materials and the audio backend.
 */
using SummitRun.Game.Core;
using SummitRun.Game.Economy;
using SummitRun.Platform.Audio;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.Storage;
using SummitRun.Platform.UI;
using SummitRun.Game.UI;
using SummitRun.Game.Art;
using SummitRun.Game.Course;

namespace SummitRun.Game.Tests.Support;

/// <summary>A small course of eight checkpoints with the session object, a money label and a sound manager.</summary>
public sealed class CheckpointFixture
{
    public CheckpointFixture(IPreferences? prefs = null, bool withSound = true, bool withUi = true, bool halloween = false)
    {
        // Handing the same preferences to a second fixture lets a test check what lasts from one
        // session to the next.
        Prefs = prefs ?? new MemoryPreferences();
        Audio = new NullAudioBackend();
        Host = new HeadlessHost(new EngineOptions { Preferences = Prefs, StrictErrors = true, Audio = Audio });
        var e = Host.Engine;
        using (e.BeginBuild())
        {
            Palette = new Palette();
            var course = new CourseBuilder(e, Palette);
            // The checkpoints are numbered 0 to 7 and stand 10 apart towards negative Z, from 0 to
            // -70.
            for (int i = 0; i < 8; i++) course.CheckPoint(new System.Numerics.Vector3(0, 0, -10 * i), i);
            CheckPoints = course.CheckPoints.ToArray();
            if (withSound)
            {
                var s = e.CreateObject("Sound");
                Effects = s.AddComponent(new AudioSource());
                // Silent clips named clip0 to clip4; PlayedCount picks them by their index in this
                // array.
                Clips = Enumerable.Range(0, 5).Select(i => new AudioClip("clip" + i, new float[100], 22050)).ToArray();
                Sound = s.AddComponent(new SoundManager { soundEff = Effects, clips = Clips });
            }
            if (withUi)
            {
                var ui = e.CreateObject("UI");
                Congrat = e.CreateObject("Congrat", ui.Transform);
                // Starts hidden, so a test can tell when the game shows it.
                Congrat.SetActive(false);
                Ui = ui.AddComponent(new UIManager { congratUI = Congrat });
            }
            if (halloween)
            {
                var h = e.CreateObject("Halloween");
                PumpkinButton = e.CreateObject("PumpkinButton", h.Transform);
                PumpkinButton.SetActive(false);
                h.AddComponent(new HalloweenManager { buttonPumpkin = PumpkinButton });
            }
            var label = e.CreateObject("Money");
            label.AddComponent(new RectTransform());
            MoneyLabel = label.AddComponent(new UiText());
            Game = e.CreateObject("GameManager").AddComponent(new GameManager
            {
                checkPoints = CheckPoints,
                currentCheckPointColor = Palette.CheckpointReached,
                moneyTxt = MoneyLabel,
                uiManager = Ui,
                Event = halloween ? CurrentEvent.Halloween : CurrentEvent.Normal,
            });
        }
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public IPreferences Prefs { get; }
    public NullAudioBackend Audio { get; }
    public Palette Palette { get; }
    public Transform[] CheckPoints { get; }
    public GameManager Game { get; }
    public UiText MoneyLabel { get; }
    public SoundManager? Sound { get; }
    public AudioSource? Effects { get; }
    /// <summary>
    /// Stays empty when the fixture has no sound, so PlayedCount then throws for any index.
    /// </summary>
    public AudioClip[] Clips { get; } = Array.Empty<AudioClip>();
    public UIManager? Ui { get; }
    public SceneObject? Congrat { get; }
    public SceneObject? PumpkinButton { get; }

    /// <summary>
    /// Compares the second material of the renderer two levels below the checkpoint, and so depends
    /// on the object tree that CourseBuilder makes for it.
    /// </summary>
    public bool IsMarked(int i) =>
        CheckPoints[i].GetChild(0).GetChild(0).Object.GetComponent<MeshRenderer>()!.Materials[1] == Palette.CheckpointReached;

    public int[] Marked() => Enumerable.Range(0, CheckPoints.Length).Where(IsMarked).ToArray();

    public int PlayedCount(int clip) => Audio.CountOf(Clips[clip]);
}
