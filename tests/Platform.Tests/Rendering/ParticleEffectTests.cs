/*
 * Follows particle effects through simulated time by their counts, flags and positions. An effect
 * starts when its component is added, and the host's clock then moves it on. Emitting and playing
 * are separate states: an effect goes on playing after emission ends while particles are left.
 */
using SummitRun.Platform.Rendering;

namespace SummitRun.Platform.Tests.Rendering;

public sealed class ParticleEffectTests
{
    [Fact]
    public void A_burst_emits_its_count_once_and_every_particle_is_gone_after_its_lifetime()
    {
        var f = new RenderFixture();
        var fx = f.Engine.CreateObject("Confetti").AddComponent(new ParticleEffect { BurstCount = 25, Lifetime = 0.5f, Duration = 0.2f });
        Assert.Equal(25, fx.AliveCount);
        // At 0.3 s the duration of 0.2 is over but the lifetime of 0.5 is not; the next 0.3 s
        // passes that too.
        f.Host.RunSeconds(0.3);
        Assert.False(fx.IsEmitting);
        f.Host.RunSeconds(0.3);
        Assert.Equal(0, fx.AliveCount);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void A_looping_effect_bursts_again_each_cycle_until_stopped()
    {
        var f = new RenderFixture();
        var fx = f.Engine.CreateObject("Fountain").AddComponent(new ParticleEffect { Looping = true, BurstCount = 10, Duration = 0.5f, Lifetime = 20f });
        // Bursts fall at 0, 0.5 and 1.0 s, giving 30, and the 20 s lifetime keeps them all
        // countable.
        f.Host.RunSeconds(1.05);
        Assert.Equal(30, fx.AliveCount);
        fx.Stop();
        f.Host.RunSeconds(1);
        Assert.Equal(30, fx.AliveCount);
        Assert.True(fx.IsPlaying && !fx.IsEmitting);
        fx.Stop(clear: true);
        Assert.Equal(0, fx.AliveCount);
    }

    [Fact]
    public void Two_runs_of_the_same_effect_move_their_particles_identically()
    {
        float[] Run()
        {
            var f = new RenderFixture();
            var fx = f.Engine.CreateObject("Sparks").AddComponent(new ParticleEffect { BurstCount = 5, EmissionRate = 30 });
            f.Host.RunFrames(20);
            var xs = new float[fx.AliveCount];
            for (int i = 0; i < xs.Length; i++) xs[i] = fx.Particles[i].Position.X;
            return xs;
        }
        // Compares exactly, element by element, so any randomness must start the same in every new
        // scene.
        Assert.Equal(Run(), Run());
    }
}
