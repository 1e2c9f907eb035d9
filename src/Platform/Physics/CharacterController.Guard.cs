using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Physics;

// Non-finite numbers: a NaN or infinite position or move would poison every sweep of every later step, so the
// controller refuses it, says so once, and stays where it last stood.
public sealed partial class CharacterController
{
    Vector3 lastGoodPosition;
    bool hasLastGood;
    bool nonFiniteLogged;

    /// <summary>False (with one log line) when the move or the pose is not finite; a bad pose goes back to the last good one.</summary>
    bool PoseIsFinite(Vector3 displacement)
    {
        if (!MathUtil.IsFinite(Transform.Position) || !MathUtil.IsFinite(Transform.Rotation))
        {
            RefuseNonFinite($"its position {Transform.Position} is not a finite point");
            return false;
        }
        if (!MathUtil.IsFinite(displacement))
        {
            RefuseNonFinite($"the move {displacement} is not finite");
            return false;
        }
        return true;
    }

    void RefuseNonFinite(string why)
    {
        if (!nonFiniteLogged)
        {
            nonFiniteLogged = true;
            Log.Warn($"character controller on '{Object.Name}' refused a move: {why}; it stays at {(hasLastGood ? lastGoodPosition : Vector3.Zero)}");
        }
        if (!MathUtil.IsFinite(Transform.Position)) Transform.Position = hasLastGood ? lastGoodPosition : Vector3.Zero;
        if (!MathUtil.IsFinite(Transform.Rotation)) Transform.Rotation = Quaternion.Identity;
        Velocity = Vector3.Zero;
    }
}
