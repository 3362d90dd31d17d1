namespace MergeLegion.Engine.Animation;

/// <summary>A named timeline event of a skeleton ("hit", "shoot").</summary>
public sealed class EventData
{
    internal EventData(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public override string ToString() => Name;
}
