namespace SummitRun.Game.Player;

/// <summary>The pose the character's rig shows most this frame (what a player would call what it is doing).</summary>
public enum CharacterPose
{
    Idle,
    Walk,
    Run,
    Jump,
    Fall,
    Land,
    Dead,
}
