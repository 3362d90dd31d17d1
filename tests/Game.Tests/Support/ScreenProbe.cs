using MergeLegion.Engine.Core;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Support;

/// <summary>Stands in for the outcome screens and the chest, recording how the match ends on them.</summary>
internal sealed class ScreenProbe : Component, IOutcomeScreen, IChestScreen
{
    private List<string> journal = new();

    public void Show(bool win) => journal.Add($"{name} {(win ? "win" : "lose")}");

    public void ShowChest(List<GameReward> gameRewards, int gameOver)
        => journal.Add($"{name} {gameOver}: " + string.Join(", ", gameRewards.Select(r => $"{r.rewardType} {r.amountStr}")));

    /// <summary>An inactive screen that writes "name win", "name lose" or "name gameOver: rewards" to the journal.</summary>
    public static ScreenProbe Make(string name, List<string> journal)
    {
        var probe = new GameObject(name).AddComponent<ScreenProbe>();
        probe.journal = journal;
        probe.gameObject.SetActive(false);
        return probe;
    }
}
