/*
 * Produces a real recorded session for the replay tests. The constructor builds the host, attaches
 * the recording, loads the first scene and hooks Drive in before each frame; Play then steps the
 * host, and Finish saves the session. Drive looks at the menus and the player, and turns the
 * autopilot's last wish into scripted device input. Call Play before Finish, and keep the object
 * undisposed while the replay file is needed, since it lies in Dir.
 */
using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Course;
using SummitRun.Game.Player;
using SummitRun.Game.Replays;
using SummitRun.Game.Scenes;
using SummitRun.Game.Services;
using SummitRun.Game.UI;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Input;
using SummitRun.Platform.Storage;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Tests.Replays;

/// <summary>
/// A game started as the headless command starts one, recorded, and played only through the devices: the autopilot
/// steers with the gamepad's stick, jump and sprint, the menus and popups are answered by mouse clicks (or Escape),
/// the camera is dragged about now and then, Shift is tapped, and the frames last 1/60 s give or take a few
/// milliseconds, as in a window.
/// </summary>
public sealed class RecordedGame : IDisposable
{
    /// <summary>
    /// Feeds both the frame lengths and the mouse movement, so one more draw anywhere shifts
    /// everything after it.
    /// </summary>
    readonly Random rng;
    readonly ScriptedInputBackend devices;
    Autopilot? pilot;
    (Vector2 Move, bool Jump, bool Sprint) wish;
    /// <summary>
    /// sentToStart is set when the back-to-start button is clicked and stays set until the player
    /// is next revived, when Drive picks the route.
    /// </summary>
    bool wasDead, sentToStart;
    /// <summary>
    /// Frames left before another button or Escape may be pressed; Drive counts it down.
    /// </summary>
    int wait;
    long frame;

    public RecordedGame(int seed = 7, string[]? args = null)
    {
        rng = new Random(seed);
        var cl = CommandLine.Parse(args ?? ["--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--headless"], out _)!;
        Host = new HeadlessHost(GameBoot.Options(cl, Prefs, Dir.Path));
        devices = Host.Engine.Input.Scripted;
        // The recording is attached before the first scene loads, and Drive is hooked in last, so
        // input starts with the first stepped frame.
        Recording = GameBoot.Record(Host.Engine, cl, Prefs, Dir.Path);
        GameBoot.Register(Host.Engine, cl.Demo);
        GameServices.InstallLocal(Host.Engine, Dir.Path, settings: GameBoot.Settings(cl, Dir.Path));
        Host.Engine.LoadSceneNow(cl.Scene ?? GameBoot.FirstScene);
        Host.BeforeFrame = _ => Drive();
    }

    public TempFolder Dir { get; } = new();
    public MemoryPreferences Prefs { get; } = new();
    public HeadlessHost Host { get; }
    public ClimbRecording Recording { get; }

    /// <summary>Plays on for <paramref name="seconds"/> of real time.</summary>
    public void Play(double seconds)
    {
        // Sums the unscaled frame time, so scaled or halted game time does not stretch the loop.
        // It can overshoot by part of a frame.
        double played = 0;
        while (played < seconds)
        {
            Host.Step();
            played += Host.Engine.Time.UnscaledDelta;
        }
    }

    /// <summary>Ends the game and writes the session's replay; its path.</summary>
    public string Finish()
    {
        Host.Engine.SetApplicationPaused(true);
        Recording.SaveSession();
        return Recording.SessionPath;
    }

    void Drive()
    {
        frame++;
        // The random part spans 3 ms either way, so a frame lasts between about 13.7 and 19.7 ms.
        Host.FrameDuration = 1f / 60f + (float)(rng.NextDouble() - 0.5) * 0.006f;
        var ui = UIManager.instance;
        var player = GameManager.instance?.Player?.GetComponent<ThirdPersonController>();
        if (ui == null || player == null) return;
        if (wait > 0) wait--;
        if (ui.MainMenuUI is { ActiveSelf: true }) { Press("PlayButton"); return; }
        if (ui.OpenModal != null)
        {
            Steady();
            // Press also fails while wait is running, so wait is tested again here; otherwise
            // Escape would follow on the frame after a click.
            if (!Press("GoButton") && !Press("BackToStartButton", toStart: true) && wait == 0)
            {
                devices.TapKey(Key.Escape);
                wait = 30;
            }
            return;
        }
        if (pilot == null)
        {
            var route = Host.Engine.Find("Course")!.GetComponent<ClimbRoute>()!;
            // Steer only stores the wish. A later Drive passes it to the gamepad, so the climb
            // reaches the game as device input.
            pilot = player.Object.AddComponent(new Autopilot
            {
                Route = route.From(Prefs.GetInt(SaveKeys.CheckPoint, 0)),
                Steer = (m, j, s) => wish = (m, j, s),
            });
        }
        // On the frame the player is alive again the autopilot needs a new route: from the bottom
        // if sent back there, else from the saved checkpoint.
        bool dead = player.IsDead;
        if (wasDead && !dead)
        {
            var route = Host.Engine.Find("Course")!.GetComponent<ClimbRoute>()!;
            pilot.Restart(route.From(sentToStart ? 0 : Prefs.GetInt(SaveKeys.CheckPoint, 0)));
            sentToStart = false;
        }
        wasDead = dead;
        devices.SetGamepadAxis(GamepadAxis.LeftX, wish.Move.X);
        devices.SetGamepadAxis(GamepadAxis.LeftY, wish.Move.Y);
        devices.SetGamepadAxis(GamepadAxis.LeftTrigger, wish.Sprint ? 1f : 0f);
        if (wish.Jump) devices.PressGamepadButton(GamepadButton.South); else devices.ReleaseGamepadButton(GamepadButton.South);
        // Now and then a look about with the mouse, and a tap of Shift.
        long phase = frame % 400;
        // In every 400 frames the button goes down at 100, the mouse moves on frames 101 to 129,
        // and the button comes up at 130.
        if (phase == 100) { devices.MoveMouse(1500, 500); devices.PressMouse(); }
        else if (phase is > 100 and < 130) devices.MoveMouse(devices.MousePosition + new Vector2(rng.Next(-9, 10), rng.Next(-3, 4)));
        else if (phase == 130) devices.ReleaseMouse();
        // 577 and 400 share no factor, so the tap falls at a different point of the mouse cycle
        // each time.
        if (frame % 577 == 0) devices.TapKey(Key.LeftShift);
    }

    /// <summary>
    /// Lets go of stick, jump and mouse button, so that a drag in progress is not still held when a
    /// popup's button is clicked.
    /// </summary>
    void Steady()
    {
        devices.SetGamepadAxis(GamepadAxis.LeftX, 0f);
        devices.SetGamepadAxis(GamepadAxis.LeftY, 0f);
        devices.ReleaseGamepadButton(GamepadButton.South);
        devices.ReleaseMouse();
    }

    /// <summary>
    /// Clicks the middle of a named button and starts a pause of 30 frames, about half a second.
    /// Returns false without clicking during that pause, or if the button is missing or not
    /// interactable.
    /// </summary>
    bool Press(string button, bool toStart = false)
    {
        if (wait > 0) return false;
        var o = Host.Engine.Find(button);
        var rect = o?.GetComponent<RectTransform>();
        if (o == null || rect == null || o.GetComponent<UiButton>() is not { Interactable: true }) return false;
        var r = rect.GetScreenRect();
        devices.Click(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
        if (toStart) sentToStart = true;
        wait = 30;
        return true;
    }

    public void Dispose() => Dir.Dispose();
}
