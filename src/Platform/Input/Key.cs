namespace SummitRun.Platform.Input;

/// <summary>Keyboard keys the game can ask about, independent of the window library.</summary>
public enum Key
{
    /// <summary>No key; never held.</summary>
    None = 0,
    /// <summary>Letter key A, by its position on a US layout (not by the letter it types).</summary>
    A,
    /// <summary>Letter key B, by its position on a US layout (not by the letter it types).</summary>
    B,
    /// <summary>Letter key C, by its position on a US layout (not by the letter it types).</summary>
    C,
    /// <summary>Letter key D, by its position on a US layout (not by the letter it types).</summary>
    D,
    /// <summary>Letter key E, by its position on a US layout (not by the letter it types).</summary>
    E,
    /// <summary>Letter key F, by its position on a US layout (not by the letter it types).</summary>
    F,
    /// <summary>Letter key G, by its position on a US layout (not by the letter it types).</summary>
    G,
    /// <summary>Letter key H, by its position on a US layout (not by the letter it types).</summary>
    H,
    /// <summary>Letter key I, by its position on a US layout (not by the letter it types).</summary>
    I,
    /// <summary>Letter key J, by its position on a US layout (not by the letter it types).</summary>
    J,
    /// <summary>Letter key K, by its position on a US layout (not by the letter it types).</summary>
    K,
    /// <summary>Letter key L, by its position on a US layout (not by the letter it types).</summary>
    L,
    /// <summary>Letter key M, by its position on a US layout (not by the letter it types).</summary>
    M,
    /// <summary>Letter key N, by its position on a US layout (not by the letter it types).</summary>
    N,
    /// <summary>Letter key O, by its position on a US layout (not by the letter it types).</summary>
    O,
    /// <summary>Letter key P, by its position on a US layout (not by the letter it types).</summary>
    P,
    /// <summary>Letter key Q, by its position on a US layout (not by the letter it types).</summary>
    Q,
    /// <summary>Letter key R, by its position on a US layout (not by the letter it types).</summary>
    R,
    /// <summary>Letter key S, by its position on a US layout (not by the letter it types).</summary>
    S,
    /// <summary>Letter key T, by its position on a US layout (not by the letter it types).</summary>
    T,
    /// <summary>Letter key U, by its position on a US layout (not by the letter it types).</summary>
    U,
    /// <summary>Letter key V, by its position on a US layout (not by the letter it types).</summary>
    V,
    /// <summary>Letter key W, by its position on a US layout (not by the letter it types).</summary>
    W,
    /// <summary>Letter key X, by its position on a US layout (not by the letter it types).</summary>
    X,
    /// <summary>Letter key Y, by its position on a US layout (not by the letter it types).</summary>
    Y,
    /// <summary>Letter key Z, by its position on a US layout (not by the letter it types).</summary>
    Z,
    /// <summary>The 0 key of the top row (not the number pad).</summary>
    D0,
    /// <summary>The 1 key of the top row (not the number pad).</summary>
    D1,
    /// <summary>The 2 key of the top row (not the number pad).</summary>
    D2,
    /// <summary>The 3 key of the top row (not the number pad).</summary>
    D3,
    /// <summary>The 4 key of the top row (not the number pad).</summary>
    D4,
    /// <summary>The 5 key of the top row (not the number pad).</summary>
    D5,
    /// <summary>The 6 key of the top row (not the number pad).</summary>
    D6,
    /// <summary>The 7 key of the top row (not the number pad).</summary>
    D7,
    /// <summary>The 8 key of the top row (not the number pad).</summary>
    D8,
    /// <summary>The 9 key of the top row (not the number pad).</summary>
    D9,
    /// <summary>The space bar (jump by default).</summary>
    Space,
    /// <summary>Return / Enter on the main block.</summary>
    Enter,
    /// <summary>Escape; the window host does not close the window on it, so the game may use it.</summary>
    Escape,
    /// <summary>Tab.</summary>
    Tab,
    /// <summary>Backspace.</summary>
    Backspace,
    /// <summary>Delete (forward delete).</summary>
    Delete,
    /// <summary>Insert.</summary>
    Insert,
    /// <summary>Home.</summary>
    Home,
    /// <summary>End.</summary>
    End,
    /// <summary>Page Up.</summary>
    PageUp,
    /// <summary>Page Down.</summary>
    PageDown,
    /// <summary>Left Shift (sprint by default).</summary>
    LeftShift,
    /// <summary>Right Shift (sprints too).</summary>
    RightShift,
    /// <summary>Left Control.</summary>
    LeftControl,
    /// <summary>Right Control.</summary>
    RightControl,
    /// <summary>Left Alt.</summary>
    LeftAlt,
    /// <summary>Right Alt (AltGr on many layouts).</summary>
    RightAlt,
    /// <summary>Arrow up (moves forward, like W).</summary>
    Up,
    /// <summary>Arrow down (moves back, like S).</summary>
    Down,
    /// <summary>Arrow left (moves left, like A).</summary>
    Left,
    /// <summary>Arrow right (moves right, like D).</summary>
    Right,
    /// <summary>Function key F1.</summary>
    F1,
    /// <summary>Function key F2.</summary>
    F2,
    /// <summary>Function key F3.</summary>
    F3,
    /// <summary>Function key F4.</summary>
    F4,
    /// <summary>Function key F5.</summary>
    F5,
    /// <summary>Function key F6.</summary>
    F6,
    /// <summary>Function key F7.</summary>
    F7,
    /// <summary>Function key F8.</summary>
    F8,
    /// <summary>Function key F9.</summary>
    F9,
    /// <summary>Function key F10.</summary>
    F10,
    /// <summary>Function key F11 (the window host toggles fullscreen on it).</summary>
    F11,
    /// <summary>Function key F12.</summary>
    F12,
    /// <summary>The - key of a US layout, by position.</summary>
    Minus,
    /// <summary>The = key of a US layout, by position.</summary>
    Equal,
    /// <summary>The , key of a US layout, by position.</summary>
    Comma,
    /// <summary>The . key of a US layout, by position.</summary>
    Period,
    /// <summary>The / key of a US layout, by position.</summary>
    Slash,
    /// <summary>The \ key of a US layout, by position.</summary>
    Backslash,
    /// <summary>The ; key of a US layout, by position.</summary>
    Semicolon,
    /// <summary>The ' key of a US layout, by position.</summary>
    Apostrophe,
    /// <summary>The ` key of a US layout, by position.</summary>
    Grave,
    /// <summary>The [ key of a US layout, by position.</summary>
    LeftBracket,
    /// <summary>The ] key of a US layout, by position.</summary>
    RightBracket,
}
