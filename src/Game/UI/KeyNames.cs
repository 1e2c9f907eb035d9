using SummitRun.Platform.Input;

namespace SummitRun.Game.UI;

/// <summary>How keys and actions are written on the key hints and the settings' key bindings.</summary>
public static class KeyNames
{
    /// <summary>A key's short name in capitals ("SPACE", "L SHIFT", "1", "UP").</summary>
    public static string Of(Key key) => key switch
    {
        Key.None => "-",
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        Key.Escape => "ESC",
        Key.LeftShift => "L SHIFT",
        Key.RightShift => "R SHIFT",
        Key.LeftControl => "L CTRL",
        Key.RightControl => "R CTRL",
        Key.LeftAlt => "L ALT",
        Key.RightAlt => "R ALT",
        Key.Backspace => "BACK",
        Key.Delete => "DEL",
        Key.Insert => "INS",
        Key.PageUp => "PG UP",
        Key.PageDown => "PG DN",
        Key.Minus => "-",
        Key.Equal => "=",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Backslash => "\\",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Grave => "`",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        _ => key.ToString().ToUpperInvariant(),
    };

    /// <summary>A key hint's short name: shift keys are just "SHIFT" on the small chips.</summary>
    public static string Chip(Key key) => key is Key.LeftShift or Key.RightShift ? "SHIFT" : Of(key);

    /// <summary>What an action is called in the settings ("MOVE FORWARD", "LOOK LEFT").</summary>
    public static string Of(InputAction action) => action switch
    {
        InputAction.MoveForward => "MOVE FORWARD",
        InputAction.MoveBack => "MOVE BACK",
        InputAction.MoveLeft => "MOVE LEFT",
        InputAction.MoveRight => "MOVE RIGHT",
        InputAction.Jump => "JUMP",
        InputAction.Sprint => "SPRINT",
        InputAction.LookLeft => "LOOK LEFT",
        InputAction.LookRight => "LOOK RIGHT",
        InputAction.LookUp => "LOOK UP",
        InputAction.LookDown => "LOOK DOWN",
        _ => "PAUSE",
    };
}
