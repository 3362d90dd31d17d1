using MergeLegion.Engine.Core;
using MergeLegion.Engine.Particles;

namespace MergeLegion.Game.Content.Effects;

/// <summary>Turns an effect's settings into an object with its particle system, or a template that makes one.</summary>
public static class EffectFactory
{
    /// <summary>Effects are drawn above the troops.</summary>
    public const int SortingOrder = 10;

    public static Template Template(string name, Action<ParticleSystem> configure) => new(name, parent => Spawn(name, configure, parent));

    public static GameObject Spawn(string name, Action<ParticleSystem> configure, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        var system = go.AddComponent<ParticleSystem>();
        system.SortingOrder = SortingOrder;
        configure(system);
        return go;
    }
}
