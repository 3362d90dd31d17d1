using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Content;
using MergeLegion.Game.Content.Scenery;
using MergeLegion.Game.Content.Troops;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Content;

/// <summary>On a full board every troop's level label and bar sit on its own head, clear of the face of the troop one cell behind.</summary>
public sealed class UnitWidgetLayoutTests
{
    /// <summary>The head is the top 40 % of a troop, so the chin sits at 60 % of the head top.</summary>
    private const float ChinShare = 0.6f;

    [Theory]
    [MemberData(nameof(TroopSkeletonTests.ClassesAndLevels), MemberType = typeof(TroopSkeletonTests))]
    public void The_widget_group_rides_between_the_troops_head_and_the_chin_of_the_troop_behind(bool isMelee, int level)
    {
        using var rig = new BattleRig(unitSkeleton: TroopSkeletons.For(isMelee));
        var front = rig.Spawn(EnemyType.Player, isMelee, level, Vector2.Zero);
        var behind = rig.Spawn(EnemyType.Player, isMelee, level, new Vector2(0f, BattlefieldLayout.CellSize));
        rig.Frames(2);
        // The widgets follow their bone when a frame is drawn.
        rig.Loop.Draw(new DrawList());

        var scale = TroopSkeletons.LevelScale(level);
        var group = front.hpSlider!.transform.parent!;
        var halfHeight = TroopTemplates.WidgetsSize.Y / 2f / 100f;
        var bottom = group.position.Y - halfHeight;
        var top = group.position.Y + halfHeight;
        var headTop = front.anim!.transform.position.Y + TroopRig.HeadTop * scale;
        var chinBehind = behind.anim!.transform.position.Y + TroopRig.HeadTop * ChinShare * scale;

        Assert.True(bottom >= headTop, $"level {level}: the widgets' bottom {bottom} is under the head top {headTop}");
        Assert.True(top <= chinBehind, $"level {level}: the widgets' top {top} covers the chin {chinBehind} of the troop behind");
    }
}
