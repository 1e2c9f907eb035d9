using SummitRun.Platform.Core;

namespace SummitRun.Platform.Animation;

/// <summary>
/// Drives a character's animation: float / bool / trigger parameters by hashed name, a current named state, and
/// animation events (footstep, land) raised to listeners with the weight of the clip that raised them. The posing
/// itself is done by a component that reads the parameters (characters here are built from primitives).
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<int, float> floats = new();
    readonly Dictionary<int, bool> bools = new();
    readonly HashSet<int> triggers = new();
    readonly Dictionary<string, List<Action<AnimationEvent>>> listeners = new(StringComparer.Ordinal);
    readonly AnimationEvent scratchEvent = new();

    /// <summary>Stable id of a parameter or state name.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a: stable across runs and processes.
        unchecked
        {
            uint h = 2166136261;
            foreach (char ch in name) { h ^= ch; h *= 16777619; }
            return (int)h;
        }
    }

    /// <summary>The state playing now ("Movement" by default).</summary>
    public string CurrentState { get; private set; } = "Movement";

    /// <summary>Seconds since the current state began.</summary>
    public float StateTime { get; private set; }

    /// <summary>How fast <see cref="StateTime"/> advances against game time (1 by default, 0 holds the pose); posing components read it.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Sets a float parameter by its <see cref="StringToHash"/> id (the allocation-free form for every frame).</summary>
    public void SetFloat(int id, float value) => floats[id] = value;
    /// <summary>Sets a float parameter by name (hashes the name each call).</summary>
    public void SetFloat(string name, float value) => floats[StringToHash(name)] = value;
    /// <summary>A float parameter by id; 0 when it was never set.</summary>
    public float GetFloat(int id) => floats.TryGetValue(id, out var v) ? v : 0f;
    /// <summary>A float parameter by name; 0 when it was never set.</summary>
    public float GetFloat(string name) => GetFloat(StringToHash(name));

    /// <summary>Sets a bool parameter by its <see cref="StringToHash"/> id.</summary>
    public void SetBool(int id, bool value) => bools[id] = value;
    /// <summary>Sets a bool parameter by name.</summary>
    public void SetBool(string name, bool value) => bools[StringToHash(name)] = value;
    /// <summary>A bool parameter by id; false when it was never set.</summary>
    public bool GetBool(int id) => bools.TryGetValue(id, out var v) && v;
    /// <summary>A bool parameter by name; false when it was never set.</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name));

    /// <summary>Sets a trigger; it stays set until consumed (<see cref="ConsumeTrigger"/>) or reset.</summary>
    public void SetTrigger(int id) => triggers.Add(id);
    /// <summary>Sets a trigger by name; see <see cref="SetTrigger(int)"/>.</summary>
    public void SetTrigger(string name) => triggers.Add(StringToHash(name));
    /// <summary>Clears a trigger that has not been consumed (no effect when it is not set).</summary>
    public void ResetTrigger(int id) => triggers.Remove(id);
    /// <summary>True while the trigger is set; unlike <see cref="ConsumeTrigger"/> this does not clear it.</summary>
    public bool IsTriggerSet(int id) => triggers.Contains(id);

    /// <summary>True once per <see cref="SetTrigger(int)"/>: reading clears it.</summary>
    public bool ConsumeTrigger(int id) => triggers.Remove(id);

    /// <summary>Switches to the named state at once.</summary>
    public void Play(string state)
    {
        CurrentState = state;
        StateTime = 0f;
    }

    /// <summary>Listens to an animation event by name ("OnFootstep", "OnLand").</summary>
    public void AddEventListener(string eventName, Action<AnimationEvent> listener)
    {
        if (!listeners.TryGetValue(eventName, out var list)) listeners[eventName] = list = new List<Action<AnimationEvent>>();
        list.Add(listener);
    }

    /// <summary>Raises an animation event with the weight of the clip that raised it (no allocation).</summary>
    public void RaiseEvent(string eventName, float clipWeight)
    {
        if (!listeners.TryGetValue(eventName, out var list)) return;
        scratchEvent.Name = eventName;
        scratchEvent.ClipWeight = clipWeight;
        for (int i = 0; i < list.Count; i++) list[i](scratchEvent);
    }

    /// <summary>Advances <see cref="StateTime"/> by the frame's game time times <see cref="Speed"/>.</summary>
    protected internal override void OnFrame() => StateTime += Time.Delta * Speed;
}

/// <summary>An animation event: its name and the weight of the clip that raised it (events of faded-out clips weigh little).</summary>
public sealed class AnimationEvent
{
    /// <summary>The event's name as raised ("OnFootstep", "OnLand").</summary>
    public string Name { get; internal set; } = "";
    /// <summary>Weight of the clip that raised it, normally 0..1; listeners may ignore light ones (a footstep of a clip fading out).</summary>
    public float ClipWeight { get; internal set; }
}
