using MergeLegion.Engine.Core;
using MergeLegion.Engine.Tweens;

namespace MergeLegion.Engine.UI;

/// <summary>
/// Fades and gates a whole branch of the UI: its alpha multiplies everything drawn below it, and
/// at alpha 0 or with <see cref="blocksRaycasts"/> off nothing below it is hit. With
/// <see cref="interactable"/> off the buttons, toggles and sliders below it ignore the pointer.
/// </summary>
public sealed class CanvasGroup : Component, IFadeable
{
    private float alphaValue = 1f;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable { get; set; } = true;

    public bool blocksRaycasts { get; set; } = true;

    /// <summary>False when this object or one above it sits in a group that is not interactable.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<CanvasGroup>() is { isActiveAndEnabled: true, interactable: false }) return false;
        }

        return true;
    }
}
