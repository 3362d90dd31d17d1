using System.Numerics;

namespace MergeLegion.Desktop.Devices;

/// <summary>
/// The left mouse button's presses and releases as the window system reported them since the last frame,
/// in order, with the pointer where each happened (Raylib's pixels, y down).
/// </summary>
internal sealed class MouseButtonQueue
{
    private readonly List<(bool Down, Vector2 At)> pending = new();

    /// <summary>The changes recorded since the last <see cref="Clear"/>, oldest first.</summary>
    public IReadOnlyList<(bool Down, Vector2 At)> Pending => pending;

    public void Record(bool down, Vector2 at) => pending.Add((down, at));

    public void Clear() => pending.Clear();
}
