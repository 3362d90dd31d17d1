/*
 * Paints water rows as a flat body rectangle topped by ellipses that bob with frame time, keeping
 * no state between frames, so the same time and view give the same picture.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>Rows of round-crested waves bobbing up and down, back rows first.</summary>
internal sealed class BobbingWaves : SceneryLayer
{
    /// <summary>Phase between neighbouring crests, so the row ripples instead of moving as one.</summary>
    private const float CrestPhaseStep = 0.9f;

    private readonly WaveRow[] rows;

    public BobbingWaves(float parallax, WaveRow[] rows)
        : base(parallax)
    {
        this.rows = rows;
    }

    public override void Draw(DrawList list, in SceneryFrame frame)
    {
        foreach (var row in rows)
        {
            list.FillRect(Rect.FromMinMax(new Vector2(frame.ViewMinX, row.BottomY), new Vector2(frame.ViewMaxX, row.CrestY)), row.Body);
            // Crest i sits at Shift + i * Spacing, so this solves for the indices the view covers;
            // the extra one on each side keeps crests whose centre lies outside but whose edge
            // reaches in. With ViewMinX -5, Shift 0.5 and Spacing 1 it starts at floor(-5.5) - 1 =
            // -7.
            var first = (int)MathF.Floor((frame.ViewMinX - row.Shift) / row.Spacing) - 1;
            var last = (int)MathF.Ceiling((frame.ViewMaxX - row.Shift) / row.Spacing) + 1;
            for (var i = first; i <= last; i++)
            {
                var bob = MathF.Sin(frame.Time * row.Speed + i * CrestPhaseStep);
                var center = new Vector2(row.Shift + i * row.Spacing + bob * row.Amplitude * 0.4f, row.CrestY - row.CrestRadius * 0.45f + bob * row.Amplitude);
                list.FillEllipse(center, row.Spacing * 0.62f, row.CrestRadius, row.Body);
                if (row.Foam.A == 0) continue;
                list.FillEllipse(center + new Vector2(-row.Spacing * 0.12f, row.CrestRadius * 0.55f), row.Spacing * 0.22f, row.CrestRadius * 0.16f, row.Foam);
            }
        }
    }
}
