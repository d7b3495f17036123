/*
 * Checks the life of a particle burst in a headless engine: emission, movement, shrinking, expiry
 * and its place in the static ParticleRegistry. Each test gets a burst from the Burst helper,
 * plays it, advances the host and then looks at both the burst and the registry.
 */
using System.Numerics;
using Turnkey.Engine.Hosting;
using Turnkey.Engine.Particles;
using Turnkey.Engine.Timing;

namespace Turnkey.Tests.Engine.Particles;

public sealed class ParticleBurstTests : IDisposable
{
    private readonly HeadlessHost host = new(new EngineLoop());

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The object stands away from the origin so that a wrong emission point would show. One frame
    /// is stepped before returning, so the component has been through the loop before Play is
    /// called.
    /// </summary>
    private ParticleBurst Burst(bool realTime = false)
    {
        var holder = host.Loop.Scenes.Active.Create("Burst");
        holder.Transform.Position = new Vector3(2f, 0f, 3f);
        var burst = holder.Add(new ParticleBurst { Count = 16, Lifetime = 0.5f, UsesRealTime = realTime });
        host.Step();
        return burst;
    }

    [Fact]
    public void A_burst_throws_its_particles_up_and_out_from_its_object_and_leaves_the_registry_when_they_die()
    {
        var burst = Burst();
        burst.Play();
        // No frame has run since Play, so the particles must exist, at the object's position, as
        // soon as it returns.
        Assert.Equal(16, burst.LiveCount);
        Assert.Contains(burst, ParticleRegistry.Bursts);
        Assert.All(burst.Particles.ToArray(), p => Assert.Equal(new Vector3(2f, 0f, 3f), p.Position));

        host.Step(6);
        var particles = burst.Particles.ToArray();
        Assert.All(particles, p => Assert.True(p.Position.Y > 0f));
        Assert.True(particles.Select(p => p.Position.X).Distinct().Count() > 1);
        Assert.All(particles, p => Assert.True(burst.SizeOf(p) < burst.Size));

        // Together with the six frames already stepped this exceeds the 0.5 second lifetime, so
        // the particles must have expired.
        host.Run(0.5f);
        Assert.False(burst.IsPlaying);
        Assert.DoesNotContain(burst, ParticleRegistry.Bursts);
    }

    [Fact]
    public void A_real_time_burst_plays_on_while_the_game_is_paused_and_a_disabled_one_stops()
    {
        var burst = Burst(realTime: true);
        Time.TimeScale = 0f;
        burst.Play();
        // With the time scale at zero only real time can age the burst; 0.6 seconds outlasts its
        // 0.5 second lifetime.
        host.Run(0.6f);
        Assert.False(burst.IsPlaying);

        var scaled = Burst();
        scaled.Play();
        host.Run(0.6f);
        Assert.True(scaled.IsPlaying);

        scaled.Enabled = false;
        Assert.False(scaled.IsPlaying);
        // The first burst ran out and the second was disabled, so neither may remain registered.
        Assert.Empty(ParticleRegistry.Bursts);
    }
}
