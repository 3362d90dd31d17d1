/*
 * Checks that EffectManager's frame update sends finished particle systems back to the pool and
 * keeps the running ones in their order. Each row is a string in which R makes a running system
 * and S a finished one; they are put straight into the manager's particles list, and one frame is
 * run.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Particles;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Battle;

public sealed class EffectManagerTests
{
    [Theory]
    [InlineData("RSRSS", "RR")]
    [InlineData("SSSS", "")]
    [InlineData("RRR", "RRR")]
    [InlineData("SRRS", "RR")]
    public void Finished_effects_go_back_to_the_pool_and_running_ones_stay_in_order(string line, string kept)
    {
        using var rig = new BattleRig();
        var systems = line.Select((kind, i) => Effect("Effect " + i, running: kind == 'R')).ToList();
        rig.Effects.particles.AddRange(systems);

        rig.Frames(1);

        var expected = systems.Where((_, i) => line[i] == 'R').ToList();
        // Guards the row itself: "RSRSS" must yield the two systems at positions 0 and 2 before
        // the order is compared.
        Assert.Equal(kept.Length, expected.Count);
        Assert.Equal(expected, rig.Effects.particles);
        foreach (var finished in systems.Except(expected))
        {
            Assert.False(finished.gameObject.activeSelf);
            Assert.Same(rig.Pool.transform, finished.transform.parent);
        }

        Assert.All(expected, running => Assert.True(running.gameObject.activeSelf));
    }

    private static ParticleSystem Effect(string name, bool running)
    {
        var system = new GameObject(name).AddComponent<ParticleSystem>();
        // A system with no emitter that was never played already counts as finished.
        if (!running) return system;
        var emitter = system.AddEmitter();
        // Ten seconds far outlasts the single frame, so the system is still running when it is
        // checked.
        emitter.duration = 10f;
        emitter.rateOverTime = 5f;
        system.Play();
        return system;
    }
}
