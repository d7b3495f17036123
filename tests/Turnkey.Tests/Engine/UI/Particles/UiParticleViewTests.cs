/*
 * Checks the life of UI particle bursts: how they move and fade, when their end events fire, and
 * what they cost. Tests get a view from View, which also hooks the two counters to its events,
 * then play Burst and run the rig for chosen times. As the particles share one fixed lifetime, the
 * counts at a given moment can be stated exactly. xUnit builds a new instance for each test case,
 * so rig and counters start fresh.
 */
using System.Numerics;
using Turnkey.Engine.Randomness;
using Turnkey.Engine.UI;
using Turnkey.Engine.UI.Particles;
using Turnkey.Tests.Engine.UI;

namespace Turnkey.Tests.Engine.UI.Particles;

public sealed class UiParticleViewTests : IDisposable
{
    private const float Lifetime = 0.5f;

    /// <summary>
    /// Equal minimum and maximum lifetimes remove the random spread. The attraction takes 0.2 + 0.4
    /// = 0.6 seconds, longer than the lifetime of 0.5, so the tests can tell which of the two ended
    /// a particle.
    /// </summary>
    private static readonly UiParticleEffect Burst = new()
    {
        Name = "Test Burst",
        Count = 9,
        MinLifetime = Lifetime,
        MaxLifetime = Lifetime,
        AttractDelay = 0.2f,
        AttractSeconds = 0.4f,
    };

    private readonly UiRig rig = new();
    private int particleEvents;
    private int lastEvents;

    public void Dispose() => rig.Dispose();

    private UiParticleView View(float frameSeconds)
    {
        // The frame length is set before the first step, and that step lays out the view before
        // anything plays.
        rig.Host.FrameSeconds = frameSeconds;
        var rect = rig.Root.CreateChild("Particles");
        rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(200f, 100f), new Vector2(10f, 10f));
        var view = rect.GameObject.Add(new UiParticleView());
        view.ParticleEnded.AddListener(() => particleEvents++);
        view.LastParticleEnded.AddListener(() => lastEvents++);
        rig.Step();
        return view;
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void A_burst_flies_out_and_each_particle_and_then_the_last_report_their_end_once(float frameSeconds)
    {
        var view = View(frameSeconds);
        view.Play(Burst);
        Assert.Equal(9, view.LiveCount);

        // At 0.3 of 0.5 seconds the particles are partly faded and shrunk, but none may have
        // ended.
        rig.Host.Run(Lifetime * 0.6f);
        Assert.Equal(0, particleEvents);
        var flying = view.Particles.ToArray();
        Assert.True(flying.Select(p => p.Position).Distinct().Count() > 1);
        Assert.All(flying, p => Assert.True(p.Size < p.BirthSize && p.Color.A < p.BirthColor.A));

        // The extra frame absorbs rounding, as the lifetime need not be a whole number of frames.
        rig.Host.Run((Lifetime * 0.4f) + frameSeconds);
        Assert.False(view.IsPlaying);
        Assert.Equal(9, particleEvents);
        Assert.Equal(1, lastEvents);

        // Running on for another lifetime would reveal events that fire again after the burst is
        // over.
        rig.Host.Run(Lifetime);
        Assert.Equal((9, 1), (particleEvents, lastEvents));
    }

    [Fact]
    public void A_second_burst_played_mid_flight_joins_the_first_and_the_last_event_waits_for_both()
    {
        var view = View(1f / 60f);
        view.Play(Burst);
        rig.Host.Run(Lifetime / 2f);
        view.Play(Burst);
        Assert.Equal(18, view.LiveCount);

        // The first burst is now 0.52 seconds old and over, the second only 0.27. Its nine live
        // particles must hold back the last event until the next run takes them to 0.54.
        rig.Host.Run(Lifetime / 2f + 0.02f);
        Assert.Equal((9, 0), (particleEvents, lastEvents));
        rig.Host.Run(Lifetime / 2f + 0.02f);
        Assert.Equal((18, 1), (particleEvents, lastEvents));
    }

    [Fact]
    public void A_burst_played_from_a_particle_event_keeps_the_view_going_until_it_ends_too()
    {
        var view = View(1f / 60f);
        var replayed = false;
        view.ParticleEnded.AddListener(() =>
        {
            // Without this flag the new burst's own ends would start further bursts and the view
            // would never finish.
            if (!replayed)
            {
                replayed = true;
                view.Play(Burst);
            }
        });

        view.Play(Burst);
        rig.Host.Run(Lifetime + 0.02f);
        Assert.Equal(0, lastEvents);
        Assert.Equal(9, view.LiveCount);
        rig.Host.Run(Lifetime + 0.02f);
        Assert.Equal((18, 1), (particleEvents, lastEvents));
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void With_an_attractor_every_particle_arrives_there_on_time_and_then_ends(float frameSeconds)
    {
        var view = View(frameSeconds);
        var target = rig.Box(rig.Root, "Counter", 900f, 600f, 60f, 40f);
        view.Attractor = target;
        rig.Step();
        // Particle positions are relative to the centre of the view, so the target is too. The
        // step above is needed for the target to have a laid out rectangle.
        var expected = target.WorldRect.Center - view.RectTransform.WorldRect.Center;

        view.Play(Burst);
        // Stops at 0.56 seconds. That is past the plain lifetime, so having no events shows that
        // the attraction keeps the particles alive.
        rig.Host.Run(Burst.AttractDelay + (Burst.AttractSeconds * 0.9f));
        Assert.Equal(0, particleEvents);
        Assert.All(view.Particles.ToArray(), p => Assert.True(Vector2.Distance(p.Position, expected) < Vector2.Distance(p.FreePosition, expected) * 0.3f));

        rig.Host.Run((Burst.AttractSeconds * 0.1f) + frameSeconds);
        Assert.False(view.IsPlaying);
        Assert.Equal((9, 1), (particleEvents, lastEvents));
    }

    [Fact]
    public void Particles_whose_attractor_goes_away_mid_flight_fall_back_to_their_lifetime_and_still_report_their_end()
    {
        var view = View(1f / 60f);
        var target = rig.Box(rig.Root, "Counter", 900f, 600f, 60f, 40f);
        view.Attractor = target;
        rig.Step();

        view.Play(Burst);
        rig.Host.Run(Burst.AttractDelay);
        target.GameObject.Destroy();
        // Ends at 0.52 seconds, before an attracted particle would arrive at 0.6, so the ends
        // counted here come from the lifetime.
        rig.Host.Run(Lifetime - Burst.AttractDelay + 0.02f);
        Assert.Equal((9, 1), (particleEvents, lastEvents));
    }

    [Fact]
    public void Stopping_or_switching_off_drops_the_particles_without_events()
    {
        var view = View(1f / 60f);
        view.Play(Burst);
        view.Stop();
        Assert.False(view.IsPlaying);

        view.Play(Burst);
        view.GameObject.SetActive(false);
        Assert.False(view.IsPlaying);
        // Switching the object on again must not bring the dropped particles back, nor report them
        // late.
        view.GameObject.SetActive(true);
        rig.Host.Run(Lifetime * 2f);
        Assert.Equal((0, 0), (particleEvents, lastEvents));
    }

    [Fact]
    public void Bursts_draw_on_the_cosmetic_generator_and_replay_without_allocating()
    {
        var view = View(1f / 60f);
        // A first burst pays for one-time allocations. Its nine ends are part of the 18 counted
        // below.
        view.Play(Burst);
        rig.Host.Run(Lifetime * 2f);

        GameRandom.Game.Reseed(7);
        // A second generator with the same seed gives the value the game generator must still
        // return afterwards; a single draw by the burst would shift it. It is created before the
        // measurement, so its own allocation is not counted.
        var expected = new RandomSource(7).NextUInt();
        var before = GC.GetAllocatedBytesForCurrentThread();
        view.Play(Burst);
        rig.Host.Run(Lifetime * 2f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(expected, GameRandom.Game.NextUInt());
        Assert.Equal(18, particleEvents);
        Assert.True(allocated < 1024, $"{allocated} bytes allocated by a replayed burst");
    }
}
