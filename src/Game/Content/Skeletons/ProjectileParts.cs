using MergeLegion.Engine.Animation;

namespace MergeLegion.Game.Content.Skeletons;

/// <summary>The projectile's slots: a trail behind, the body, and a part that spins in flight.</summary>
public sealed record ProjectileParts(SlotData Trail, SlotData Body, SlotData Spinner);
