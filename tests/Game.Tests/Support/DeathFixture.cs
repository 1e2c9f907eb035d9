using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Player;
using SummitRun.Game.UI;
using SummitRun.Platform.Core;
using SummitRun.Platform.Physics;

namespace SummitRun.Game.Tests.Support;

/// <summary>
/// The real play scene, past its start popup with a second of play behind it (the adverts have loaded), and the
/// player's pieces a death touches: what the death and revival tests start from, each on a fixture of its own.
/// </summary>
public abstract class DeathFixture
{
    /// <summary>A spot in the lava beside the first stretch.</summary>
    protected static readonly Vector3 Lava = new(30f, -2.5f, -30f);

    protected readonly PlayFixture play;
    protected readonly SceneObject player;
    protected readonly ThirdPersonController controller;
    protected readonly CharacterController capsule;

    protected DeathFixture(bool withAds)
    {
        play = new PlayFixture(withAds: withAds);
        play.StartPlaying();
        player = play.Engine.FindWithTag("Player")!;
        controller = player.GetComponent<ThirdPersonController>()!;
        capsule = player.GetComponent<CharacterController>()!;
        play.Host.RunSeconds(1.0); // a second of play: the adverts, where there are any, have loaded
    }

    protected DeathFlow Flow => controller.Death;
    protected static SceneObject RevivePopup => UIManager.instance!.backPopUp!;

    /// <summary>Moves the player to <paramref name="p"/> at once (the controller off while it is carried there).</summary>
    protected void Put(Vector3 p)
    {
        capsule.Enabled = false;
        player.Transform.Position = p;
        capsule.Enabled = true;
    }

    /// <summary>Checkpoint <paramref name="i"/> reached, its congratulation closed; its position.</summary>
    protected static Vector3 ReachCheckPoint(int i)
    {
        var game = GameManager.instance!;
        game.CheckLastCheckPoint(game.checkPoints[i]);
        UIManager.instance!.congratUI?.SetActive(false);
        return game.checkPoints[i].Position;
    }
}
