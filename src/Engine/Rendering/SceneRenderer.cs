using System.Numerics;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Rendering;

/// <summary>
/// Fills the frame's draw list: first the components that place things for the eye are told to, then the
/// world is drawn through the main camera, then the screen canvases, then the world items sorted at or
/// above <see cref="AboveScreenOrder"/> (a troop carried over the buttons).
/// </summary>
public sealed class SceneRenderer
{
    /// <summary>World items with this sorting order or more are drawn over the screen canvases.</summary>
    public const int AboveScreenOrder = 10000;

    private readonly List<Component> worldItems = new();
    private readonly List<Component> aboveScreen = new();
    private readonly List<Component> screenItems = new();
    private SortKey[] keys = new SortKey[256];
    private Component[] sorted = new Component[256];

    public void Build(World world, DrawList list)
    {
        list.Clear();
        Collect(world);
        var camera = Camera.main;
        if (camera != null)
        {
            var worldToCanvas = camera.WorldToCanvas;
            var count = Sort(worldItems, world: true);
            for (var i = 0; i < count; i++)
            {
                var item = sorted[i];
                if (((IWorldDrawable)item).SortingOrder >= AboveScreenOrder) aboveScreen.Add(item);
                else DrawWorld(list, item, worldToCanvas);
            }
        }

        var screenCount = Sort(screenItems, world: false);
        for (var i = 0; i < screenCount; i++)
        {
            list.Transform = Matrix3x2.Identity;
            list.Clip = null;
            list.Opacity = 1f;
            ((IScreenDrawable)sorted[i]).Draw(list);
        }

        if (camera != null)
        {
            var worldToCanvas = camera.WorldToCanvas;
            foreach (var item in aboveScreen) DrawWorld(list, item, worldToCanvas);
        }

        aboveScreen.Clear();
        Array.Clear(sorted);
    }

    private static void DrawWorld(DrawList list, Component item, Matrix3x2 worldToCanvas)
    {
        list.Transform = item.transform.localToWorldMatrix * worldToCanvas;
        list.Clip = null;
        list.Opacity = 1f;
        ((IWorldDrawable)item).Draw(list);
    }

    private void Collect(World world)
    {
        worldItems.Clear();
        screenItems.Clear();
        var all = world.AllComponents;
        for (var i = 0; i < all.Count; i++)
        {
            var component = all[i];
            if (!component.isActiveAndEnabled) continue;
            // Collecting only keeps references, so a component may still move things before anything is sorted.
            if (component is IBeforeDraw prepare) prepare.BeforeDraw();
            if (component is IWorldDrawable) worldItems.Add(component);
            else if (component is IScreenDrawable) screenItems.Add(component);
        }
    }

    private int Sort(List<Component> items, bool world)
    {
        var count = items.Count;
        if (keys.Length < count)
        {
            keys = new SortKey[count * 2];
            sorted = new Component[count * 2];
        }

        for (var i = 0; i < count; i++)
        {
            var item = items[i];
            var order = world ? ((IWorldDrawable)item).SortingOrder : ((IScreenDrawable)item).SortingOrder;
            var depth = world ? -item.transform.position.Z : 0f;
            keys[i] = new SortKey(order, depth, i);
            sorted[i] = item;
        }

        Array.Sort(keys, sorted, 0, count);
        return count;
    }

    private readonly record struct SortKey(int Order, float Depth, int Index) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other)
        {
            var byOrder = Order.CompareTo(other.Order);
            if (byOrder != 0) return byOrder;
            var byDepth = Depth.CompareTo(other.Depth);
            return byDepth != 0 ? byDepth : Index.CompareTo(other.Index);
        }
    }
}
