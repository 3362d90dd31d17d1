/*
 * Runs particle effects frame by frame at 60 frames per second. One-shot effects must start
 * unasked and be stopped within their own time limit, while the boss aura must keep going until
 * Stop is called and then die out.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Particles;
using MergeLegion.Game.Content.Effects;

namespace MergeLegion.Game.Tests.Content;

/// <summary>The effect manager returns effects to the pool once they stop, so every effect must stop on its own.</summary>
public class EffectTests
{
    public static IEnumerable<object[]> OneShots() => new[]
    {
        new object[] { HitEffect.Template(), 1f },
        new object[] { MergeEffect.Template(), 1.5f },
        new object[] { SummonEffect.Template(), 1.5f },
        new object[] { BossEffect.Template(), 2f },
        new object[] { ChestOpenEffect.Template(), 2.5f },
        new object[] { WinEffect.Template(), 5f },
    };

    [Theory]
    [MemberData(nameof(OneShots))]
    public void An_effect_plays_when_taken_and_stops_by_itself(Template template, float within)
    {
        FrameLoop.ResetEngine();
        var system = template.Instantiate().GetComponent<ParticleSystem>()!;
        var loop = new FrameLoop();

        // One frame has to pass before particles can be expected.
        loop.RunFrame(1f / 60f);
        Assert.True(system.isPlaying);
        Assert.True(system.particleCount > 0);

        for (var t = 0f; t < within; t += 1f / 60f) loop.RunFrame(1f / 60f);
        Assert.True(system.isStopped);
    }

    [Fact]
    public void The_boss_aura_loops_until_stopped()
    {
        FrameLoop.ResetEngine();
        var system = BossAuraEffect.Template().Instantiate().GetComponent<ParticleSystem>()!;
        var loop = new FrameLoop();

        // Ten seconds, twice the longest limit of the one-shot effects, so an aura that merely
        // lasts long would be caught.
        for (var i = 0; i < 600; i++) loop.RunFrame(1f / 60f);
        Assert.True(system.isPlaying);

        system.Stop();
        // Particles already in the air get two seconds to fade before the system must count as
        // stopped.
        for (var i = 0; i < 120; i++) loop.RunFrame(1f / 60f);
        Assert.True(system.isStopped);
    }
}
