/*
 * Lays every part along or across the square's rising diagonal, painting from blade to pommel so
 * each part covers the end of the one before.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>A short sword pointing up and right: the melee troops.</summary>
internal sealed class SwordIcon : Icon
{
    private static readonly Color Steel = Color.Hex("#DDE6F0");
    private static readonly Color Edge = Color.Hex("#AEBBCB");
    private static readonly Color Gold = Color.Hex("#FFC83D");
    private static readonly Color Grip = Color.Hex("#8B5A2B");

    protected override void Paint(ref IconPen pen)
    {
        ReadOnlySpan<Vector2> blade = [new(0.30f, 0.40f), new(0.40f, 0.30f), new(0.84f, 0.74f), new(0.90f, 0.90f), new(0.74f, 0.84f)];
        pen.Polygon(blade, Steel);
        pen.DetailCapsule(0.40f, 0.40f, 0.80f, 0.80f, 0.012f, Edge);
        // Runs across the diagonal and hides the blade's square base between (0.30, 0.40) and
        // (0.40, 0.30).
        pen.Capsule(0.21f, 0.47f, 0.47f, 0.21f, 0.05f, Gold);
        pen.Capsule(0.30f, 0.30f, 0.19f, 0.19f, 0.045f, Grip);
        pen.Circle(0.15f, 0.15f, 0.065f, Gold);
    }
}
