/*
 * Draws a fixed set of motes whose movement is a pure function of the frame's clock. The
 * constructor scatters resting places, phases and sizes once; Draw derives each mote's current
 * place, size and brightness from them and writes nothing back, so a layer can be shared between
 * scenes and drawn at any time value. IsStill keeps its default of false, so the layer is redrawn
 * each frame instead of being kept as a picture.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>A scatter of small moving lights or puffs in an area: embers, smoke, fireflies, stars, sparkles.</summary>
internal sealed class MoteLayer : SceneryLayer
{
    private readonly MoteStyle style;
    private readonly Rect area;
    private readonly Mote[] motes;

    /// <summary>Scatters the motes over the area; the salt makes two layers of the same style differ.</summary>
    public MoteLayer(float parallax, MoteStyle style, Rect area, int count, int salt)
        : base(parallax)
    {
        this.style = style;
        this.area = area;
        motes = new Mote[count];
        for (var i = 0; i < count; i++)
        {
            // Four values per mote use salt to salt + 3, so layers whose salts are less than four
            // apart repeat some of each other's values.
            var position = new Vector2(Scatter.Range(i, salt, area.X, area.XMax), Scatter.Range(i, salt + 1, area.Y, area.YMax));
            motes[i] = new Mote(position, Scatter.Value(i, salt + 2), Scatter.Range(i, salt + 3, 0.6f, 1.2f));
        }
    }

    public override void Draw(DrawList list, in SceneryFrame frame)
    {
        // Widest distance a mote may show from its resting x, which is what the view test below
        // compares; hence sway and growth are included.
        var reach = (style.GlowRadius + style.Radius) * (1f + style.Grow) + style.Sway;
        foreach (var mote in motes)
        {
            if (mote.Position.X + reach < frame.ViewMinX || mote.Position.X - reach > frame.ViewMaxX) continue;
            var phase = mote.Phase * MathF.Tau;
            var position = mote.Position;
            var alpha = 1f;
            var size = mote.Size;
            if (style.RiseSpeed > 0f)
            {
                // Share of the climb done, wrapped to [0, 1): 0.8 plus half a climb gives 0.3.
                // Larger motes climb faster. The area needs a height above zero here.
                var life = Fraction(mote.Phase + frame.Time * style.RiseSpeed * mote.Size / area.Height);
                position.Y = area.Y + life * area.Height;
                position.X += MathF.Sin(frame.Time * style.SwaySpeed + phase) * style.Sway;
                // Zero at both ends of the climb, which hides the jump from top back to bottom.
                alpha = MathF.Sin(life * MathF.PI);
                size *= 1f + style.Grow * life;
            }
            else if (style.Sway > 0f)
            {
                position.X += MathF.Sin(frame.Time * style.SwaySpeed + phase) * style.Sway;
                position.Y += MathF.Cos(frame.Time * style.SwaySpeed * 0.7f + phase * 1.3f) * style.Sway * 0.6f;
            }

            // Multiplies the rise fade, ranging from 1 - Twinkle to 1.
            alpha *= 1f - style.Twinkle * (0.5f + 0.5f * MathF.Sin(frame.Time * style.TwinkleSpeed + phase));
            if (style.GlowRadius > 0f) list.FillCircle(position, style.GlowRadius * size, style.Glow.Fade(alpha));
            list.FillCircle(position, style.Radius * size, style.Core.Fade(alpha));
        }
    }

    private static float Fraction(float value) => value - MathF.Floor(value);

    private readonly record struct Mote(Vector2 Position, float Phase, float Size);
}
