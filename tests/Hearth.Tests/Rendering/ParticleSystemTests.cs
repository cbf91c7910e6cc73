/*
 * Checks emission, lifetime, pausing, the pool limit and the cone direction of particle systems.
 * Make configures each system before it wakes, and the tests then advance the engine in fixed
 * steps and read the live particles. Emission either starts on waking or, with playOnAwake off,
 * comes from a call to Emit.
 */
using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Tests.Rendering;

public sealed class ParticleSystemTests : RenderTestEngine
{
    private ParticleSystem Make(System.Action<ParticleSystem> setup)
    {
        var go = new GameObject("fx");
        // The object is inactive while the component is added, so waking waits until setup has
        // run. Otherwise a system that plays on awake would start with default settings.
        go.SetActive(false);
        ParticleSystem ps = go.AddComponent<ParticleSystem>();
        setup(ps);
        go.SetActive(true);
        return ps;
    }

    [Fact]
    public void A_burst_lives_its_lifetime_on_game_time_and_stands_still_while_paused()
    {
        ParticleSystem ps = Make(p => { p.burstCount = 30; p.rateOverTime = 0f; p.looping = false; p.startLifetime = 1f; p.startSpeed = 2f; });
        // The burst is out as soon as the object is activated, before any step.
        Assert.Equal(30, ps.particleCount);
        engine.Step(0.25f);
        engine.Step(0.25f);
        Vector3 before = ps.particles[0].position;
        Assert.Equal(30, ps.particleCount);
        Assert.True(ps.particles[0].color.a < 1f, "colour over life fades towards the end colour");

        engine.Time.timeScale = 0f;
        for (int i = 0; i < 10; i++) engine.Step(0.3f);
        Assert.Equal(30, ps.particleCount);
        Assert.Equal(before, ps.particles[0].position);

        engine.Time.timeScale = 1f;
        // The age was 0.5 s before the pause and is 0.8 s now. The next step brings it to 1.1 s,
        // past the lifetime of 1 s.
        engine.Step(0.3f);
        Assert.Equal(30, ps.particleCount);
        engine.Step(0.3f);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
    }

    [Fact]
    public void Rate_emission_follows_game_time_and_stop_lets_live_particles_play_out()
    {
        ParticleSystem ps = Make(p => { p.rateOverTime = 20f; p.startLifetime = 10f; });
        for (int i = 0; i < 10; i++) engine.Step(0.1f);
        // A rate of 20 per second over ten steps of 0.1 s gives 20, with one either way for
        // rounding. The lifetime of 10 s keeps any from expiring.
        Assert.InRange(ps.particleCount, 19, 21);
        ps.Stop();
        engine.Step(0.1f);
        int after = ps.particleCount;
        engine.Step(0.5f);
        Assert.Equal(after, ps.particleCount);
        // A stopped system still counts as playing while particles live; only isEmitting turns
        // false.
        Assert.True(ps.isPlaying);
        Assert.False(ps.isEmitting);
        ps.Clear();
        Assert.Equal(0, ps.particleCount);
    }

    [Fact]
    public void The_pool_caps_live_particles_and_gravity_pulls_them_down()
    {
        ParticleSystem ps = Make(p => { p.playOnAwake = false; p.maxParticles = 50; p.gravityModifier = 1f; p.startSpeed = 0f; p.startLifetime = 5f; });
        Assert.False(ps.isPlaying);
        // Emit works on a system that is not playing, and the 30 particles beyond the pool of 50
        // are dropped.
        ps.Emit(80);
        Assert.Equal(50, ps.particleCount);
        float y = ps.particles[0].position.Y;
        engine.Step(0.2f);
        Assert.True(ps.particles[0].position.Y < y - 0.1f);
        Assert.True(ps.particles[0].velocity.Y < -1.5f);
    }

    [Fact]
    public void A_cone_emits_along_the_objects_forward()
    {
        ParticleSystem ps = Make(p => { p.playOnAwake = false; p.coneAngle = 10f; p.startSpeed = 5f; });
        ps.transform.rotation = Quat.LookRotation(Vector3.UnitX);
        ps.Emit(20);
        // The cosine of 10 degrees is about 0.985, so directions within the cone pass 0.98 with a
        // small margin.
        foreach (Particle p in ps.particles) Assert.True(Vector3.Dot(Vector3.Normalize(p.velocity), Vector3.UnitX) > 0.98f);
        ps.gameObject.SetActive(false);
        Assert.Equal(0, ps.particleCount);
    }
}
