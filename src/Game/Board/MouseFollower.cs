using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using PointerInput = MergeLegion.Engine.Input.Input;

namespace MergeLegion.Game.Board;

/// <summary>
/// Carries the dragged troop under the pointer. Its object is active only while a drag is in
/// progress; every frame it goes to the pointer's point on the board's canvas and takes the carried
/// troop with it. A troop carried by the board's cursor rides over the cursor's cell instead.
/// </summary>
public sealed class MouseFollower : Component
{
    /// <summary>The canvas whose rectangle maps the pointer (the board's world canvas).</summary>
    public Canvas? canvas;

    public Camera? main;

    /// <summary>The troop being carried.</summary>
    public GameObject? charFollow;

    /// <summary>Where the carried troop stood when it was captured.</summary>
    public Vector3 charFirstPosition;

    /// <summary>The cell the cursor carries the troop over; none while the pointer carries it.</summary>
    public Transform? anchor;

    /// <summary>How far over its cell a troop carried by the cursor floats, in world units, so it reads as picked up.</summary>
    public float anchorLift = 0.6f;

    protected override void Awake() => main = Camera.main;

    protected override void Update()
    {
        var world = anchor != null && !anchor.gameObject.IsDestroyed ? new Vector2(anchor.position.X, anchor.position.Y + anchorLift) : PointerWorldPosition();
        transform.position = new Vector3(world, transform.position.Z);
        if (!IsGone(charFollow)) charFollow!.transform.position = new Vector3(world, charFollow.transform.position.Z);
    }

    /// <summary>Starts carrying a troop, which then draws over the screen's widgets.</summary>
    public void CaptureCharacter(GameObject go)
    {
        charFirstPosition = go.transform.position;
        charFollow = go;
        go.GetComponent<Character>()?.DrawAboveScreen(true);
    }

    /// <summary>Puts the carried troop back where it was captured and stops carrying it.</summary>
    public void ResetCharacter()
    {
        if (IsGone(charFollow)) return;
        charFollow!.transform.position = charFirstPosition;
        ReleaseCharacter();
    }

    /// <summary>Stops carrying: the troop goes back among the others.</summary>
    public void ReleaseCharacter()
    {
        if (!IsGone(charFollow)) charFollow!.GetComponent<Character>()?.DrawAboveScreen(false);
        charFollow = null;
    }

    private Vector2 PointerWorldPosition()
    {
        var canvasPoint = Viewport.ScreenToCanvas(PointerInput.mousePosition);
        var rect = canvas?.rectTransform;
        if (rect != null) return rect.TransformPoint(rect.CanvasToLocalPoint(canvasPoint));
        if (IsGone(main)) main = Camera.main;
        return main?.CanvasToWorldPoint(canvasPoint) ?? canvasPoint;
    }
}
