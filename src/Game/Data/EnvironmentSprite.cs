using MergeLegion.Engine.UI;

namespace MergeLegion.Game.Data;

/// <summary>The pictures of one environment that the game shows outside the battlefield itself.</summary>
public sealed class EnvironmentSprite
{
    public EnvironmentSprite(ISprite preview)
    {
        this.preview = preview;
    }

    /// <summary>A small view of the environment, shown for this chapter and the next.</summary>
    public ISprite preview { get; }
}
