/*
 * Checks the life of a particle effect: bursts, steady emission, fading, pausing, stopping,
 * looping, child effects and the storage behind the particles. Burst makes an effect with known
 * settings, and the test then plays it and moves time on through the host. Results are read from
 * the effect itself or, in the first test, from the drawn frame. The expected numbers follow from
 * rate, duration, lifetime and elapsed time, so changing a default in Burst shifts several of
 * them.
 */
using Orvo.Engine;
using Xunit;

namespace Orvo.Engine.Tests.Rendering;

public class ParticleEffectTests
{
    /// <summary>
    /// Stops and clears the new effect before setting it up, so a test starts without particles and
    /// its own Play decides when the burst comes. Speed 3 and a fade from white to clear are what
    /// the distance and alpha checks rely on.
    /// </summary>
    private static ParticleEffect Burst(int count = 12, float lifetime = 0.5f)
    {
        var effect = new SceneObject("Puff").AddComponent<ParticleEffect>();
        effect.Stop(clear: true);
        effect.BurstCount = count;
        effect.Lifetime = lifetime;
        effect.Duration = 0.1f;
        effect.Speed = 3f;
        effect.StartColor = Color.White;
        effect.EndColor = Color.Clear;
        return effect;
    }

    [Fact]
    public void A_burst_lives_its_lifetime_fading_out_then_the_effect_stops()
    {
        using var fixture = new RenderHost();
        var effect = Burst();
        effect.Play();
        fixture.Host.RunFor(0.25f);

        // After 0.25 of 0.5 seconds a particle is half faded, so its alpha is near 0.5, and at
        // speed 3 it has gone about 0.75 units. The ranges leave room for the extra frame that
        // Frame steps.
        var particles = fixture.Frame().Particles.ToArray().Single().Particles.ToArray();
        Assert.Equal(12, particles.Length);
        Assert.All(particles, p => Assert.InRange(p.Color.A, 0.3f, 0.6f));
        Assert.All(particles, p => Assert.InRange(p.Position.Length(), 0.5f, 1.2f));

        // This brings the time past the 0.5 second lifetime and the 0.1 second duration, so the
        // effect has nothing left alive and nothing left to emit.
        fixture.Host.RunFor(0.3f);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
        Assert.True(fixture.Frame().Particles.IsEmpty);
    }

    [Fact]
    public void Particles_read_after_frames_nobody_drew_have_the_colour_of_their_age_and_a_new_burst_its_start_colour()
    {
        using var fixture = new RenderHost();
        var effect = Burst(count: 4, lifetime: 0.3f);
        effect.EmissionRate = 100f;
        effect.Duration = 1f;
        effect.Play();
        // At 100 a second and a 0.3 second life, about 30 particles of mixed ages are alive now,
        // while the first four have already died. Mixed ages make a stale colour show up.
        fixture.Host.RunFor(0.5f);

        var particles = effect.Particles.ToArray();
        Assert.True(particles.Length > 10);
        Assert.All(particles, p => Assert.Equal(Color.Lerp(Color.White, Color.Clear, p.Age / p.Lifetime), p.Color));

        fixture.Host.RunFor(0.1f);
        effect.Stop(clear: true);
        effect.StartColor = Color.Red;
        effect.Play();
        // No time has passed since Play, so these particles have age zero and must show the new
        // start colour, not one left over from the cleared particles.
        Assert.All(effect.Particles.ToArray(), p => Assert.Equal(Color.Red, p.Color));
    }

    [Fact]
    public void Pause_freezes_and_stop_with_clear_removes_particles()
    {
        using var fixture = new RenderHost();
        var effect = Burst(lifetime: 0.2f);
        effect.Play();
        fixture.Host.Step(0.05f);
        var before = effect.Particles[0].Position;

        effect.Pause();
        // One second is five times the lifetime, so an effect that kept running would be empty by
        // now.
        fixture.Host.RunFor(1f);
        Assert.Equal((12, before), (effect.ParticleCount, effect.Particles[0].Position));

        effect.Play();
        // Play after Pause resumes rather than restarts. A second burst would make 24 particles
        // here instead of 12.
        effect.Stop(clear: false);
        Assert.Equal(12, effect.ParticleCount);
        effect.Stop(clear: true);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void A_rate_emits_over_its_duration_and_loops_restart_the_burst()
    {
        using var fixture = new RenderHost();
        var effect = Burst(count: 0, lifetime: 10f);
        effect.EmissionRate = 20f;
        effect.Duration = 1f;
        effect.Play();
        fixture.Host.RunFor(2f, 0.05f);
        // 20 a second for one second gives 20, though the run lasts two. The lower bound of 19
        // allows for rounding in the summed 0.05 steps, and the 10 second lifetime keeps early
        // particles in the count.
        Assert.InRange(effect.ParticleCount, 19, 20);

        var looping = Burst(count: 5, lifetime: 10f);
        looping.Looping = true;
        looping.Duration = 0.5f;
        looping.Play();
        fixture.Host.RunFor(1.2f, 0.05f);
        // Bursts come at 0, 0.5 and 1.0 seconds, three times five particles within the 1.2 second
        // run.
        Assert.Equal(15, looping.ParticleCount);
        Assert.True(looping.IsPlaying);
    }

    [Fact]
    public void Play_and_stop_reach_child_effects_only_when_asked()
    {
        using var fixture = new RenderHost();
        var parent = Burst(count: 3, lifetime: 5f);
        var child = Burst(count: 4, lifetime: 5f);
        child.Transform.SetParent(parent.Transform);

        parent.Play(withChildren: false);
        Assert.Equal((true, false), (parent.IsPlaying, child.IsPlaying));
        // Without an argument Play reaches the child too. The parent is already playing and stays
        // at 3, so its burst is not repeated.
        parent.Play();
        Assert.Equal((3, 4), (parent.ParticleCount, child.ParticleCount));

        parent.Stop(withChildren: true, clear: true);
        Assert.Equal((false, 0, false, 0), (parent.IsPlaying, parent.ParticleCount, child.IsPlaying, child.ParticleCount));
    }

    [Fact]
    public void An_effect_copied_after_another_was_destroyed_reuses_its_buffer_and_starts_fresh()
    {
        using var fixture = new RenderHost();
        var template = Burst(count: 6, lifetime: 5f);
        template.MaxParticles = 32;
        var first = EngineObject.Instantiate(template.SceneObject).GetComponent<ParticleEffect>()!;
        first.Play();
        fixture.Host.Step(0.05f);
        EngineObject.Destroy(first.SceneObject);
        // The step after Destroy lets the removal complete, which is when the particle buffer goes
        // back to the pool.
        fixture.Host.Step(0.05f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Renting the same capacity without allocating proves a returned buffer was waiting. It is
        // handed back at once so that the second effect can take it.
        var buffer = fixture.Host.Rendering.ParticleBuffers.Rent(32);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        fixture.Host.Rendering.ParticleBuffers.Return(buffer);

        var second = EngineObject.Instantiate(template.SceneObject).GetComponent<ParticleEffect>()!;
        second.Play();
        Assert.Equal((6, 0f), (second.ParticleCount, second.Particles[0].Age));
        // The destroyed effect must report zero and not count particles in a buffer that now
        // serves another effect.
        Assert.Equal(0, first.ParticleCount);
    }

    [Fact]
    public void Shrinking_the_capacity_while_particles_live_out_keeps_those_that_fit()
    {
        using var fixture = new RenderHost();
        var effect = Burst(count: 10, lifetime: 5f);
        effect.Play();
        // Stop without clear leaves the ten particles alive, so the smaller capacity meets more
        // than it can hold. With the burst set to 0, the following Play adds none and 4 of the 10
        // remain.
        effect.Stop();
        effect.MaxParticles = 4;
        effect.BurstCount = 0;
        effect.Play();
        Assert.Equal(4, effect.ParticleCount);
        fixture.Host.Step(0.05f);
        Assert.Equal(4, effect.Particles.Length);
    }
}
