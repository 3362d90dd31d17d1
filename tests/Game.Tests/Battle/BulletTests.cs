/*
 * Fires pooled shots at units in a small battle rig and checks what they hit, how they stick and
 * when they return to the pool. The constructor puts the enemy at the origin and the shooter 20
 * units to its left, and most tests launch through Fire and let the rig run long enough for the
 * flight. xUnit builds a new instance for each case, so rig, pool and units start fresh and
 * Dispose ends them. In these tests a launch height of -0.2 meets the enemy's body and 0.7 its
 * head; heights near 30 stay clear of it.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Physics;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Content;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Battle;

public sealed class BulletTests : IDisposable
{
    private readonly BattleRig rig = new();
    private readonly Character shooter;
    private readonly Character enemy;

    public BulletTests()
    {
        shooter = rig.Spawn(EnemyType.Player, melee: false, 2, new Vector2(-20f, 0f), skinId: 7);
        enemy = rig.Spawn(EnemyType.Enemy, melee: true, 3, new Vector2(0f, 0f));
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_shot_that_reaches_an_enemy_deals_its_damage_once_and_sticks()
    {
        // At 10 units a second the shot could cover 3 units in 0.3 s, from -1.5 to 1.5, so it has
        // time to cross the enemy at 0.
        var shot = Fire(EnemyType.Player, new Vector3(-1.5f, -0.2f, 0f), new Vector2(10f, 0f), damage: 25);
        rig.Step(0.3f);
        Assert.Equal(enemy.hp - 25, enemy.curHp);
        Assert.True(shot.isDie && shot.hide);
        Assert.Same(enemy, shot.hitCharacter);
        Assert.Equal(BodyPartType.Body, shot.hitBodyPartType);
        Assert.Equal(RigidbodyType2D.Kinematic, shot.rb2D!.bodyType);
        Assert.Equal(-1, shot.anim!.SortingOrder);
    }

    [Fact]
    public void A_shot_touching_the_head_and_the_body_in_one_step_counts_once()
    {
        // Almost at rest, the shot overlaps both zones during both frames; a second count would
        // take 80 instead of 40.
        Fire(EnemyType.Player, new Vector3(0f, 0.3f, 0f), new Vector2(0.1f, 0f), damage: 40);
        rig.Frames(2);
        Assert.Equal(enemy.hp - 40, enemy.curHp);
    }

    [Fact]
    public void A_shot_passes_through_units_of_its_own_side()
    {
        var friend = rig.Spawn(EnemyType.Player, melee: true, 1, new Vector2(-5f, 0f));
        var shot = Fire(EnemyType.Player, new Vector3(-7f, -0.2f, 0f), new Vector2(10f, 0f), damage: 25);
        // In 0.45 s the shot flies 4.5 units, from -7 to -2.5: past the friend at -5 but still
        // short of the enemy at 0.
        rig.Step(0.45f);
        Assert.Equal(friend.hp, friend.curHp);
        Assert.False(shot.isDie);
        Assert.True(shot.transform.position.X > -3f);
    }

    [Fact]
    public void A_shot_rides_its_anchor_until_its_stuck_animation_ends_then_frees_it()
    {
        var shot = Fire(EnemyType.Player, new Vector3(-1.5f, -0.2f, 0f), new Vector2(10f, 0f), damage: 1);
        rig.Step(0.2f);
        Assert.Single(enemy.hittedArrows);
        // The first anchor's bone has no number in its name: id 1 gives target_tip, id 2 gives
        // target_tip2.
        var anchor = shot.bodyPartId == 1 ? "target_tip" : "target_tip" + shot.bodyPartId;
        Assert.Equal(anchor, shot.targetTipName);

        // Moving the enemy after the hit shows that the shot follows the bone and does not stay
        // where it struck.
        enemy.transform.position = new Vector3(2f, 1f, 0f);
        rig.Frames(2);
        var bone = enemy.anim!.Skeleton.FindBone(anchor)!.GetWorldPosition(enemy.anim.transform);
        Assert.Equal(bone.X, shot.transform.position.X, 3);
        Assert.Equal(bone.Y, shot.transform.position.Y, 3);

        // The shot stuck during the earlier steps, so one more full animation length is sure to
        // pass the end.
        rig.Step(TestSkeletons.StuckLength);
        Assert.False(shot.gameObject.activeSelf);
        Assert.Empty(enemy.hittedArrows);
    }

    [Fact]
    public void A_fourth_arrow_shares_an_anchor_and_frees_it_while_the_other_still_rides_there()
    {
        // Three shots take one anchor each, which leaves none free for the fourth.
        var first = Enumerable.Range(0, 3).Select(_ => Fire(EnemyType.Player, new Vector3(-1.5f, -0.2f, 0f), new Vector2(10f, 0f), damage: 1)).ToList();
        rig.Step(0.15f);
        // Fired 0.15 s later, the fourth shot also ends its stuck animation later than the one it
        // shares with.
        var fourth = Fire(EnemyType.Player, new Vector3(-1.5f, -0.2f, 0f), new Vector2(10f, 0f), damage: 1);
        rig.Step(0.15f);
        // Four arrows ride, yet the list holds three ids: the shared anchor is not entered twice.
        Assert.Equal(new[] { 1, 2, 3 }, enemy.hittedArrows.OrderBy(n => n));
        Assert.True(fourth.hide);
        var sharedWith = first.Single(s => s.bodyPartId == fourth.bodyPartId);

        rig.StepUntil(() => !sharedWith.gameObject.activeSelf, 1f);
        Assert.True(fourth.gameObject.activeSelf);
        // The first arrow to end frees the anchor for both, so the id is gone although the fourth
        // shot still rides there.
        Assert.DoesNotContain(fourth.bodyPartId, enemy.hittedArrows);
    }

    [Fact]
    public void A_head_hit_rides_the_head_and_takes_no_arrow_anchor_even_on_a_reused_shot()
    {
        // This shot hits the body first and goes back to the pool, so the head shot below reuses
        // an object that once held an arrow anchor.
        var used = Fire(EnemyType.Player, new Vector3(-1.5f, -0.2f, 0f), new Vector2(10f, 0f), damage: 1);
        rig.StepUntil(() => !used.gameObject.activeSelf, 1f);
        var head = Fire(EnemyType.Player, new Vector3(-1.5f, 0.7f, 0f), new Vector2(10f, 0f), damage: 1);
        Assert.Same(used, head);
        rig.Step(0.15f);
        var bodies = Enumerable.Range(0, 3).Select(_ => Fire(EnemyType.Player, new Vector3(-1.5f, -0.2f, 0f), new Vector2(10f, 0f), damage: 1)).ToList();
        rig.Step(0.15f);
        Assert.Equal(BodyPartType.Head, head.hitBodyPartType);
        var tip = enemy.anim!.Skeleton.FindBone("target_tip4")!.GetWorldPosition(enemy.anim.transform);
        Assert.Equal(tip.Y, head.transform.position.Y, 3);

        // The head shot hit 0.15 s before the body shots, so it ends first. If it still carried
        // the anchor id of its earlier flight, its end would remove one of the three ids now in
        // use.
        rig.StepUntil(() => !head.gameObject.activeSelf, 1f);
        Assert.All(bodies, b => Assert.True(b.gameObject.activeSelf));
        Assert.Equal(new[] { 1, 2, 3 }, enemy.hittedArrows.OrderBy(n => n));
    }

    /// <summary>
    /// The limit belongs to the far side: 99.9 still flies, exactly 100 is taken back.
    /// </summary>
    [Theory]
    [InlineData(99.9f, true)]
    [InlineData(100f, false)]
    [InlineData(140f, false)]
    public void A_shot_that_hits_nothing_is_taken_back_after_100_units(float distance, bool flying)
    {
        // With no velocity the shot moves only by the assignment below, and at the launch height,
        // so x is its distance from the launch point.
        var shot = Fire(EnemyType.Player, new Vector3(0f, 30f, 0f), Vector2.Zero, damage: 1);
        shot.transform.position = new Vector3(distance, 30f, 0f);
        rig.Frames(1);
        Assert.Equal(flying, shot.gameObject.activeSelf);
        Assert.Equal(!flying, shot.isDie);
    }

    [Fact]
    public void A_shot_touching_a_boundary_is_taken_back()
    {
        // The shot knows a boundary by this tag; it flies 20 units a second from 3 units away, so
        // 0.3 s is enough to meet it.
        var wall = new GameObject("Wall") { tag = Bullet.FinishTag };
        wall.transform.position = new Vector3(0f, 30f, 0f);
        wall.AddComponent<BoxCollider2D>().isTrigger = true;
        var shot = Fire(EnemyType.Player, new Vector3(-3f, 30f, 0f), new Vector2(20f, 0f), damage: 1);
        rig.Step(0.3f);
        Assert.False(shot.gameObject.activeSelf);
        Assert.Equal(enemy.hp, enemy.curHp);
    }

    /// <summary>A stuck shot meets no hit zone any more (its contacts there would do nothing), but a boundary it is carried into still takes it back.</summary>
    [Fact]
    public void A_stuck_shot_leaves_the_hit_zones_behind_and_a_boundary_still_takes_it_back()
    {
        BattleLayers.Apply(SceneManager.World.Physics);
        var wall = new GameObject("Wall") { tag = Bullet.FinishTag, layer = BattleLayers.Boundaries };
        wall.transform.position = new Vector3(0f, 30f, 0f);
        var box = wall.AddComponent<BoxCollider2D>();
        // The box covers heights 28 to 32, so the shot riding the enemy to (0, 30) ends up inside
        // it.
        box.size = new Vector2(4f, 4f);
        box.isTrigger = true;
        var shot = Fire(EnemyType.Player, new Vector3(-1.5f, -0.2f, 0f), new Vector2(10f, 0f), damage: 25);
        rig.Step(0.2f);
        Assert.True(shot.hide);
        Assert.Equal(BattleLayers.StuckProjectiles, shot.gameObject.layer);

        enemy.transform.position = new Vector3(0f, 30f, 0f);
        rig.Frames(3);
        Assert.False(shot.gameObject.activeSelf);
        // Still a single hit: being carried along and taken back adds no damage.
        Assert.Equal(enemy.hp - 25, enemy.curHp);

        // The pool may hand out the shot that was stuck, so a new launch must put it back on its
        // side's layer.
        var again = Fire(EnemyType.Player, new Vector3(-20f, -0.2f, 0f), new Vector2(10f, 0f), damage: 25);
        Assert.Equal(BattleLayers.PlayerProjectiles, again.gameObject.layer);
    }

    /// <summary>
    /// Once the match starts, shots and hit zones are on their sides' layers: a shot of either side flies through
    /// its friends and hits the foe behind them.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Player)]
    [InlineData(EnemyType.Enemy)]
    public void With_the_sides_settled_a_shot_passes_its_friends_and_hits_the_foe_behind(EnemyType side)
    {
        BattleLayers.Apply(SceneManager.World.Physics);
        var foeSide = side == EnemyType.Player ? EnemyType.Enemy : EnemyType.Player;
        // Mirrors the scene for the enemy side. For the player side the shot goes from -2 past the
        // friend at -1 to the foe at 6; at 40 units a second it could cover 10 units in 0.25 s.
        var direction = side == EnemyType.Player ? 1f : -1f;
        var friend = rig.Spawn(side, melee: true, 1, new Vector2(-1f * direction, 10f));
        var foe = rig.Spawn(foeSide, melee: true, 1, new Vector2(6f * direction, 10f));
        rig.StartMatch();

        var shot = Fire(side, new Vector3(-2f * direction, 9.8f, 0f), new Vector2(40f * direction, 0f), damage: 25);
        rig.Step(0.25f);
        Assert.Equal(friend.hp, friend.curHp);
        Assert.Same(foe, shot.hitCharacter);
        Assert.Equal(foe.hp - 25, foe.curHp);
    }

    /// <summary>A unit that fought on one side and comes back from the pool on the other is hit by its new foes' shots before any match settles the sides again.</summary>
    [Fact]
    public void A_unit_back_from_the_pool_on_the_other_side_is_hit_by_its_new_foes()
    {
        BattleLayers.Apply(SceneManager.World.Physics);
        rig.StartMatch();
        rig.Pool.ReleaseObject(enemy.gameObject);
        var turned = rig.Spawn(EnemyType.Player, melee: true, 3, new Vector2(0f, 0f));
        // Makes sure the pool returned the very unit that had been settled on the enemy side; a
        // fresh one would prove nothing.
        Assert.Same(enemy, turned);

        var shot = Fire(EnemyType.Enemy, new Vector3(1.5f, -0.2f, 0f), new Vector2(-10f, 0f), damage: 25);
        rig.Step(0.3f);
        Assert.Same(turned, shot.hitCharacter);
        Assert.Equal(turned.hp - 25, turned.curHp);
    }

    [Fact]
    public void The_evil_eye_strikes_its_target_when_its_curse_ends_wherever_it_flew()
    {
        var eyeTemplate = new Template("Eye", parent =>
        {
            var go = new GameObject("Eye", parent) { tag = Bullet.Tag };
            // The object stays inactive while it is put together, so it becomes active with its
            // components and skeleton data already in place.
            go.SetActive(false);
            go.AddComponent<Rigidbody2D>();
            go.AddComponent<CircleCollider2D>().isTrigger = true;
            var anim = go.AddComponent<Engine.Animation.SkeletonAnimation>();
            anim.skeletonData = TestSkeletons.Projectile();
            go.AddComponent<R18_Evil_Eye_Bullet>().anim = anim;
            go.SetActive(true);
            return go;
        });
        var eye = rig.Pool.GetGameObject(eyeTemplate, Vector3.Zero, 0f).GetComponent<R18_Evil_Eye_Bullet>()!;
        // The eye starts 400 units from its target, so the strike has to follow the curse's length
        // and not a contact: nothing 0.05 s before the end, all 33 points 0.05 s after it.
        eye.Setup(EnemyType.Player, new Vector3(-400f, 0f, 0f), new Vector2(300f, 0f), 33, enemy, shooter);
        rig.Step(TestSkeletons.CurseLength - 0.05f);
        Assert.Equal(enemy.hp, enemy.curHp);

        rig.Step(0.1f);
        Assert.Equal(enemy.hp - 33, enemy.curHp);
        Assert.False(eye.gameObject.activeSelf);
    }

    /// <summary>
    /// Takes a shot from the pool, possibly a used one, and launches it through Setup, which gives
    /// it its side, course and damage. The target and shooter passed on are the constructor's
    /// units, even when the shot comes from the enemy side.
    /// </summary>
    private Bullet Fire(EnemyType from, Vector3 at, Vector2 velocity, int damage)
    {
        var shot = rig.Pool.GetGameObject(rig.Bullet, at, 0f).GetComponent<Bullet>()!;
        shot.Setup(from, at, velocity, damage, enemy, shooter);
        return shot;
    }
}
