
namespace SummitRun.Game.Core;

/// <summary>What the climb's clock needs of the player character: its falls, the view from the top, a new start.</summary>
public interface IClimber
{
    /// <summary>True while the character lies dead (a fall of the climb).</summary>
    bool IsDead { get; }

    /// <summary>Turns the view to <paramref name="yaw"/> and <paramref name="pitch"/> degrees.</summary>
    void TurnView(float yaw, float pitch);

    /// <summary>Puts the character at <paramref name="position"/> facing down the course, nothing of a death left.</summary>
    void PlaceAt(Vector3 position);
}
