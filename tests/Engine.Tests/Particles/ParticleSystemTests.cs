/*
 * Drives particle systems through frames or direct simulation and checks their particle counts,
 * play states and drawing. Spawn resets the engine and returns a system without emitters, which
 * each test then adds and sets up. Tests that call Run rely on the system playing when its object
 * wakes; those that call Simulate turn that off, call Play themselves and choose their own time
 * steps.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Particles;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Tests.Particles;

public class ParticleSystemTests
{
    private static ParticleSystem Spawn(out GameObject go, bool playOnAwake = true)
    {
        FrameLoop.ResetEngine();
        go = new GameObject("effect");
        // The object stays inactive while the component is added, so it wakes only after
        // playOnAwake has the requested value.
        go.SetActive(false);
        var system = go.AddComponent<ParticleSystem>();
        system.playOnAwake = playOnAwake;
        go.SetActive(true);
        return system;
    }

    private static void Run(float seconds)
    {
        var loop = new FrameLoop();
        // Runs frames until their sum reaches the given time, so it may overshoot by part of a
        // frame; zero seconds runs none. The loop is new on each call, but the engine's objects
        // carry on, so successive calls add up.
        for (var t = 0f; t < seconds; t += 1f / 60f) loop.RunFrame(1f / 60f);
    }

    [Fact]
    public void A_burst_reports_stopped_once_its_particles_have_died()
    {
        var system = Spawn(out _);
        var emitter = system.AddEmitter(32);
        emitter.duration = 0.2f;
        emitter.startLifetime = new FloatRange(0.3f, 0.5f);
        emitter.bursts.Add(new ParticleBurst(0f, 12));

        // At 0.1 s the burst has fired and even the shortest life, 0.3 s, is not over, so all 12
        // are alive.
        Run(0.1f);
        Assert.Equal(12, system.particleCount);
        Assert.True(system.isPlaying);

        // About 0.45 s in, the 0.2 s duration is over but the longest life of 0.5 s is not:
        // emission has ended while the effect has not.
        Run(0.35f);
        Assert.False(system.isEmitting);
        Assert.False(system.isStopped);

        // About 0.75 s in, past the longest life.
        Run(0.3f);
        Assert.True(system.isStopped);
        Assert.Equal(0, system.particleCount);
    }

    [Fact]
    public void A_looping_system_emits_until_stopped_then_plays_out()
    {
        var system = Spawn(out _);
        var emitter = system.AddEmitter(64);
        emitter.looping = true;
        emitter.duration = 0.5f;
        emitter.startLifetime = 0.4f;
        emitter.bursts.Add(new ParticleBurst(0f, 3));

        Run(5f);
        Assert.True(system.isEmitting);
        // Each burst of 3 lives 0.4 s and the next comes after 0.5 s, so the count stays small
        // however many cycles have passed.
        Assert.InRange(system.particleCount, 3, 6);

        system.Stop();
        // Slightly longer than the 0.4 s life, so the last particles have died.
        Run(0.45f);
        Assert.True(system.isStopped);
    }

    [Fact]
    public void Playing_stopping_and_clearing_tell_at_once_whether_the_effect_is_over()
    {
        var system = Spawn(out _, playOnAwake: false);
        var emitter = system.AddEmitter(16);
        emitter.looping = true;
        emitter.startLifetime = 1f;
        emitter.rateOverTime = 50f;
        Assert.True(system.isStopped);

        system.Play();
        Assert.False(system.isStopped);
        system.Simulate(0.1f);
        // Clearing a playing system removes its particles but does not end it, as it can still
        // emit.
        system.Clear();
        Assert.False(system.isStopped);

        system.Simulate(0.1f);
        // Stopping only ends emission. The particles still alive keep the effect going until they
        // are cleared.
        system.Stop();
        Assert.False(system.isStopped);
        system.Clear();
        Assert.True(system.isStopped);

        system.Play();
        // No time was simulated since Play, so there are no particles to wait for and the effect
        // is over at once.
        system.Stop();
        Assert.True(system.isStopped);
        system.AddEmitter();
        Assert.True(system.isStopped);
    }

    [Theory]
    [InlineData(1f, 1f / 60f)]
    [InlineData(1f, 0.1f)]
    [InlineData(0.25f, 1f / 60f)]
    public void Bursts_fire_once_per_cycle_and_the_rate_adds_up(float cycle, float frame)
    {
        var system = Spawn(out _, playOnAwake: false);
        var emitter = system.AddEmitter(1000);
        emitter.looping = true;
        emitter.duration = cycle;
        // A life of 100 s and room for 1000 particles mean that none dies or is turned away, so
        // the count equals the number emitted.
        emitter.startLifetime = 100f;
        emitter.rateOverTime = 20f;
        emitter.bursts.Add(new ParticleBurst(0f, 5));
        system.Play();

        // 1.9 s keeps clear of a cycle boundary: bursts at every cycle start before it, 38 from the rate.
        var frames = (int)MathF.Round(1.9f / frame);
        for (var i = 0; i < frames; i++) system.Simulate(frame);

        // Counts the cycles begun within 1.9 s, including the one at zero: a cycle of 1 s gives 2
        // bursts (10 particles), one of 0.25 s gives 8 (40). The rate adds 20 × 1.9 = 38, and the
        // range allows one fewer for rounding.
        var bursts = (int)(1.9f / cycle) + 1;
        Assert.InRange(system.particleCount, bursts * 5 + 37, bursts * 5 + 38);
    }

    [Fact]
    public void Storage_is_capped_and_a_stopped_system_restarts_on_play()
    {
        var system = Spawn(out _, playOnAwake: false);
        var emitter = system.AddEmitter(8);
        emitter.duration = 0.1f;
        emitter.startLifetime = 0.2f;
        emitter.bursts.Add(new ParticleBurst(0f, 50));
        Assert.True(system.isStopped);

        system.Play();
        system.Simulate(0.05f);
        // The burst asks for 50, but the emitter was given room for 8.
        Assert.Equal(8, system.particleCount);

        // Now 0.35 s in, past the 0.1 s duration plus the 0.2 s life.
        system.Simulate(0.3f);
        Assert.True(system.isStopped);
        system.Play();
        system.Simulate(0.01f);
        Assert.Equal(8, system.particleCount);
    }

    [Fact]
    public void Reenabling_a_pooled_effect_plays_it_afresh()
    {
        var system = Spawn(out var go);
        var emitter = system.AddEmitter(16);
        emitter.duration = 0.1f;
        emitter.startLifetime = 0.2f;
        emitter.bursts.Add(new ParticleBurst(0f, 4));
        Run(0.5f);
        Assert.True(system.isStopped);

        // Nothing calls Play here: waking the object again has to restart the effect and its burst
        // at zero.
        go.SetActive(false);
        go.SetActive(true);
        Run(0.05f);
        Assert.Equal(4, system.particleCount);
    }

    [Fact]
    public void Colour_over_life_and_size_over_life_shape_what_is_drawn()
    {
        var system = Spawn(out _, playOnAwake: false);
        var emitter = system.AddEmitter(4);
        emitter.startLifetime = 1f;
        emitter.startSpeed = 0f;
        emitter.startSize = 1f;
        emitter.startColor = new Color(255, 0, 0);
        emitter.colorOverLifetime = new Gradient().Add(0f, Color.White).Add(1f, Color.White.WithAlpha(0f));
        emitter.sizeOverLifetime = FloatCurve.Linear(1f, 0f);
        emitter.bursts.Add(new ParticleBurst(0f, 1));
        system.Play();
        // A tiny step fires the burst, then the second brings the particle to about the middle of
        // its 1 s life.
        system.Simulate(0.001f);
        system.Simulate(0.499f);

        var list = new DrawList();
        system.Draw(list);

        Assert.Equal(1, list.Count);
        // Halfway between full and zero alpha is 0.5, which becomes 128 of 255, while the red
        // start colour is kept.
        Assert.Equal(new Color(255, 0, 0, 128), list[0].Color);
        var points = list.PointsOf(list[0]);
        var width = 0f;
        foreach (var p in points) width = Math.Max(width, p.X);
        // The size has shrunk from 1 to 0.5, and the farthest point lies half of that from the
        // centre.
        Assert.Equal(0.25f, width, 2);
    }

    [Theory]
    [InlineData(0.5f, 3f)]
    [InlineData(0.1f, 0.8f)]
    public void Outlines_are_3_pixels_but_never_crowd_out_a_small_particle(float size, float expectedPixels)
    {
        var system = Spawn(out var go, playOnAwake: false);
        go.transform.localScale = new System.Numerics.Vector3(100f, 100f, 1f);
        var emitter = system.AddEmitter(4);
        emitter.startLifetime = 1f;
        emitter.startSpeed = 0f;
        emitter.startSize = size;
        emitter.look = ParticleShape.Square;
        emitter.outlined = true;
        emitter.bursts.Add(new ParticleBurst(0f, 1));
        system.Play();
        system.Simulate(0.01f);

        var list = new DrawList();
        // Gives the list the object's scale of 100, so sizes of 0.5 and 0.1 span 50 and 10 pixels.
        // The larger gets the full 3, the smaller only 0.8.
        list.Transform = go.transform.localToWorldMatrix;
        system.Draw(list);

        // Single also checks that exactly one stroke is drawn; it throws on none or several.
        var stroke = Enumerable.Range(0, list.Count).Select(i => list[i]).Single(c => c.Kind == DrawCommandKind.Stroke);
        Assert.Equal(expectedPixels, stroke.Thickness, 3);
    }
}
