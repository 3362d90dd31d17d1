using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Particles;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.UI;

/// <summary>
/// A particle effect shown on a screen canvas (the confetti of the game-over screen, the burst of the
/// chest): the effect's own system stays switched off in the world, and this widget advances it in game
/// time and draws it at the centre of its rectangle, <see cref="pixelsPerUnit"/> pixels per unit, in the
/// canvas's order, so it shows over the overlay it belongs to.
/// </summary>
public sealed class ParticleGraphic : Graphic
{
    private ParticleSystem? system;

    public ParticleGraphic()
    {
        raycastTarget = false;
    }

    public float pixelsPerUnit { get; set; } = 100f;

    /// <summary>The effect on the same object; taken out of the world's drawing and simulation.</summary>
    public ParticleSystem? particleSystem
    {
        get => system;
        set
        {
            system = value;
            if (system != null) system.enabled = false;
        }
    }

    protected override void Update() => system?.Simulate(Time.deltaTime);

    protected override void OnPopulate(DrawList list, Rect rect)
    {
        if (system == null) return;
        var basis = list.Transform;
        list.Transform = Matrix3x2.CreateScale(pixelsPerUnit) * Matrix3x2.CreateTranslation(rect.Center) * basis;
        system.Draw(list);
        list.Transform = basis;
    }
}
