using SummitRun.Game.Core;
using SummitRun.Platform.Animation;
using SummitRun.Platform.Audio;

namespace SummitRun.Game.Player;

public sealed partial class ThirdPersonController
{
    public bool canDoubleJump;
    public bool isDoubleJump;
    public bool onBalloon;
    public SceneObject? balloon;
    public AudioClip? jumpAudioClip;
    public AudioClip? highJumpAudioClip;
    public AudioClip? doubleJumpAudioClip;
    public AudioClip? LandingAudioClip;
    public AudioClip[] FootstepAudioClips = Array.Empty<AudioClip>();

    /// <summary>
    /// Seconds after walking off an edge in which a jump still takes off as from the ground. Players press jump
    /// when they see the edge under them, which is already a little late; counted in time, so it is the same at
    /// every frame rate.
    /// </summary>
    public float CoyoteTime = 0.13f;

    /// <summary>Seconds before landing in which a jump press is kept and fires on landing.</summary>
    public float JumpBufferTime = 0.13f;

    // Time since the character last stood on the ground without rising off it (a jump ends it at once).
    float _sinceGround = float.PositiveInfinity;
    // Seconds a press in the air is still kept for the landing.
    float _jumpBuffer;

    /// <summary>Take-off speed for height factor <paramref name="k"/> (negative, as is gravity).</summary>
    float TakeOffSpeed(float k) => MathF.Sqrt(Gravity * (JumpHeight + jumpSkin) * k);

    void JumpAndGravity()
    {
        balloon?.SetActive(onBalloon);
        if (onBalloon) _verticalVelocity = TakeOffSpeed(-3f);

        // Space, the south button and the on-screen button all arrive through the input holder, behind its gate.
        bool jumpPressed = _input != null && _input.jump;
        float dt = Time.Delta;
        // The ground check still finds the ground for a frame or two after a take-off: rising is not standing.
        bool standing = Grounded && _verticalVelocity <= 0f;
        if (Grounded)
        {
            _fallTimeoutDelta = FallTimeout;
            if (_animator != null)
            {
                _animator.SetBool(_animIDJump, false);
                _animator.SetBool(_animID2ndJump, false);
                _animator.SetBool(_animIDFreeFall, false);
            }
            if (_verticalVelocity < 0f) _verticalVelocity = -2f;
            // A press kept from just before landing fires on landing, without the landing timeout.
            bool buffered = standing && _jumpBuffer > 0f;
            if ((jumpPressed && _jumpTimeoutDelta <= 0f) || buffered) GroundJump();
            if (_jumpTimeoutDelta >= 0f) _jumpTimeoutDelta -= dt;
        }
        else
        {
            if (jumpPressed && _sinceGround <= CoyoteTime)
            {
                // Just off the edge: still a jump from the ground.
                GroundJump();
            }
            else if (isDoubleJump && jumpPressed && canDoubleJump)
            {
                isDoubleJump = false;
                PlayEffect(doubleJumpAudioClip);
                _verticalVelocity = TakeOffSpeed(-2.5f * jumpBooster);
                _animator?.SetTrigger(_animID2ndJump);
            }
            else if (jumpPressed) _jumpBuffer = JumpBufferTime;
            else if (_jumpBuffer > 0f) _jumpBuffer -= dt;
            _jumpTimeoutDelta = JumpTimeout;
            if (_fallTimeoutDelta >= 0f) _fallTimeoutDelta -= dt;
            else _animator?.SetBool(_animIDFreeFall, true);
            if (_input != null) _input.jump = false;
        }
        if (Grounded && _verticalVelocity <= 0f) _sinceGround = 0f;
        else if (_sinceGround <= CoyoteTime) _sinceGround += dt;

        if (_verticalVelocity < _terminalVelocity) _verticalVelocity += Gravity * dt;
    }

    void GroundJump()
    {
        PlayEffect(jumpBooster == 1f ? jumpAudioClip : highJumpAudioClip);
        isDoubleJump = true;
        _verticalVelocity = TakeOffSpeed(-3f * jumpBooster);
        _animator?.SetBool(_animIDJump, true);
        if (_input != null) _input.jump = false;
        _jumpBuffer = 0f;
        _sinceGround = float.PositiveInfinity;
    }

    /// <summary>The double-jump booster started (wired to the booster inventory's scene event).</summary>
    public void HandleDoubleJumpUnlock() => canDoubleJump = true;
    /// <summary>The double-jump booster ran out.</summary>
    public void HandleDoubleJumpTimeOut() => canDoubleJump = false;
    /// <summary>The high-jump booster started: jumps take twice the height factor.</summary>
    public void HandleJumpBoosterRV() => jumpBooster = 2f;
    /// <summary>The high-jump booster ran out.</summary>
    public void HandleTimeOutJumpBooster() => jumpBooster = 1f;
    /// <summary>The balloon booster started: the character rises steadily.</summary>
    public void HandleEnableBalloon() => onBalloon = true;
    /// <summary>The balloon booster ran out.</summary>
    public void HandleDisableBalloon() => onBalloon = false;

    void OnFootstep(AnimationEvent animationEvent)
    {
        if (animationEvent.ClipWeight <= 0.5f || FootstepAudioClips.Length == 0 || !SoundManager.sound) return;
        var clip = FootstepAudioClips[Engine.Random.Range(0, FootstepAudioClips.Length)];
        var centre = _controller != null ? Transform.TransformPoint(_controller.Center) : Transform.Position;
        Engine.Audio.PlayClipAtPoint(clip, centre, FootstepAudioVolume);
    }

    void OnLand(AnimationEvent animationEvent)
    {
        if (animationEvent.ClipWeight > 0.5f) PlayEffect(LandingAudioClip);
    }
}
