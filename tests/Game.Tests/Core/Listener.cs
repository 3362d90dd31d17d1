using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Tests.Core;

/// <summary>A component whose method serves as a listener, so the bus can tell which object owns it.</summary>
public sealed class Listener : Component
{
    public List<string> Calls { get; set; } = new();

    public void Record(Component? sender, object? param) => Calls.Add($"{name} heard");
}
