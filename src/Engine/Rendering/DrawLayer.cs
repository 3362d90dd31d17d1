namespace MergeLegion.Engine.Rendering;

/// <summary>
/// A part of the frame's drawing that the host may keep as a picture and show again, moved, instead
/// of drawing it afresh: scenery that only slides with the camera, a thumbnail, a panel at rest. A
/// still layer's owner says when its content changes (<see cref="Invalidate"/>); while the host holds
/// a picture of the current content the owner need not draw it at all. A watched layer is drawn every
/// frame and the host compares what was drawn: it shows its picture while nothing changed. Without a
/// host that keeps pictures (headless, tests), every layer is simply drawn.
/// </summary>
public sealed class DrawLayer
{
    private int heldVersion = -1;

    public DrawLayer(bool watched = false)
    {
        Watched = watched;
    }

    /// <summary>Whether the host tells changes apart by comparing the content (true) or the owner says so (false).</summary>
    public bool Watched { get; }

    /// <summary>Counts the changes of a still layer's content.</summary>
    public int Version { get; private set; }

    /// <summary>Whether the host holds a picture of a still layer's current content, so drawing it again would be wasted.</summary>
    public bool IsHeld => !Watched && heldVersion == Version;

    /// <summary>The content is about to look different: the next frame draws it again.</summary>
    public void Invalidate() => Version++;

    /// <summary>For the host: it has painted the layer's content of that version into a picture.</summary>
    public void Hold(int version) => heldVersion = version;

    /// <summary>For the host: it no longer has the picture (it was let go, or the window's scale changed).</summary>
    public void Release() => heldVersion = -1;
}
