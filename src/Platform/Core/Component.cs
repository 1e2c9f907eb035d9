using System.Collections;
using System.Diagnostics.CodeAnalysis;
using SummitRun.Platform.Physics;

namespace SummitRun.Platform.Core;

/// <summary>
/// Base of every behaviour attached to a <see cref="SceneObject"/>. The engine calls the <c>On…</c> methods at fixed
/// moments of the frame; a component overrides only what it uses, and the engine never calls a method that is not
/// overridden (no per-frame cost for empty callbacks).
/// <para>Unless a callback says otherwise, these changes are allowed in every one of them and behave the same:</para>
/// <list type="bullet">
/// <item>Adding a component or building an object: its <see cref="OnCreated"/> and <see cref="OnEnabled"/> run inside
/// the call (at the end of the build scope when one is open); its first-frame call opens the next frame, and only then
/// does it get physics-step, frame and late-frame calls.</item>
/// <item>Removing a component, destroying or deactivating an object: done inside the call (disable and destroy
/// callbacks run there); what is gone gets no further call, not even later in the phase that is running. Only
/// <see cref="Engine.Destroy(SceneObject, float)"/> waits: it destroys after the late-frame calls of the frame its
/// delay runs out in. Trigger and collision exits that such a change causes are delivered after the next physics
/// step or at the end of the frame, whichever comes first.</item>
/// <item>Moving transforms and bodies: at once for the transform; a body takes its transform's pose, and velocities
/// set on it apply, at the next world step (a query or a controller move sees the new pose at once).</item>
/// <item>Teleporting a character controller: disable it, set the transform's position, enable it again.</item>
/// <item>Loading a scene with <see cref="Engine.LoadScene"/>: the load happens when the frame has ended.</item>
/// </list>
/// </summary>
/// <remarks>
/// Which callbacks a type overrides is read from its methods when it is first attached; the attribute keeps those
/// methods readable in trimmed and natively compiled builds, for this type and every type derived from it.
/// </remarks>
[DynamicallyAccessedMembers(ComponentCallbackScanner.ScannedMembers)]
public abstract class Component
{
    bool enabled = true;

    /// <summary>The object this component is attached to (null before it is added).</summary>
    public SceneObject Object { get; private set; } = null!;

    /// <summary>The object's transform (same as <c>Object.Transform</c>); only valid once the component is added.</summary>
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
            if (Object == null) return;
            Engine.StructureVersion++;
            Engine.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && Object != null && Object.ActiveInHierarchy && !IsRemoved;

    internal void Attach(SceneObject owner)
    {
        Object = owner;
        Callbacks = ComponentCallbackScanner.For(GetType());
        OnAttached();
    }

    /// <summary>Runs inside <see cref="SceneObject.AddComponent{T}(T)"/>, once the component knows its object and before anything else is called on it.</summary>
    internal virtual void OnAttached() { }

    /// <summary>
    /// Runs once, the first time the object is active in the hierarchy with this component — even while the component
    /// itself is disabled — and before its first <see cref="OnEnabled"/>. Components added inside a build scope (scene
    /// building, <see cref="Engine.Instantiate(ObjectTemplate, Transform?)"/>) get it when the scope ends, so every
    /// reference the builder sets is in place. Look up other components and set initial state here; it may add
    /// components, start routines or disable itself.
    /// </summary>
    protected internal virtual void OnCreated() { }

    /// <summary>
    /// Runs each time the component goes live: it is enabled, its object is active in the hierarchy and
    /// <see cref="OnCreated"/> has run. It runs at once inside the call that caused it (<see cref="Enabled"/>,
    /// <see cref="SceneObject.SetActive"/>, <see cref="SceneObject.AddComponent{T}(T)"/>) or at the end of the build
    /// scope. Register with systems here; setting <see cref="Enabled"/> to false here keeps it off.
    /// </summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>
    /// Runs once, at the start of the first frame after the component first went live, before any physics step or
    /// <see cref="OnFrame"/> of that frame; every object built before that frame has had its <see cref="OnCreated"/> and
    /// <see cref="OnEnabled"/>, so read other components here. Components created during these calls get theirs the
    /// next frame. A component disabled before its first frame gets it when it goes live again. The player's input of
    /// this frame is already fed. Everything listed on <see cref="Component"/> may be changed here.
    /// </summary>
    protected internal virtual void OnFirstFrame() { }

    /// <summary>
    /// Runs once per frame while live, after the frame's physics steps and before routines, timed calls and frame tweens;
    /// <see cref="GameTime.Delta"/> is the scaled frame duration. Read input, move transforms and character controllers,
    /// start routines and destroy objects here; changes to the live set take effect from the next frame. A controller
    /// moved here hears its hits inside the move, so before this method returns.
    /// </summary>
    protected internal virtual void OnFrame() { }

    /// <summary>
    /// Runs in every fixed physics step while live (zero, one or several per frame), before the physics tweens and the
    /// world step; <see cref="GameTime.Delta"/> is <see cref="GameTime.FixedDelta"/>. Set body velocities, apply
    /// <c>MovePosition</c> / <c>MoveRotation</c> and move kinematic carriers here, so the world steps with them. The
    /// step's trigger and collision callbacks follow the world step, after every component's physics-step call.
    /// </summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>
    /// Runs once per frame while live, after every <see cref="OnFrame"/>, routine, timed call and frame tween, and before
    /// the frame is drawn; cameras and anything that follows a moved object belong here. Delayed destroys that are due run
    /// after every late-frame call; a body moved here steps from its new pose in the next frame.
    /// </summary>
    protected internal virtual void OnLateFrame() { }

    /// <summary>
    /// A collider began to overlap a trigger volume: runs on the trigger's object and on the other collider's object
    /// (and on the object of each side's attached rigidbody), after the world step that found the overlap.
    /// <paramref name="other"/> is the collider on the far side. Delivered to every component of an active object that
    /// overrides it, also disabled ones. Runs inside the physics step, after the world step and before the routines
    /// that wait for the step (and before the frame's <see cref="OnFrame"/> calls). Everything listed on
    /// <see cref="Component"/> may be changed here: destroy or deactivate either object, add components, move or
    /// teleport the player. The rest of the step's events are still delivered, except to what is gone.
    /// </summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>
    /// Runs after every later physics step in which <paramref name="other"/> still overlaps the trigger volume (not in the
    /// step of its <see cref="OnTriggerEnter"/>); delivered like the enter, with the same freedom.
    /// </summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>
    /// The overlap with <paramref name="other"/> ended: after the step that no longer found it, or — when either collider
    /// was disabled, destroyed or deactivated inside — after the next step or at the end of the frame, whichever comes
    /// first. Delivered like the enter, with the same freedom; the other collider's object may already be inactive.
    /// An exit caused by a change made in a frame method arrives at the end of that frame, after the late-frame calls.
    /// </summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>
    /// A solid contact began. Between two bodies (at least one dynamic) it is counted once per body pair and delivered
    /// after the world step, to both sides. When a character controller touches this object's collider — whatever its
    /// motion type — only this side hears it: at once inside <see cref="CharacterController.Move"/> when the controller
    /// ran into it, after the step when this object's dynamic body pressed against the controller (the controller's own
    /// object hears <see cref="OnControllerHit"/> instead). Delivered to every component of an active object that
    /// overrides it, also disabled ones, and to the object of the collider's attached rigidbody. Everything listed on
    /// <see cref="Component"/> may be changed here, also destroying this object; inside a controller's move, the one
    /// thing not to do is to move that controller again (the move is still reporting what it touched).
    /// </summary>
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    /// <summary>
    /// The contact begun by <see cref="OnCollisionEnter"/> ended (the last touching shape pair separated, or the
    /// character stopped touching); delivered the same way as the enter, with the same freedom. An end caused by a
    /// destroy or deactivation arrives after the next physics step or at the end of the frame.
    /// </summary>
    protected internal virtual void OnCollisionExit(Collision collision) { }

    /// <summary>
    /// The character controller on this object touched a collider during a <see cref="CharacterController.Move"/>: runs
    /// inside that call (so inside whichever callback moved the controller, usually <see cref="OnFrame"/>), once per
    /// collider touched in the move, after the controller's new position, grounded state and velocity are set and
    /// before the touched object hears its <see cref="OnCollisionEnter"/>. Everything listed on <see cref="Component"/>
    /// may be changed here — destroy the touched object, teleport the controller (disable, set the position, enable) —
    /// except moving this controller again while its move is reporting. <paramref name="hit"/> is reused for the next
    /// hit: copy what you keep.
    /// </summary>
    protected internal virtual void OnControllerHit(Collision hit) { }

    /// <summary>
    /// Runs when a live component stops being live: it is disabled, its object (or an ancestor) is deactivated, or it is
    /// about to be destroyed. Its frame callbacks stop at once; its routines stop too unless only the component was
    /// disabled. Unregister from systems here. It runs inside the call that caused it (in whatever phase of the frame
    /// that call was made), so the rules of that phase hold here too.
    /// </summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>
    /// Runs once when the component is removed or its object destroyed, after <see cref="OnDisabled"/> and after its
    /// routines and timed calls have been stopped; only for components whose <see cref="OnCreated"/> ran. During a
    /// scene load other objects of the old scene may already be gone. Release what it holds here (handlers wired on
    /// others, native resources).
    /// </summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>
    /// The application went to the background (<paramref name="paused"/> true: the window lost focus or was minimised)
    /// or came back (false); the window host also pauses once when the window closes. Runs on every live component
    /// that overrides it, called by the host between frames (never inside one); save progress here. Everything listed
    /// on <see cref="Component"/> may be changed here; components added here get their first-frame call in the next frame.
    /// </summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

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

    /// <summary>First component of type <typeparamref name="T"/> on this object, or null; see <see cref="SceneObject.GetComponent{T}"/>.</summary>
    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    /// <summary>First component of type <typeparamref name="T"/> on this object or a descendant; see <see cref="SceneObject.GetComponentInChildren{T}"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);
    /// <summary>The object's tag ("Untagged" unless set).</summary>
    public string Tag => Object.Tag;
    /// <summary>True when the object's tag is exactly <paramref name="tag"/> (ordinal, case-sensitive).</summary>
    public bool CompareTag(string tag) => Object.Tag == tag;
}
