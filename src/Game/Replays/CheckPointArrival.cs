
namespace SummitRun.Game.Replays;

/// <summary>A new furthest checkpoint reached: the frame (counted from the engine's start), the checkpoint and where the character stood at the end of that frame.</summary>
public readonly record struct CheckPointArrival(long Frame, int CheckPoint, Vector3 Position);
