using MergeLegion.Game.Services;

namespace MergeLegion.Game.Tests.Services;

/// <summary>Decides each advertisement's fate: loads fill unless their format is listed, shows end as queued (watched when nothing is).</summary>
public sealed class ScriptedFate : IAdFate
{
    public HashSet<AdFormat> NoFill { get; } = new();

    public Queue<bool> Fills { get; } = new();

    public Queue<AdOutcome> Outcomes { get; } = new();

    public List<AdFormat> Decided { get; } = new();

    bool IAdFate.Fills(AdFormat format) => !NoFill.Contains(format) && (Fills.Count == 0 || Fills.Dequeue());

    AdOutcome IAdFate.Decide(AdFormat format)
    {
        Decided.Add(format);
        return Outcomes.Count == 0 ? AdOutcome.Watched : Outcomes.Dequeue();
    }
}
