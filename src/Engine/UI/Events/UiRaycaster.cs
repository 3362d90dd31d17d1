using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>
/// Finds the topmost raycast target under a canvas point: the screen canvases first, from the highest
/// sorting order (and, on a tie, the one drawn last), then the world canvases the same way, nearer
/// ones before farther ones.
/// </summary>
internal sealed class UiRaycaster
{
    private readonly List<Entry> screen = new();
    private readonly List<Entry> world = new();

    public GameObject? Raycast(Vector2 point)
    {
        Collect();
        var hit = Cast(screen, point);
        if (hit != null || Camera.main == null) return hit;
        return Cast(world, point);
    }

    private static GameObject? Cast(List<Entry> canvases, Vector2 point)
    {
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i].Canvas;
            canvas.Rebuild();
            var hit = canvas.Tree.Raycast(point);
            if (hit != null) return hit;
        }

        return null;
    }

    private void Collect()
    {
        screen.Clear();
        world.Clear();
        var all = SceneManager.World.ComponentsOf<Canvas>();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not Canvas { isActiveAndEnabled: true } canvas) continue;
            var isWorld = canvas.renderMode == RenderMode.WorldSpace;
            Insert(isWorld ? world : screen, new Entry(canvas, canvas.sortingOrder, isWorld ? canvas.transform.position.Z : 0f, i));
        }
    }

    /// <summary>Keeps the list topmost first; canvases are few, so insertion is enough.</summary>
    private static void Insert(List<Entry> list, Entry entry)
    {
        var at = list.Count;
        while (at > 0 && entry.IsAbove(list[at - 1])) at--;
        list.Insert(at, entry);
    }

    private readonly record struct Entry(Canvas Canvas, int Order, float Depth, int Index)
    {
        public bool IsAbove(Entry other)
        {
            if (Order != other.Order) return Order > other.Order;
            if (Depth != other.Depth) return Depth < other.Depth;
            return Index > other.Index;
        }
    }
}
