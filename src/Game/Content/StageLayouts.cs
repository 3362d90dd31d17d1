using MergeLegion.Game.Board;

namespace MergeLegion.Game.Content;

/// <summary>
/// The hand-made enemy formations of the opening stages, gentler than the stage power would make
/// them, so a new player learns on them: stage 1 beats a lone recruit and falls to the first merged
/// troop; stages 2 to 4 climb a level at a time. Each layout lists its enemies by cell number (1 to
/// 16, melee in front at 1, 5, 9, 13, ranged behind at 3, 7, 11, 15); a cell left out stays empty.
/// </summary>
public static class StageLayouts
{
    private static readonly Formation[] Layouts =
    {
        Formation.ByCell((5, true, 1), (7, false, 1)),
        Formation.ByCell((5, true, 2), (9, true, 1), (7, false, 1)),
        Formation.ByCell((1, true, 2), (9, true, 2), (7, false, 2)),
        Formation.ByCell((5, true, 3), (9, true, 2), (3, false, 3), (11, false, 2)),
    };

    /// <summary>The formations keyed by stage, 1 up to their count.</summary>
    public static Dictionary<int, Formation> Build()
    {
        var byStage = new Dictionary<int, Formation>();
        for (var i = 0; i < Layouts.Length; i++) byStage[i + 1] = Layouts[i];
        return byStage;
    }
}
