/*
 * Works down the page with a running y: `Build` lowers it by a header and then by the height of
 * each row, and places feet and captions from it. `Spawn` makes a figure by combining the skin for
 * its team and level on the skeleton data of its class, then starts a looping idle. The returned
 * animations come in spawn order: by class, then team, then level.
 */
using System.Globalization;
using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Content.Troops;

namespace MergeLegion.Game.Galleries;

/// <summary>
/// Every troop level of both classes in both team colours, six to a row with level captions:
/// fighters then shooters, the player's blue rows above the enemy's red ones.
/// </summary>
public static class TroopsPage
{
    private const int Columns = 6;
    private const float ColumnWidth = 2.2f;
    /// <summary>Row heights: the top levels stand taller (size, crests, auras), so their row gets more of the room.</summary>
    private const float LowRowHeight = 2.42f;
    private const float HighRowHeight = 3.02f;
    private const float HeaderHeight = 0.45f;

    public static List<SkeletonAnimation> Build(Transform page, float top)
    {
        var troops = new List<SkeletonAnimation>();
        var y = top;
        foreach (var isMelee in new[] { true, false })
        {
            foreach (var isPlayer in new[] { true, false })
            {
                var header = (isMelee ? "MELEE" : "RANGED") + (isPlayer ? " - PLAYER (blue)" : " - ENEMY (red)");
                var label = GalleryLabel.Create(page, header, new Vector2(0f, y - 0.2f), 0.3f);
                label.color = isPlayer ? TroopPalette.PlayerTrimLight : TroopPalette.EnemyTrimLight;
                y -= HeaderHeight;
                // `first` is the level that opens a row: 1, 7, 13 and so on. The inner loop fills
                // six columns without looking at the count, so `LevelCount` has to be a multiple
                // of `Columns`.
                for (var first = 1; first <= TroopSkeletons.LevelCount; first += Columns)
                {
                    y -= first == 1 ? LowRowHeight : HighRowHeight;
                    // y is by now the row's lower edge; standing the feet 0.55 above it leaves
                    // room for the caption 0.32 below them.
                    var feet = y + 0.55f;
                    for (var column = 0; column < Columns; column++)
                    {
                        var level = first + column;
                        // Centres the row on x = 0: the columns run from -2.5 * 2.2 = -5.5 to 5.5.
                        var x = (column - (Columns - 1) / 2f) * ColumnWidth;
                        troops.Add(Spawn(page, isMelee, isPlayer, level, new Vector2(x, feet)));
                        GalleryLabel.Create(page, "Lv " + level.ToString(CultureInfo.InvariantCulture), new Vector2(x, feet - 0.32f), 0.3f);
                    }
                }
            }
        }

        return troops;
    }

    private static SkeletonAnimation Spawn(Transform page, bool isMelee, bool isPlayer, int level, Vector2 feet)
    {
        var go = new GameObject($"{(isMelee ? "Melee" : "Ranged")} {level}", page);
        go.transform.localPosition = new Vector3(feet, 0f);
        // A negative x scale mirrors the enemy. The level caption hangs from the page, not from
        // this object, so its text is not mirrored.
        if (!isPlayer) go.transform.localScale = new Vector3(-1f, 1f, 1f);
        var animation = go.AddComponent<SkeletonAnimation>();
        animation.skeletonData = TroopSkeletons.For(isMelee);
        animation.Skeleton.SetSkin(TroopSkeletons.Combine(animation.skeletonData, isPlayer, level));
        animation.Skeleton.SetSlotsToSetupPose();
        animation.AnimationState.SetAnimation(0, UnitRig.Idle, true);
        return animation;
    }
}
