using MergeLegion.Engine.Core;
using MergeLegion.Game.Tools;

namespace MergeLegion.Game.Content;

/// <summary>
/// The hand-made enemy formations of the opening stages, gentler than the stage power would make
/// them, so a new player learns on them: stage 1 beats a lone recruit and falls to the first merged
/// troop; stages 2 to 4 climb a level at a time. Each layout lists its enemies by cell number (1 to
/// 16, melee in front at 1, 5, 9, 13, ranged behind at 3, 7, 11, 15); a cell left out stays empty.
/// </summary>
public static class StageLayouts
{
    private static readonly (int Cell, bool IsMelee, int Level)[][] Layouts =
    {
        new[] { (5, true, 1), (7, false, 1) },
        new[] { (5, true, 2), (9, true, 1), (7, false, 1) },
        new[] { (1, true, 2), (9, true, 2), (7, false, 2) },
        new[] { (5, true, 3), (9, true, 2), (3, false, 3), (11, false, 2) },
    };

    /// <summary>The formation templates keyed by stage, 1 up to their count.</summary>
    public static Dictionary<int, Template> Build()
    {
        var byStage = new Dictionary<int, Template>();
        for (var i = 0; i < Layouts.Length; i++)
        {
            var enemies = Layouts[i];
            var stage = i + 1;
            byStage[stage] = new Template($"Stage {stage} layout", parent => Layout(stage, enemies, parent));
        }

        return byStage;
    }

    /// <summary>A line-up template: a <see cref="LevelFake"/> whose enemy children stand for the cells in order.</summary>
    public static GameObject Layout(int stage, IReadOnlyList<(int Cell, bool IsMelee, int Level)> enemies, Transform? parent)
    {
        var root = new GameObject($"Stage {stage} layout", parent);
        var lineUp = root.AddComponent<LevelFake>();
        var holder = new GameObject("Enemies", root.transform);
        lineUp.enemiesTranform = holder.transform;
        var lastCell = 0;
        foreach (var enemy in enemies) lastCell = Math.Max(lastCell, enemy.Cell);
        for (var cell = 1; cell <= lastCell; cell++)
        {
            var child = new GameObject($"Cell {cell}", holder.transform);
            var setup = child.AddComponent<CharSetup>();
            child.SetActive(false);
            foreach (var enemy in enemies)
            {
                if (enemy.Cell != cell) continue;
                setup.isMelee = enemy.IsMelee;
                setup.level = enemy.Level;
                setup.OnValidate();
                child.SetActive(true);
            }
        }

        return root;
    }
}
