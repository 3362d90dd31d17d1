namespace MergeLegion.Engine.Core;

/// <summary>A loaded scene: its name and the build step that composes it.</summary>
public sealed class Scene
{
    internal Scene(string name)
    {
        this.name = name;
    }

    public string name { get; }
}
