using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.Tools;

/// <summary>Makes the image button of its object ignore clicks where the image is (nearly) transparent.</summary>
public sealed class CreativeButton : Component
{
    public const float MinimumAlpha = 0.1f;

    protected override void Awake()
    {
        var image = GetComponent<Image>();
        if (image != null) image.alphaHitTestMinimumThreshold = MinimumAlpha;
    }
}
