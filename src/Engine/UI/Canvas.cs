using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>
/// The root of a UI tree. A screen canvas covers the 1080 × 1920 reference canvas and draws over the
/// world, ordered by <see cref="sortingOrder"/>. A world canvas is a rectangle sized in pixels whose
/// transform is scaled by 1 / <see cref="pixelsPerUnit"/>, so its children have world positions and
/// move with the camera (board cells, hit-point bars); it sorts among the world's drawables.
/// The canvas object must have a <see cref="RectTransform"/>; a screen canvas is a root object (it
/// ignores any parent), and a world canvas gets its pixel size after it is switched to world space.
/// Each canvas is a watched layer: while nothing on it changes, the window shows a picture of it.
/// </summary>
public sealed class Canvas : Component, IScreenDrawable
{
    private RenderMode mode = RenderMode.ScreenSpace;
    private float unitPixels = 100f;
    private WorldCanvasLayer? worldLayer;
    private readonly DrawLayer picture = new(watched: true);

    internal CanvasTree Tree { get; } = new();

    public RenderMode renderMode
    {
        get => mode;
        set { mode = value; Configure(); }
    }

    public int sortingOrder { get; set; }

    /// <summary>Pixels of this world canvas per world unit (100 matches the default camera).</summary>
    public float pixelsPerUnit
    {
        get => unitPixels;
        set { unitPixels = Math.Max(0.001f, value); Configure(); }
    }

    public RectTransform? rectTransform => transform as RectTransform;

    int IScreenDrawable.SortingOrder => sortingOrder;

    protected internal override void Awake()
    {
        if (rectTransform == null) Log.Warning($"Canvas {name} has no RectTransform; nothing under it is drawn");
        Configure();
    }

    protected internal override void OnDestroy()
    {
        if (worldLayer != null) Destroy(worldLayer);
    }

    void IScreenDrawable.Draw(DrawList list)
    {
        if (mode == RenderMode.ScreenSpace) DrawTree(list);
    }

    internal void DrawWorld(DrawList list)
    {
        if (mode == RenderMode.WorldSpace && isActiveAndEnabled && Camera.main != null) DrawTree(list);
    }

    /// <summary>The canvas object's parent space to canvas pixels: nothing for a screen canvas, the camera for a world canvas.</summary>
    internal Matrix3x2 RootParentMatrix()
    {
        if (mode == RenderMode.ScreenSpace) return Matrix3x2.Identity;
        var camera = Camera.main;
        var parentMatrix = transform.parent?.localToWorldMatrix ?? Matrix3x2.Identity;
        return camera == null ? parentMatrix : parentMatrix * camera.WorldToCanvas;
    }

    /// <summary>Lays the tree out and records every visible rectangle for drawing and hit tests.</summary>
    internal void Rebuild()
    {
        var root = rectTransform;
        if (root == null) return;
        if (mode == RenderMode.ScreenSpace) FitScreen(root);
        Tree.Build(root, RootParentMatrix());
    }

    private void DrawTree(DrawList list)
    {
        Rebuild();
        list.BeginLayer(picture);
        Tree.Draw(list);
        list.EndLayer();
    }

    private void Configure()
    {
        var root = rectTransform;
        if (root == null) return;
        if (mode == RenderMode.ScreenSpace)
        {
            FitScreen(root);
            return;
        }

        root.localScale = new Vector3(1f / unitPixels, 1f / unitPixels, 1f);
        worldLayer ??= GetComponent<WorldCanvasLayer>() ?? gameObject.AddComponent<WorldCanvasLayer>();
    }

    private static void FitScreen(RectTransform root)
    {
        root.localScale = Vector3.One;
        root.localRotation = 0f;
        if (root.pivot != new Vector2(0.5f, 0.5f)) root.pivot = new Vector2(0.5f, 0.5f);
        var size = new Vector2(Viewport.ReferenceWidth, Viewport.ReferenceHeight);
        if (root.sizeDelta != size || root.anchoredPosition != size / 2f || root.anchorMin != Vector2.Zero || root.anchorMax != Vector2.Zero)
        {
            root.SetAnchor(Vector2.Zero, size, size / 2f);
        }
    }
}
