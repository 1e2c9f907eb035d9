
namespace SummitRun.Game.Player;

public sealed partial class ThirdPersonController
{
    /// <summary>Seconds of keyboard or gamepad movement without look input before the camera starts to come round.</summary>
    public float CameraEaseDelay = 0.75f;

    /// <summary>How quickly the camera comes round behind the heading once easing (fraction of the gap closed per second, as a rate).</summary>
    public float CameraEaseRate = 2.2f;

    /// <summary>Whether the camera comes round by itself at all (off with the reduce motion setting).</summary>
    public bool autoTurnCamera = true;

    float _moveWithoutLook;
    // While the camera comes round, the move held when it started keeps the camera yaw it was pressed under, so
    // the turn never steers the character (off a platform, say). Let go or changed, the move follows the camera again.
    bool _moveLatched;
    float _latchedYaw;
    System.Numerics.Vector2 _latchedMove;

    /// <summary>The camera yaw the character's move is taken relative to this frame (the latched one during an auto-turn).</summary>
    float MoveYaw(float cameraYaw)
    {
        var move = _input?.move ?? System.Numerics.Vector2.Zero;
        if (_moveLatched && move != _latchedMove) _moveLatched = false;
        return _moveLatched ? _latchedYaw : cameraYaw;
    }

    /// <summary>Seconds of movement without look input so far (zero after any look input).</summary>
    public float MoveWithoutLook => _moveWithoutLook;

    /// <summary>
    /// A keyboard or gamepad player who walks on without touching the look control gets the camera eased round
    /// behind the direction of travel, so that "forward" keeps meaning forward. Mouse and right-stick look stay the
    /// player's own: any look input restarts the wait. Walking towards the camera (or mostly sideways) never turns it,
    /// or the camera would chase the heading round and round.
    /// </summary>
    void EaseBehind(System.Numerics.Vector2 look)
    {
        var input = _input;
        if (input == null || look != System.Numerics.Vector2.Zero || !input.moveFromDevice || !autoTurnCamera)
        {
            if (look != System.Numerics.Vector2.Zero) _moveLatched = false;
            _moveWithoutLook = 0f;
            return;
        }
        var move = input.move;
        if (move.Y <= 0.35f * move.Length())
        {
            _moveWithoutLook = 0f;
            return;
        }
        float dt = Time.Delta;
        _moveWithoutLook += dt;
        if (_moveWithoutLook < CameraEaseDelay || _speed <= 0.1f) return;
        float heading = Transform.EulerAngles.Y;
        float gap = MathUtil.DeltaAngle(_cameraTargetYaw, heading);
        if (!_moveLatched && MathF.Abs(gap) > 0.5f)
        {
            _moveLatched = true;
            _latchedYaw = _mainCamera != null ? _mainCamera.Transform.EulerAngles.Y : _cameraTargetYaw;
            _latchedMove = move;
        }
        _cameraTargetYaw += gap * (1f - MathF.Exp(-CameraEaseRate * dt));
    }
}
