namespace SummitRun.Platform.Input;

/// <summary>
/// Which key asks for each <see cref="InputAction"/>. Each action has one key the player chooses (the
/// <see cref="Primary"/> key) and may have a fixed second one (the arrow keys beside WASD, right Shift beside left
/// Shift) that stays unless the player gives the primary key of another action to it. A key does one thing:
/// <see cref="TryBind"/> refuses a key that another action already uses, and keys the window keeps for itself.
/// </summary>
public sealed class KeyBindings
{
    static readonly int ActionCount = Enum.GetValues<InputAction>().Length;

    readonly Key[] primary = new Key[ActionCount];
    readonly Key[] secondary = new Key[ActionCount];

    /// <summary>Bindings at their defaults.</summary>
    public KeyBindings() => ResetToDefaults();

    /// <summary>Number of actions that can be bound.</summary>
    public static int Count => ActionCount;

    /// <summary>The key an action has on a fresh install.</summary>
    public static Key DefaultKey(InputAction action) => action switch
    {
        InputAction.MoveForward => Key.W,
        InputAction.MoveBack => Key.S,
        InputAction.MoveLeft => Key.A,
        InputAction.MoveRight => Key.D,
        InputAction.Jump => Key.Space,
        InputAction.Sprint => Key.LeftShift,
        InputAction.LookLeft => Key.Q,
        InputAction.LookRight => Key.E,
        InputAction.LookUp => Key.R,
        InputAction.LookDown => Key.F,
        InputAction.Pause => Key.Escape,
        _ => Key.None,
    };

    /// <summary>The fixed second key of an action (<see cref="Key.None"/> when it has none).</summary>
    public static Key SecondKey(InputAction action) => action switch
    {
        InputAction.MoveForward => Key.Up,
        InputAction.MoveBack => Key.Down,
        InputAction.MoveLeft => Key.Left,
        InputAction.MoveRight => Key.Right,
        InputAction.Sprint => Key.RightShift,
        _ => Key.None,
    };

    /// <summary>
    /// True for keys no action may take: F11 switches full screen in the window, and Enter and the function keys
    /// are left to the window and the panels.
    /// </summary>
    public static bool IsReserved(Key key) => key == Key.None || key == Key.Enter || (key >= Key.F1 && key <= Key.F12);

    /// <summary>The key the player chose for the action.</summary>
    public Key Primary(InputAction action) => primary[(int)action];

    /// <summary>The action's second key now (<see cref="Key.None"/> when it has none or the key went to another action).</summary>
    public Key Secondary(InputAction action) => secondary[(int)action];

    /// <summary>True while a key of the action is held.</summary>
    public bool Held(InputSystem input, InputAction action)
    {
        int i = (int)action;
        return input.GetKey(primary[i]) || (secondary[i] != Key.None && input.GetKey(secondary[i]));
    }

    /// <summary>True in the frame a key of the action went down.</summary>
    public bool Pressed(InputSystem input, InputAction action)
    {
        int i = (int)action;
        return input.GetKeyDown(primary[i]) || (secondary[i] != Key.None && input.GetKeyDown(secondary[i]));
    }

    /// <summary>The action that uses <paramref name="key"/> (as its primary or second key), or null.</summary>
    public InputAction? ActionOf(Key key)
    {
        if (key == Key.None) return null;
        for (int i = 0; i < ActionCount; i++)
            if (primary[i] == key || secondary[i] == key) return (InputAction)i;
        return null;
    }

    /// <summary>
    /// Gives <paramref name="key"/> to <paramref name="action"/>. Refused (false, nothing changes) when the key is
    /// reserved or another action already has it as its chosen key; <paramref name="conflict"/> then names that
    /// action (null for a reserved key). Taking another action's fixed second key is refused as well, except that an
    /// action may take back its own.
    /// </summary>
    public bool TryBind(InputAction action, Key key, out InputAction? conflict)
    {
        conflict = null;
        if (IsReserved(key)) return false;
        var owner = ActionOf(key);
        if (owner != null && owner.Value != action)
        {
            conflict = owner;
            return false;
        }
        int i = (int)action;
        primary[i] = key;
        if (secondary[i] == key) secondary[i] = Key.None;
        return true;
    }

    /// <summary>
    /// Sets every action's chosen key at once (a saved set, one key per action in <see cref="InputAction"/> order).
    /// Refused (false, nothing changes) when the set is not one key per action, a key is reserved, or two actions
    /// would share a key. Second keys come back, except where a chosen key took one.
    /// </summary>
    public bool TrySetAll(ReadOnlySpan<Key> keys)
    {
        if (keys.Length != ActionCount) return false;
        for (int i = 0; i < ActionCount; i++)
        {
            if (IsReserved(keys[i])) return false;
            for (int j = 0; j < i; j++)
                if (keys[j] == keys[i]) return false;
        }
        for (int i = 0; i < ActionCount; i++)
        {
            var second = SecondKey((InputAction)i);
            // A second key another action chose is gone; one the action chose for itself is its primary now.
            if (keys.IndexOf(second) >= 0) second = Key.None;
            primary[i] = keys[i];
            secondary[i] = second;
        }
        return true;
    }

    /// <summary>Every action back on its default key, with its second key.</summary>
    public void ResetToDefaults()
    {
        for (int i = 0; i < ActionCount; i++)
        {
            primary[i] = DefaultKey((InputAction)i);
            secondary[i] = SecondKey((InputAction)i);
        }
    }

    /// <summary>True when every action has its default key.</summary>
    public bool AreDefaults
    {
        get
        {
            for (int i = 0; i < ActionCount; i++)
                if (primary[i] != DefaultKey((InputAction)i) || secondary[i] != SecondKey((InputAction)i)) return false;
            return true;
        }
    }
}
