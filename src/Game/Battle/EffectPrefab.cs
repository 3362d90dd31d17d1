using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Battle;

/// <summary>The template of each particle effect.</summary>
public sealed class EffectPrefab : Dictionary<EffectType, Template>
{
}
