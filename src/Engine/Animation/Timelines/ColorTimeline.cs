using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>A slot's colour and opacity; each key multiplies the slot's setup colour.</summary>
public sealed class ColorTimeline : CurveTimeline<Color>
{
    public ColorTimeline(int slotIndex)
    {
        SlotIndex = slotIndex;
    }

    public int SlotIndex { get; }

    public ColorTimeline Key(float time, Color color, CurveType curve = CurveType.Linear)
    {
        Insert(time, color, curve);
        return this;
    }

    /// <summary>A key that keeps the setup colour and sets only the opacity.</summary>
    public ColorTimeline Alpha(float time, float alpha, CurveType curve = CurveType.Linear) => Key(time, Color.White.WithAlpha(alpha), curve);

    public override void Apply(Skeleton skeleton, float time)
    {
        if (!TrySample(time, out var color)) return;
        var slot = skeleton.Slots[SlotIndex];
        slot.color = slot.Data.Color.Tint(color);
    }

    public override void Reset(Skeleton skeleton)
    {
        var slot = skeleton.Slots[SlotIndex];
        slot.color = slot.Data.Color;
    }

    protected override Color Interpolate(Color from, Color to, float t) => Color.Lerp(from, to, t);
}
