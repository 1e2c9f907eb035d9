namespace SummitRun.Game.UI;

/// <summary>When the on-screen stick and the jump and sprint buttons show.</summary>
public enum OnScreenControlsMode
{
    /// <summary>Hidden while the keyboard or a gamepad plays; shown once the mouse (or a touch) works them.</summary>
    Automatic = 0,
    /// <summary>Always shown.</summary>
    Always = 1,
    /// <summary>Never shown, and presses on their place go to the look field.</summary>
    Never = 2,
}
