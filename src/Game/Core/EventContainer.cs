using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Core;

/// <summary>One post waiting for, or in, a staggered delivery: its listeners, sender and parameter.</summary>
public sealed class EventContainer
{
    public EventID eventID;

    public List<Action<Component?, object?>>? actionList;

    public Component? sender;

    public object? param;
}
