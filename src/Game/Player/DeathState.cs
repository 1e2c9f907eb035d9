namespace SummitRun.Game.Player;

/// <summary>Where the character stands in its death and revival.</summary>
public enum DeathState
{
    /// <summary>Playing, nothing deadly touched.</summary>
    Alive = 0,
    /// <summary>In the lava: splashed, sinking, counting contacts towards the revive popup.</summary>
    Dying = 1,
    /// <summary>Dead with the revive popup open, waiting for the player's choice.</summary>
    RevivePopup = 2,
    /// <summary>The revive advert was asked for; the character waits where it died until it is watched.</summary>
    Advert = 3,
    /// <summary>Caught by a trap: lying dead for three seconds before coming back at the checkpoint.</summary>
    TrapDeath = 4,
    /// <summary>Back on its feet (at the checkpoint or the start) and blinking while the revival lasts.</summary>
    Blinking = 5,
}
