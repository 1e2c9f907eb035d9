using System.Collections;
using SummitRun.Platform.Physics;

namespace SummitRun.Platform.Core;

/// <summary>
/// Base of every behaviour attached to a <see cref="SceneObject"/>. The engine calls the <c>On…</c> methods at fixed
/// moments of the frame; a component overrides only what it uses, and the engine never calls a method that is not
/// overridden (no per-frame cost for empty callbacks).
/// </summary>
public abstract class Component
{
    bool enabled = true;

    /// <summary>The object this component is attached to (null before it is added).</summary>
    public SceneObject Object { get; private set; } = null!;

    /// <summary>The object's transform.</summary>
    public Transform Transform => Object.Transform;

    /// <summary>The engine running this component.</summary>
    public Engine Engine => Object.Engine;

    /// <summary>Frame and physics timing of the running engine.</summary>
    public GameTime Time => Object.Engine.Time;

    internal ComponentCallbacks Callbacks { get; private set; }
    internal bool IsCreated { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsStartQueued { get; set; }
    internal bool IsLive { get; set; }
    internal bool IsRemoved { get; set; }
    internal int UpdateSlot = -1, PhysicsSlot = -1, LateSlot = -1;

    /// <summary>
    /// Whether the component takes part in the frame. Disabling runs <see cref="OnDisabled"/> and stops its frame
    /// callbacks (routines keep running, as they belong to the object).
    /// </summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (Object != null) Engine.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && Object != null && Object.ActiveInHierarchy && !IsRemoved;

    internal void Attach(SceneObject owner)
    {
        Object = owner;
        Callbacks = ComponentCallbackScanner.For(GetType());
    }

    // ---- engine-called moments -------------------------------------------------------------------------------

    /// <summary>Runs once, when the object is first active with this component (all fields set by the scene are in place).</summary>
    protected internal virtual void OnCreated() { }

    /// <summary>Runs each time the component becomes enabled and its object active (after <see cref="OnCreated"/>).</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Runs once, at the start of the first frame in which the component is active, before any physics step or update of that frame.</summary>
    protected internal virtual void OnFirstFrame() { }

    /// <summary>Runs every frame while active; <see cref="GameTime.Delta"/> is the frame duration.</summary>
    protected internal virtual void OnFrame() { }

    /// <summary>Runs every fixed physics step before the world steps; <see cref="GameTime.Delta"/> is the step duration.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>Runs every frame after all <see cref="OnFrame"/> calls, routines and frame tweens (cameras follow here).</summary>
    protected internal virtual void OnLateFrame() { }

    /// <summary>A collider entered a trigger volume of this object, or this object's collider entered one (after the physics step).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Every physics step while a collider stays in the trigger volume.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>A collider left the trigger volume (also when it was destroyed or deactivated inside).</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>A solid contact with another body or the character began.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>A solid contact ended.</summary>
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>The character controller on this object touched a collider while moving.</summary>
    protected internal virtual void OnControllerHit(ControllerHit hit) { }

    /// <summary>Runs when the component becomes disabled or its object inactive.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Runs once when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    // ---- routines and timed calls ----------------------------------------------------------------------------

    /// <summary>
    /// Starts a delayed routine; it runs at once up to its first wait. Yield <c>null</c> for the next frame,
    /// <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>, <see cref="Wait.PhysicsStep"/>, <see cref="WaitUntil"/>,
    /// another <see cref="IEnumerator"/> (runs nested) or a <see cref="RoutineHandle"/> (waits for it). The routine ends
    /// when its object is destroyed or deactivated.
    /// </summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => Engine.Scheduler.Start(this, routine);

    /// <summary>Stops a routine started by this component (no effect if it already ended).</summary>
    public void StopRoutine(RoutineHandle handle) => handle.Stop();

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => Engine.Scheduler.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of game time.</summary>
    public RoutineHandle Invoke(Action action, float delay) => Engine.Scheduler.Invoke(this, action, delay, -1f);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds, then every <paramref name="period"/> seconds.</summary>
    public RoutineHandle InvokeRepeating(Action action, float delay, float period)
    {
        if (period <= 0f) throw new ArgumentOutOfRangeException(nameof(period), "A repeating call needs a positive period.");
        return Engine.Scheduler.Invoke(this, action, delay, period);
    }

    /// <summary>Cancels every timed call of this component.</summary>
    public void CancelInvokes() => Engine.Scheduler.CancelInvokes(this);

    // ---- conveniences ----------------------------------------------------------------------------------------

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);
    public string Tag => Object.Tag;
    public bool CompareTag(string tag) => Object.Tag == tag;
}
