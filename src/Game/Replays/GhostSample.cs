
namespace SummitRun.Game.Replays;

/// <summary>Where the character was at a moment of a climb: the climb's time, its feet, the way it faced, whether it stood on something.</summary>
public readonly record struct GhostSample(float Time, Vector3 Position, float Yaw, bool Grounded);
