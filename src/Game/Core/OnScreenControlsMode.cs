namespace SummitRun.Game.Core;

/// <summary>When the on-screen stick and jump and sprint buttons show.</summary>
public enum OnScreenControlsMode
{
    /// <summary>Shown once the mouse works them (a player without keys), hidden for keyboard and gamepad players.</summary>
    Automatic,
    /// <summary>Always on the play screen.</summary>
    Always,
    /// <summary>Never shown.</summary>
    Never,
}
