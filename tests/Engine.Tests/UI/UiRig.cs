using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Engine.Tests.UI;

/// <summary>A fresh engine with an event system and a screen canvas, driven by scripted pointer input in canvas pixels.</summary>
internal sealed class UiRig
{
    public UiRig(int windowWidth = 1080, int windowHeight = 1920)
    {
        FrameLoop.ResetEngine();
        Screen.width = windowWidth;
        Screen.height = windowHeight;
        UiFactory.EventSystem();
        Canvas = UiFactory.ScreenCanvas("Canvas");
    }

    public FrameLoop Loop { get; } = new();

    public Canvas Canvas { get; }

    public Transform Root => Canvas.transform;

    public DrawList Drawn { get; } = new();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Loop.RunFrame(1f / 60f);
    }

    public void Draw() => Loop.Draw(Drawn);

    public void MoveTo(Vector2 canvasPoint)
    {
        Loop.Input.PointerPosition = Viewport.CanvasToScreen(canvasPoint);
        Step();
    }

    public void Press()
    {
        Loop.Input.PointerHeld = true;
        Step();
    }

    public void Release()
    {
        Loop.Input.PointerHeld = false;
        Step();
    }

    public void Click(Vector2 canvasPoint)
    {
        MoveTo(canvasPoint);
        Press();
        Release();
    }

    /// <summary>Presses at one point, moves to the other in even steps, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        MoveTo(from);
        Press();
        for (var i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Release();
    }

    /// <summary>A raycast-target image placed by its centre and size in canvas pixels.</summary>
    public Image Box(string name, Vector2 center, Vector2 size, Transform? parent = null)
    {
        var image = UiFactory.Image(name, parent ?? Root, Color.White);
        var parentRect = (RectTransform)(parent ?? Root);
        var parentCenter = parentRect.LocalToCanvasMatrix().Translation;
        image.Rect().SetAnchor(new Vector2(0.5f, 0.5f), size, center - parentCenter);
        return image;
    }

    public List<string> Texts()
    {
        var texts = new List<string>();
        for (var i = 0; i < Drawn.Count; i++)
        {
            if (Drawn[i].Kind == DrawCommandKind.Text) texts.Add(Drawn[i].Text!);
        }

        return texts;
    }
}
