using SummitRun.Game.Core;
using SummitRun.Platform.Animation;
using SummitRun.Platform.Audio;
using SummitRun.Platform.Input;
using SummitRun.Platform.Physics;
using SummitRun.Game.UI;

namespace SummitRun.Game.Player;

/// <summary>
/// Moves the player character: stick or key direction relative to the camera, smooth turning, speed blending,
/// jumping with its boosters, gravity, the camera target's yaw and pitch from the look input, death and revival, and
/// the last position kept across a pause. Everything the player asks for comes through the input holder, whose gate
/// is this controller: a dead character or an open modal panel holds all of it. Split by concern into partial files.
/// </summary>
public sealed partial class ThirdPersonController : Component, IPlayerInputGate, IClimber
{
    public float MoveSpeed = 2f;
    public float SprintSpeed = 5.335f;
    public float RotationSmoothTime = 0.12f;
    public float SpeedChangeRate = 10f;
    public float sensitivity = 0.1f;
    /// <summary>Pushing the look up tilts the view down (the invert vertical look setting).</summary>
    public bool invertLook;
    public float TopClamp = 70f;
    public float BottomClamp = -30f;
    public float CameraAngleOverride;
    public float GroundedOffset = -0.14f;
    public float GroundedRadius = 0.28f;
    public LayerMask GroundLayers = LayerMask.Everything;
    public bool Grounded = true;

    public float JumpHeight = 1.2f;
    public float Gravity = -15f;
    public float JumpTimeout = 0.5f;
    public float FallTimeout = 0.15f;
    public float FootstepAudioVolume = 0.5f;
    public float jumpBooster = 1f;
    public float runSkin;
    public float jumpSkin;

    public SceneObject? CameraTarget;
    public SceneObject? _mainCamera;

    CharacterController? _controller;
    PlayerInputState? _input;
    Animator? _animator;

    float _cameraTargetYaw;
    float _cameraTargetPitch;
    float _speed;
    float _animationBlend;
    float _targetRotation;
    float _rotationVelocity;
    float _verticalVelocity;
    readonly float _terminalVelocity = 53f;
    float _jumpTimeoutDelta;
    float _fallTimeoutDelta;

    int _animIDSpeed;
    int _animIDGrounded;
    int _animIDJump;
    int _animID2ndJump;
    int _animIDFreeFall;
    int _animIDMotionSpeed;

    /// <summary>Current vertical speed (units per second; positive is up).</summary>
    public float VerticalVelocity => _verticalVelocity;

    /// <summary>Current horizontal speed target after blending.</summary>
    public float Speed => _speed;

    /// <summary>Yaw of the camera target, degrees.</summary>
    public float CameraYaw => _cameraTargetYaw;

    /// <summary>Turns the camera target to <paramref name="yaw"/> and <paramref name="pitch"/> degrees (a view the game shows, such as the course from the summit).</summary>
    public void TurnView(float yaw, float pitch)
    {
        _cameraTargetYaw = yaw;
        _cameraTargetPitch = Math.Clamp(pitch, BottomClamp, TopClamp);
    }

    /// <summary>Pitch of the camera target, degrees.</summary>
    public float CameraPitch => _cameraTargetPitch;

    /// <summary>The input holder everything the player asks for comes through.</summary>
    public PlayerInputState? Input => _input;

    /// <summary>Holds the player's input while the character is dead or a modal panel is open.</summary>
    public bool HoldsPlayerInput => IsDead || (uiManager != null && uiManager.HasModalOpen);

    protected override void OnCreated()
    {
        _mainCamera ??= Engine.FindWithTag("MainCamera");
    }

    protected override void OnFirstFrame()
    {
        if (CameraTarget != null) _cameraTargetYaw = CameraTarget.Transform.EulerAngles.Y;
        _animator = GetComponent<Animator>();
        _controller = GetComponent<CharacterController>();
        _input = GetComponent<PlayerInputState>();
        if (_input != null) _input.Gate ??= this;
        LoadLastLocation();
        AssignAnimationIDs();
        _jumpTimeoutDelta = JumpTimeout;
        _fallTimeoutDelta = FallTimeout;
        if (_animator != null)
        {
            _animator.AddEventListener("OnFootstep", OnFootstep);
            _animator.AddEventListener("OnLand", OnLand);
        }
    }

    protected override void OnFrame()
    {
        if (Transform.ChildCount > 3) Transform.GetChild(3).Object.SetActive(Grounded);
        JumpAndGravity();
        GroundedCheck();
        Move();
        Death.Frame(Time.Delta);
    }

    protected override void OnLateFrame() => CameraRotation();

    void AssignAnimationIDs()
    {
        _animIDSpeed = PlayerAnimator.Speed;
        _animIDGrounded = PlayerAnimator.Grounded;
        _animIDJump = PlayerAnimator.Jump;
        _animID2ndJump = PlayerAnimator.SecondJump;
        _animIDFreeFall = PlayerAnimator.FreeFall;
        _animIDMotionSpeed = PlayerAnimator.MotionSpeed;
    }

    void GroundedCheck()
    {
        var p = Transform.Position;
        var spherePosition = new Vector3(p.X, p.Y - GroundedOffset, p.Z);
        Grounded = Engine.Physics.CheckSphere(spherePosition, GroundedRadius, GroundLayers, includeTriggers: false);
        _animator?.SetBool(_animIDGrounded, Grounded);
    }

    void Move()
    {
        if (Transform.Position.Y < -5f) Transform.Position = Vector3.Zero;

        var direction = _input?.move ?? Vector2.Zero;
        bool sprint = _input != null && _input.sprint;
        float targetSpeed = sprint ? SprintSpeed : MoveSpeed + runSkin;
        if (direction == Vector2.Zero) targetSpeed = 0f;

        var raw = new Vector3(direction.X, 0f, direction.Y);
        var inputDirection = raw.Length() > 1e-5f ? Vector3.Normalize(raw) : Vector3.Zero;
        float inputMagnitude = direction.Length();

        float dt = Time.Delta;
        var velocity = _controller != null ? _controller.Velocity : Vector3.Zero;
        float currentHorizontalSpeed = new Vector3(velocity.X, 0f, velocity.Z).Length();
        // The speed the stick asks for: a half-tilted analog stick asks for half speed, so the snap compares with
        // that, not with the full target (which kept a stick eased back from full tilt at full speed).
        float wantedSpeed = targetSpeed * inputMagnitude;
        const float speedOffset = 0.1f;
        if (currentHorizontalSpeed < wantedSpeed - speedOffset || currentHorizontalSpeed > wantedSpeed + speedOffset)
        {
            _speed = MathUtil.Lerp(currentHorizontalSpeed, wantedSpeed, dt * SpeedChangeRate);
            _speed = (float)(Math.Round(_speed * 1000.0, MidpointRounding.ToEven) / 1000.0);
        }
        else
        {
            _speed = wantedSpeed;
        }

        _animationBlend = MathUtil.Lerp(_animationBlend, targetSpeed, dt * SpeedChangeRate);
        if (_animationBlend < 0.01f) _animationBlend = 0f;

        if (direction != Vector2.Zero)
        {
            float cameraYaw = MoveYaw(_mainCamera != null ? _mainCamera.Transform.EulerAngles.Y : 0f);
            _targetRotation = MathF.Atan2(inputDirection.X, inputDirection.Z) * MathUtil.Rad2Deg + cameraYaw;
            float rotation = MathUtil.SmoothDampAngle(Transform.EulerAngles.Y, _targetRotation, ref _rotationVelocity,
                RotationSmoothTime, float.PositiveInfinity, dt);
            Transform.Rotation = MathUtil.Euler(0f, rotation, 0f);
        }

        var targetDirection = Vector3.Transform(Vector3.UnitZ, MathUtil.Euler(0f, _targetRotation, 0f));
        _controller?.Move(targetDirection * (_speed * dt) + new Vector3(0f, _verticalVelocity, 0f) * dt);

        if (_animator != null)
        {
            _animator.SetFloat(_animIDSpeed, _animationBlend);
            _animator.SetFloat(_animIDMotionSpeed, inputMagnitude);
        }
    }

    void CameraRotation()
    {
        var drag = _input?.look ?? Vector2.Zero;
        _cameraTargetYaw += drag.X * sensitivity;
        _cameraTargetPitch -= drag.Y * sensitivity * (invertLook ? -1f : 1f);
        EaseBehind(drag);
        _cameraTargetYaw = ClampAngle(_cameraTargetYaw, float.MinValue, float.MaxValue);
        _cameraTargetPitch = ClampAngle(_cameraTargetPitch, BottomClamp, TopClamp);
        if (CameraTarget != null)
            CameraTarget.Transform.Rotation = MathUtil.Euler(_cameraTargetPitch + CameraAngleOverride, _cameraTargetYaw, 0f);
    }

    static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }

    /// <summary>Plays a movement sound on the effects source, only while sound effects are on.</summary>
    static void PlayEffect(AudioClip? clip)
    {
        if (clip == null || !SoundManager.sound) return;
        SoundManager.instance?.soundEff?.PlayOneShot(clip);
    }
}
