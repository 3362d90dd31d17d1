/*
 * Wraps another attachment and draws it under a fixed extra transform, worked out once in the
 * constructor and slipped in front of the draw list's current one for the length of the call.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>Another attachment moved, turned (degrees) and scaled within the bone: one shape reused in several places.</summary>
public sealed class PlacedAttachment : Attachment
{
    private readonly Matrix3x2 placement;

    public PlacedAttachment(string name, Attachment inner, Vector2 offset, float rotation = 0f, float scaleX = 1f, float scaleY = 1f)
        : base(name)
    {
        Inner = inner;
        // Row-vector order: scale applies first, then rotation, then the offset, so the offset is
        // neither scaled nor turned.
        placement = Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateRotation(rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(offset);
    }

    public Attachment Inner { get; }

    public override void Draw(DrawList list, in AttachmentPaint paint)
    {
        var outer = list.Transform;
        list.Transform = placement * outer;
        Inner.Draw(list, paint);
        // Put back so that whatever is drawn next does not inherit this placement.
        list.Transform = outer;
    }
}
