using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.UI;

/// <summary>Lines up the active children of its rectangle in one centred row with even spacing.</summary>
public sealed class MarkerRowLayout : Component
{
    public float spacing = 88f;

    private int laidOut = -1;

    protected override void LateUpdate()
    {
        var active = 0;
        for (var i = 0; i < transform.childCount; i++)
        {
            if (transform.GetChild(i).gameObject.activeSelf) active++;
        }

        if (active == laidOut) return;
        laidOut = active;
        var x = -(active - 1) * spacing / 2f;
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (!child.gameObject.activeSelf || child is not RectTransform rect) continue;
            rect.SetAnchor(new Vector2(0.5f, 0.5f), rect.sizeDelta, new Vector2(x, 0f));
            x += spacing;
        }
    }
}
