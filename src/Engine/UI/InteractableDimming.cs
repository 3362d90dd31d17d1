using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.UI;

/// <summary>Dims a widget that is not interactable to 70 % through a canvas group on its object.</summary>
internal static class InteractableDimming
{
    public const float DisabledAlpha = 0.7f;

    public static void Apply(Component widget, bool interactable)
    {
        var group = widget.GetComponent<CanvasGroup>();
        if (group == null)
        {
            if (interactable) return;
            group = widget.gameObject.AddComponent<CanvasGroup>();
        }

        group.alpha = interactable ? 1f : DisabledAlpha;
    }

    /// <summary>The widget's own flag and every group above it allow the pointer in.</summary>
    public static bool Allows(Component widget, bool interactable)
        => interactable && widget.isActiveAndEnabled && CanvasGroup.AllowsInteraction(widget.gameObject);
}
