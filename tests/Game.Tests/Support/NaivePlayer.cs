using System.Numerics;
using SummitRun.Game.Player;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;

namespace SummitRun.Game.Tests.Support;

/// <summary>
/// A newcomer at the keyboard: holds W the whole time, never touches the mouse, and presses Space whenever the
/// ground ends just ahead or something too high to walk over stands in the way. Drives the scripted keyboard, so
/// everything between the keys and the character (input holder, modal gate, camera) takes part.
/// </summary>
public sealed class NaivePlayer
{
    readonly Engine engine;
    readonly SceneObject player;
    readonly ThirdPersonController controller;

    public NaivePlayer(Engine engine)
    {
        this.engine = engine;
        player = engine.FindWithTag("Player")!;
        controller = player.GetComponent<ThirdPersonController>()!;
    }

    /// <summary>Decides this frame's keys; call before each frame.</summary>
    public void Press()
    {
        var keys = engine.Input.Scripted;
        keys.PressKey(Key.W);
        if (controller.Grounded && (EdgeAhead() || WallAhead())) keys.PressKey(Key.Space);
        else keys.ReleaseKey(Key.Space);
    }

    public void Release() => engine.Input.Scripted.ReleaseAll();

    Vector3 Ahead
    {
        get
        {
            var f = player.Transform.Forward;
            f.Y = 0f;
            return f.LengthSquared() > 1e-6f ? Vector3.Normalize(f) : -Vector3.UnitZ;
        }
    }

    bool EdgeAhead()
    {
        var from = player.Transform.Position + Ahead * 0.35f + new Vector3(0f, 0.3f, 0f);
        return !engine.Physics.Raycast(from, -Vector3.UnitY, out _, 1.0f, controller.GroundLayers);
    }

    bool WallAhead()
    {
        var from = player.Transform.Position + new Vector3(0f, 0.4f, 0f);
        return engine.Physics.Raycast(from, Ahead, out _, 0.6f, controller.GroundLayers);
    }
}
