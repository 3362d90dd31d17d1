namespace MergeLegion.Engine.Animation;

/// <summary>One key of an animation's event timeline: which event, at what time of the animation.</summary>
public sealed class Event
{
    internal Event(EventData data, float time)
    {
        Data = data;
        Time = time;
    }

    public EventData Data { get; }

    public float Time { get; }

    public string Name => Data.Name;

    public override string ToString() => $"{Name}@{Time}";
}
