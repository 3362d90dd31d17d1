/*
 * Opens a BoardScene at a given stage and reads back which enemies stand on the 16 enemy cells.
 * Four sources of a formation are covered: levels spread over the class columns, a single boss
 * derived from the player's troops, the hand-made layouts of the opening stages, and layouts
 * swapped in before the first frame. Enemies are compared as text keyed by cell number, with the
 * level before the dash and 1 for melee or 0 for ranged after it.
 */
using System.Numerics;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Board;
using MergeLegion.Game.Content;

namespace MergeLegion.Game.Tests.Board;

public sealed class FormationTests
{
    private static readonly int[] MeleeFront = { 1, 5, 9, 13 };
    private static readonly int[] MeleeBack = { 2, 6, 10, 14 };
    private static readonly int[] RangedFront = { 3, 7, 11, 15 };
    private static readonly int[] RangedBack = { 4, 8, 12, 16 };

    /// <summary>
    /// Levels come back in ascending order, so the expected side must be sorted too, and the row a
    /// troop takes inside its column is left unchecked.
    /// </summary>
    private static List<int> LevelsOn(SortedDictionary<int, string> enemies, int[] cells, string kind)
        => enemies.Where(e => cells.Contains(e.Key) && e.Value.EndsWith(kind)).Select(e => int.Parse(e.Value.Split('-')[0])).Order().ToList();

    [Theory]
    [InlineData(6, new[] { 5, 3, 2, 1 })]
    [InlineData(7, new[] { 5, 4, 2 })]
    [InlineData(9, new[] { 6 })]
    [InlineData(10, new[] { 5, 4, 3, 2 })]
    [InlineData(11, new[] { 6, 1 })]
    [InlineData(15, new[] { 7, 3, 2 })]
    [InlineData(18, new[] { 7, 4, 3, 2, 1 })]
    [InlineData(20, new[] { 7, 6, 3 })]
    [InlineData(25, new[] { 8, 6 })]
    [InlineData(30, new[] { 8, 7, 5, 2 })]
    [InlineData(40, new[] { 9, 7, 6, 4 })]
    [InlineData(100, new[] { 13, 9, 8, 7, 6, 5, 4 })]
    [InlineData(107, new[] { 13, 11, 8, 1 })]
    [InlineData(199, new[] { 15, 11, 8, 7, 5, 4, 3, 2 })]
    [InlineData(200, new[] { 15, 14, 13, 12, 11, 9, 8, 7 })]
    public void A_stage_fields_one_melee_and_one_ranged_enemy_per_level_in_their_columns(int stage, int[] levels)
    {
        using var scene = new BoardScene(BoardScene.Returning(stage));
        var enemies = scene.Enemies();

        // Together with the four column checks below, this total leaves no room for a stray troop:
        // the columns already account for two troops per level.
        Assert.Equal(2 * levels.Length, enemies.Count);
        foreach (var (kind, front, back) in new[] { ("-1", MeleeFront, MeleeBack), ("-0", RangedFront, RangedBack) })
        {
            // Levels are listed from high to low, so the four strongest belong in front. Stage 18
            // has 7, 4, 3, 2, 1: the first four fill the front column and level 1 goes to the
            // back.
            Assert.Equal(levels.Take(4).Order(), LevelsOn(enemies, front, kind));
            Assert.Equal(levels.Skip(4).Order(), LevelsOn(enemies, back, kind));
        }

        foreach (var cell in Enumerable.Range(1, 16).Select(scene.EnemyCell).Where(c => !c.IsEmpty))
        {
            var unit = scene.TroopOn(cell)!;
            Assert.Equal(EnemyType.Enemy, unit.enemyType);
            // Skins stop at 12 while levels go on, so the level 13 troops of stage 100 wear skin
            // 12.
            Assert.Equal(Math.Min(12, unit.characterLevel), unit.skinId);
            Assert.Equal(Vector3.One, unit.transform.localScale);
        }

        Assert.False(Prefs.HasKey("PlayerSlotData"));   // enemy cells store nothing
    }

    /// <summary>
    /// With best levels 4 and 2 the boss is one above the stronger class, 5 and melee. On a tie it
    /// is two above and ranged: 3 and 3 give 5, 1 and 1 give 3.
    /// </summary>
    [Theory]
    [InlineData("4-1", "2-0", "5-1", 5)]
    [InlineData("3-1", "3-0", "5-0", 5)]
    [InlineData("", "", "3-0", 3)]   // an empty board counts as level 1 of both classes
    public void A_boss_stage_fields_one_enlarged_boss_above_the_best_troops_on_cell_10(string melee, string ranged, string boss, int skin)
    {
        // An empty text means the player owns no troop of that class, so the pair is dropped
        // rather than placed.
        var troops = new[] { (0, melee), (1, ranged) }.Where(t => t.Item2 != "").ToArray();
        using var scene = new BoardScene(BoardScene.Returning(5, 0, troops));

        Assert.Equal(new Dictionary<int, string> { [10] = boss }, scene.Enemies());
        var unit = scene.TroopOn(scene.EnemyCell(10))!;
        Assert.Equal(skin, unit.skinId);
        Assert.Equal(new Vector3(2f, 2f, 2f), unit.transform.localScale);
        Assert.Equal(scene.EnemyCell(10).transform.position.Y + EnemySlotContainer.BossRise, unit.transform.position.Y, 4);
        if (boss.EndsWith("-1")) Assert.Equal(2f, unit.curAttackRange);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_opening_stages_field_their_hand_made_formations(int stage)
    {
        using var scene = new BoardScene(BoardScene.Returning(stage));
        var expected = new SortedDictionary<int, string>();
        // Layout indexes start at 0 and cell numbers at 1, hence the shift.
        foreach (var (isMelee, level, index) in StageLayouts.Build()[stage].Troops) expected[index + 1] = $"{level}-{(isMelee ? 1 : 0)}";

        // Without this check an empty layout would match an empty board and the test would prove
        // nothing.
        Assert.NotEmpty(expected);
        Assert.Equal(expected, scene.Enemies());
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(21, false)]   // a boss stage beyond the layouts: the boss of the board
    [InlineData(22, false)]
    public void A_hand_made_formation_is_used_only_where_the_layouts_cover_the_stage(int stage, bool handMade)
    {
        // A level-9 melee troop on cell 16, in the ranged back column, serves as a marker: the
        // column order puts melee troops elsewhere while their own columns have room.
        var layouts = Enumerable.Range(1, 20).ToDictionary(s => s, _ => Formation.ByCell((16, true, 9)));
        using var scene = new BoardScene(BoardScene.Returning(stage), beforeFirstFrame: s => s.Formation.levelPfs = layouts);

        Assert.Equal(handMade, scene.Enemies().TryGetValue(16, out var troop) && troop == "9-1");
    }
}
