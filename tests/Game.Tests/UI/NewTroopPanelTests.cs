/*
 * Drags one of two equal troops onto the other in a loaded game scene and checks that the
 * new-troop panel opens with the right name.
 */
using MergeLegion.Game.Content;
using MergeLegion.Game.Data;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.UI;

public sealed class NewTroopPanelTests
{
    [Theory]
    [InlineData(3, true)]
    [InlineData(5, false)]
    public void A_merge_into_a_new_level_presents_the_troop_of_that_level(int level, bool melee)
    {
        using var game = new GameSceneFixture().Returning(3).Board((5, level, melee), (6, level, melee))
            .Prepare(() =>
            {
                // Levels 1 up to the merged one count as known, so only the merge result can be
                // new: with two troops of level 3, levels 1 to 3 are unlocked.
                PlayerData.UnlockTankLevels = Enumerable.Range(1, level).ToList();
                PlayerData.UnlockRangeLevels = Enumerable.Range(1, level).ToList();
            }).Load();

        game.Drag(GameSceneFixture.CanvasCenter(GameSceneFixture.PlayerCell(5)), GameSceneFixture.CanvasCenter(GameSceneFixture.PlayerCell(6)));
        game.Step(1f);

        var panel = GameSceneFixture.Named<NewCharCanvas>("NewCharCanvas");
        Assert.True(panel.gameObject.activeSelf);
        // The lists count from zero, so merging level 3 expects entry 3, the fourth name.
        Assert.Equal((melee ? Catalogue.MeleeNames : Catalogue.RangedNames)[level], panel.cardItemView!.nameTxt!.text);
    }
}
