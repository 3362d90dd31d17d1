namespace MergeLegion.Game.Core;

/// <summary>The staggered deliveries of one event: the queued posts and the one being delivered.</summary>
public sealed class EventHolder
{
    public List<EventContainer> eventContainers = new();

    public EventContainer? current;

    /// <summary>True when no staggered delivery of this event is under way.</summary>
    public bool endCurrentEvent = true;
}
