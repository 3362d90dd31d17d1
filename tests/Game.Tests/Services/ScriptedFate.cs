using MergeLegion.Game.Services;

namespace MergeLegion.Game.Tests.Services;

/// <summary>Decides each advertisement's fate in turn: loads fill and shows are watched unless a test queued otherwise.</summary>
public sealed class ScriptedFate : IAdFate
{
    public Queue<bool> Fills { get; } = new();

    public Queue<AdOutcome> Outcomes { get; } = new();

    public List<AdFormat> Decided { get; } = new();

    bool IAdFate.Fills(AdFormat format) => Fills.Count == 0 || Fills.Dequeue();

    AdOutcome IAdFate.Decide(AdFormat format)
    {
        Decided.Add(format);
        return Outcomes.Count == 0 ? AdOutcome.Watched : Outcomes.Dequeue();
    }
}
