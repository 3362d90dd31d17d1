namespace MergeLegion.Engine.Tweens;

/// <summary>Anything with an opacity a fade can drive (images, texts, canvas groups).</summary>
public interface IFadeable
{
    /// <summary>Opacity from 0 (invisible) to 1 (opaque).</summary>
    float alpha { get; set; }
}
