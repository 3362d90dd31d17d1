using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>A slot's colour and opacity, keyed as the colour the slot takes.</summary>
public sealed class ColorTimeline : CurveTimeline<Color>
{
    private readonly Color setup;

    public ColorTimeline(SlotData slot)
    {
        SlotIndex = slot.Index;
        setup = slot.Color;
    }

    public int SlotIndex { get; }

    public ColorTimeline Key(float time, Color color, CurveType curve = CurveType.Linear)
    {
        Insert(time, color, curve);
        return this;
    }

    /// <summary>A key with the slot's setup colour at the given opacity.</summary>
    public ColorTimeline Alpha(float time, float alpha, CurveType curve = CurveType.Linear) => Key(time, setup.WithAlpha(alpha), curve);

    public override void Apply(Skeleton skeleton, float time)
    {
        if (!TrySample(time, out var color)) return;
        var slot = skeleton.SlotAt(SlotIndex);
        slot.color = color;
    }

    public override void Reset(Skeleton skeleton)
    {
        var slot = skeleton.SlotAt(SlotIndex);
        slot.color = slot.Data.Color;
    }

    protected override Color Interpolate(Color from, Color to, float t) => Color.Lerp(from, to, t);
}
