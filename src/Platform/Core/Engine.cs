using SummitRun.Platform.Events;
using SummitRun.Platform.Input;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.Storage;
using SummitRun.Platform.Tweens;
using SummitRun.Platform.Audio;
using SummitRun.Platform.UI;

namespace SummitRun.Platform.Core;

/// <summary>
/// The engine: owns the scene's objects, the frame loop, timing, routines, tweens, the event bus and the platform
/// systems (input, physics, audio). A host (window or headless) calls <see cref="RunFrame"/> once per frame and
/// draws afterwards. Everything runs on the thread that calls <see cref="RunFrame"/>.
/// </summary>
public sealed partial class Engine
{
    readonly List<SceneObject> objects = new();
    readonly List<IEngineSystem> systems = new();
    readonly List<Component> pendingActivation = new();
    readonly List<Component> startQueue = new();
    readonly List<Component> startBatch = new();
    readonly List<(SceneObject Obj, double At)> delayedDestroys = new();
    readonly List<Action> mainThreadQueue = new();
    readonly List<Action> mainThreadBatch = new();
    readonly object mainThreadGate = new();
    readonly List<Component> scratch = new();
    int buildDepth;

    internal readonly ComponentList FrameList = new(static c => c.UpdateSlot, static (c, s) => c.UpdateSlot = s);
    internal readonly ComponentList PhysicsList = new(static c => c.PhysicsSlot, static (c, s) => c.PhysicsSlot = s);
    internal readonly ComponentList LateList = new(static c => c.LateSlot, static (c, s) => c.LateSlot = s);

    static readonly AsyncLocal<Engine?> current = new();
    internal readonly EngineLocals Locals = new();

    /// <summary>
    /// The engine of this flow of work: the one whose frame or scene load is running, else the one most recently
    /// created here. It flows into tasks started from it but never into another test or thread's work, so statics
    /// that read through it (<see cref="EngineLocal{T}"/>, <see cref="Physics.LayerMask.GetMask"/>) stay per engine.
    /// </summary>
    public static Engine? Current => current.Value;

    /// <summary>Makes this the engine of the calling flow of work (frames and scene loads do it themselves).</summary>
    public void MakeCurrent()
    {
        // Checked first: writing a flow-local copies the flow's context, which would allocate every frame.
        if (!ReferenceEquals(current.Value, this)) current.Value = this;
    }

    /// <summary>Creates an engine with a seeded random source and an in-memory preferences store unless one is given.</summary>
    public Engine(EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Time = new GameTime();
        Scheduler = new Scheduler(this);
        Random = new SeededRandom(options.Seed);
        Prefs = options.Preferences ?? new MemoryPreferences();
        DeviceId = options.DeviceId;
        StrictErrors = options.StrictErrors;
        releaseBuildGarbage = options.ReleaseBuildGarbage;
        Events = new EventBus();
        Tweens = new TweenRunner(this);
        Input = new InputSystem(this);
        Physics = new PhysicsWorld(this);
        Audio = new AudioSystem(this, options.Audio);
        Render = new RenderSettings();
        Ui = new UiSystem(this);
        AddSystem(Input);
        AddSystem(Ui);
        AddSystem(Physics);
        AddSystem(Audio);
        MakeCurrent();
    }

    /// <summary>Frame and physics timing, including the time scale and the fixed step; components reach it as <see cref="Component.Time"/>.</summary>
    public GameTime Time { get; }

    /// <summary>Delayed routines and timed calls.</summary>
    public Scheduler Scheduler { get; }

    /// <summary>Starts and runs tweens: frame tweens after routines, physics tweens in each fixed step; killed on scene load.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>Keyboard, mouse, touch, gamepad and the on-screen controls.</summary>
    public InputSystem Input { get; }

    /// <summary>The physics world: colliders, bodies, triggers, character controllers, queries.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>The screen canvas and its UI elements.</summary>
    public UiSystem Ui { get; }

    /// <summary>Sound sources, the listener and the output backend (silent unless the host opens a device).</summary>
    public AudioSystem Audio { get; }

    /// <summary>Lighting, fog, sky and camera settings of the scene, read by the renderer.</summary>
    public RenderSettings Render { get; set; }

    /// <summary>The message bus between components.</summary>
    public EventBus Events { get; }

    /// <summary>The seeded random source (tests and replays are repeatable).</summary>
    public IRandomSource Random { get; set; }

    /// <summary>The preferences store (saved game state).</summary>
    public IPreferences Prefs { get; set; }

    /// <summary>A stable, anonymous identifier of this device.</summary>
    public string DeviceId { get; set; }

    /// <summary>When true an exception in a component is rethrown after it is logged (tests); otherwise the game goes on.</summary>
    public bool StrictErrors { get; set; }

    /// <summary>Frames per second the host aims at; 0 is uncapped.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// Whether this engine's frames are ever drawn (true by default). A host that never draws (a batch of headless
    /// runs) sets it false, and what only shows skips its per-frame work: the UI's layout pass for drawing, a blob
    /// shadow's search for the ground, a follow camera's pull-in before walls. Nothing that moves, collides or
    /// decides may depend on it.
    /// </summary>
    public bool Drawn { get; set; } = true;

    /// <summary>What the game asks of its window (mode, size, vertical sync); the window host applies it.</summary>
    public DisplaySettings Display { get; } = new();

    /// <summary>Set by <see cref="Quit"/>; the host stops after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>True from <see cref="SetApplicationPaused"/>(true) until (false): the window is unfocused or minimised. Frames keep running.</summary>
    public bool ApplicationPaused { get; private set; }

    /// <summary>
    /// True from <see cref="SetApplicationHidden"/>(true) until (false): the window is minimised or hidden, the
    /// desktop's "in the background". A window that only lost the focus is paused but not hidden.
    /// </summary>
    public bool ApplicationHidden { get; private set; }

    /// <summary>
    /// Real seconds the last stay hidden lasted (0 before the application was ever hidden); set before
    /// <see cref="ApplicationHiddenChanged"/> is raised with false.
    /// </summary>
    public double LastHiddenSeconds { get; private set; }

    /// <summary>
    /// Raised on the main thread when <see cref="ApplicationHidden"/> changes, with its new value: where the host
    /// reports the window's state (before the frame runs). Handlers may do what a frame method may.
    /// </summary>
    public event Action<bool>? ApplicationHiddenChanged;

    /// <summary>Fixed physics steps run since the engine was made (several per frame, or none, depending on the frame's duration).</summary>
    public long PhysicsStepCount { get; private set; }

    /// <summary>All live objects in the scene (including inactive ones).</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>Adds a platform system to the frame loop.</summary>
    public void AddSystem(IEngineSystem system)
    {
        if (!systems.Contains(system)) systems.Add(system);
    }

    /// <summary>Asks the host to end the application after this frame.</summary>
    public void Quit()
    {
        QuitRequested = true;
        Log.Info("Application quit requested.");
    }

    /// <summary>What the frames start from when a run is recorded or played again (null: the host's measure, all queued work).</summary>
    public IFrameDriver? FrameDriver { get; set; }

    /// <summary>How many pieces of work from other threads the frame under way ran at its start.</summary>
    public int MainThreadWorkRun { get; private set; }

    /// <summary>Longest a frame waits for the work from other threads its <see cref="FrameDriver"/> asks for.</summary>
    public static readonly TimeSpan MainThreadWaitLimit = TimeSpan.FromSeconds(10);

    /// <summary>Queues work from another thread to run on the main thread at the start of the next frame.</summary>
    public void RunOnMainThread(Action action)
    {
        lock (mainThreadGate) mainThreadQueue.Add(action);
    }

    /// <summary>Logs a component's exception; rethrows it in strict mode.</summary>
    public void ReportError(Exception ex, Component? where, string phase)
    {
        Log.Error($"{phase} of {where?.GetType().Name ?? "engine"} on '{where?.Object?.Name}' failed: {ex}");
        if (StrictErrors) throw new ComponentException($"{phase} of {where?.GetType().Name} on '{where?.Object?.Name}' failed: {ex.Message}", ex);
    }

    /// <summary>
    /// What a window host sees of its window: whether it has the focus and whether it is shown (neither minimised
    /// nor hidden). Not focused or not shown pauses the application (<see cref="SetApplicationPaused"/>); not shown
    /// also hides it (<see cref="SetApplicationHidden"/>). Coming back, the application is shown before it resumes.
    /// </summary>
    public void SetWindowState(bool focused, bool shown)
    {
        if (shown) SetApplicationHidden(false);
        SetApplicationPaused(!focused || !shown);
        if (!shown) SetApplicationHidden(true);
    }

    /// <summary>
    /// Marks the application hidden (minimised or hidden window) or shown again, timing the stay in real time
    /// (<see cref="LastHiddenSeconds"/>), and raises <see cref="ApplicationHiddenChanged"/> when it changes.
    /// </summary>
    public void SetApplicationHidden(bool hidden)
    {
        if (ApplicationHidden == hidden) return;
        ApplicationHidden = hidden;
        if (hidden) hiddenSince = Time.RealElapsed;
        else LastHiddenSeconds = Math.Max(0.0, Time.RealElapsed - hiddenSince);
        try { ApplicationHiddenChanged?.Invoke(hidden); }
        catch (Exception ex) { ReportError(ex, null, "ApplicationHiddenChanged"); }
    }

    double hiddenSince;

    /// <summary>Raises the application pause callbacks (window focus lost / minimised, or restored).</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (ApplicationPaused == paused) return;
        ApplicationPaused = paused;
        scratch.Clear();
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.ActiveInHierarchy) continue;
            var cs = o.Components;
            for (int j = 0; j < cs.Count; j++)
                if (cs[j].IsLive && (cs[j].Callbacks & ComponentCallbacks.ApplicationPause) != 0) scratch.Add(cs[j]);
        }
        for (int i = 0; i < scratch.Count; i++)
        {
            var c = scratch[i];
            try { c.OnApplicationPause(paused); }
            catch (Exception ex) { ReportError(ex, c, "OnApplicationPause"); }
        }
        scratch.Clear();
    }
}

/// <summary>Options of a new <see cref="Engine"/>.</summary>
public sealed class EngineOptions
{
    /// <summary>Seed of <see cref="Engine.Random"/>; the same seed replays the same run. Default 1.</summary>
    public int Seed { get; init; } = 1;
    /// <summary>The saved-state store; null means a fresh in-memory store (nothing survives the process).</summary>
    public IPreferences? Preferences { get; init; }
    /// <summary>Identifier exposed as <see cref="Engine.DeviceId"/>; the host passes a salted hash of the machine id, tests keep the placeholder.</summary>
    public string DeviceId { get; init; } = "local-device";
    /// <summary>Rethrow component exceptions after logging them (tests); false lets the game go on.</summary>
    public bool StrictErrors { get; init; }
    /// <summary>The audio backend; null means silent.</summary>
    public IAudioBackend? Audio { get; init; }
    /// <summary>
    /// <see cref="Engine.ReleaseBuildGarbage"/> collects (the game's own process); false makes it do nothing, for
    /// a process that runs many engines side by side (tests), where a full collection stops every one of them.
    /// </summary>
    public bool ReleaseBuildGarbage { get; init; }
}

/// <summary>A component's callback failed in strict mode.</summary>
public sealed class ComponentException(string message, Exception inner) : Exception(message, inner);
