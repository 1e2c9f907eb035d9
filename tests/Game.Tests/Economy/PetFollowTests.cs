/*
 * Drives a pet through a headless engine and checks where it settles, how it trails a walking
 * player and when it leaves easing behind to arrive in one step. Scene gives each test its own
 * host, player and pet with one frame already run; tests move the player by writing its position,
 * then let the host advance.
 */
using System.Numerics;
using SummitRun.Game.Economy;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;

namespace SummitRun.Game.Tests.Economy;

public class PetFollowTests
{
    static (HeadlessHost Host, Transform Player, PetFollow Pet) Scene()
    {
        var host = new HeadlessHost();
        var player = host.Engine.CreateObject("Player").Transform;
        var pet = host.Engine.CreateObject("Pet").AddComponent(new PetFollow { target = player });
        host.Step();
        return (host, player, pet);
    }

    [Fact]
    public void The_pet_waits_behind_and_beside_the_player()
    {
        var (host, player, pet) = Scene();
        host.RunSeconds(2);
        var at = pet.Transform.Position;
        // The player has not moved from where it was created, so these coordinates are the follow
        // offset itself.
        Assert.Equal(0.75f, at.X, 2);
        Assert.Equal(-1.1f, at.Z, 2);
        Assert.InRange(at.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void The_pet_lags_behind_a_moving_player_catches_up_and_faces_its_way()
    {
        var (host, player, pet) = Scene();
        host.RunSeconds(1);
        float peakHop = 0f;
        for (int i = 0; i < 60; i++)
        {
            player.Position += new Vector3(0f, 0f, 4f / 60f);
            host.Step();
            // The highest point over the walk is kept, because the last frame alone may catch the
            // pet on the ground.
            peakHop = MathF.Max(peakHop, pet.Transform.Position.Y);
        }
        // After a second of walking at 4 m/s the pet is well short of its spot, and hops on the way.
        float spot = player.Position.Z - 1.1f;
        // The player has covered 4 m, so the spot is at 2.9 and the pet must still be short of
        // 2.4.
        Assert.True(pet.Transform.Position.Z < spot - 0.5f, $"pet at {pet.Transform.Position.Z}, spot {spot}");
        Assert.True(peakHop > 0.05f);
        Assert.InRange(pet.Transform.EulerAngles.Y, -5f, 5f);
        host.RunSeconds(3);
        Assert.Equal(spot, pet.Transform.Position.Z, 1);
    }

    [Fact]
    public void A_far_jump_of_the_player_brings_the_pet_at_once()
    {
        var (host, player, pet) = Scene();
        host.RunSeconds(1);
        player.Position = new Vector3(0f, 30f, -200f);
        host.Step();
        // The same offset applies at the landing place: -200 - 1.1 = -201.1, reached within a
        // single step.
        Assert.True(Vector3.Distance(pet.Transform.Position, new Vector3(0.75f, 30f, -201.1f)) < 0.2f);
    }
}
