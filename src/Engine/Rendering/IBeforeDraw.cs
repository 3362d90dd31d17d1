namespace MergeLegion.Engine.Rendering;

/// <summary>
/// A component that places what only the eye needs (a bar riding on a bone) just before the frame is
/// drawn, instead of every frame: a run that draws nothing, such as a headless battle, skips the work.
/// </summary>
public interface IBeforeDraw
{
    void BeforeDraw();
}
