using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tweens;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Battle;

/// <summary>Strikes, hits, the death sequence and the arrival on the board.</summary>
public partial class Character
{
    /// <summary>Speed of a projectile, in world units per second.</summary>
    public const float BulletSpeed = 30f;

    private const float HitFlashSeconds = 0.06f;
    private const float BossTintDelay = 0.2f;

    /// <summary>The red a dying boss turns.</summary>
    private static readonly Color DeathTint = new(255, 0, 0);

    // The bones every hit and shot reads, found once in the unit's skeleton (and again should it be rebuilt).
    private Skeleton? bonesFoundIn;
    private Bone? targetTipBone;
    private Bone? hitPointTipBone;
    private Bone? muzzleBone;

    /// <summary>Where hits land on this unit and shots at it aim; none without a skeleton or such a bone.</summary>
    private Bone? TargetTipBone => FindBones() ? targetTipBone : null;

    /// <summary>
    /// Every timeline event of the unit's animations is a strike: a direct hit, or a projectile at the target.
    /// A direct hit lands only on a target within reach: when the first target fell mid-swing, the unit has
    /// already turned to the next one, which may stand across the field.
    /// </summary>
    public void AnimEventHandle(TrackEntry entry, Event e)
    {
        if (definition.bulletPref == null)
        {
            if (target != null && !target.IsDie() && InReach(target)) target.AddHp(-curAttackDmg);
            UnitSounds.Swing();
            return;
        }

        if (attackTrace == AttackTrace.OnShot) LogAttackTiming();
        var muzzle = FindBones() ? muzzleBone : null;
        if (muzzle == null) return;
        if (target != null && !target.IsDie()) Shoot(muzzle.GetWorldPosition(anim!.transform));
        UnitSounds.Shot(IsMelee, definition.isArcher);
    }

    /// <summary>
    /// An attack that ends opens the pause before the next one; a death that has played out is reported. A unit
    /// killed in the frame its attack ends still has that attack on its track: it stays dying.
    /// </summary>
    public void AnimCompleteHandle(TrackEntry entry)
    {
        var name = entry.Animation.Name;
        if (definition.IsAttack(name))
        {
            if (IsDie()) return;
            state.lastAttack = Clock.Now;
            state.endAttack = true;
            Idle();
            return;
        }

        if (name == definition.dieAnim && IsDie()) ReportDeath();
    }

    /// <summary>Changes the hit points by <paramref name="vl"/> (negative for damage); a dead unit ignores it.</summary>
    public void AddHp(BigInteger vl)
    {
        if (IsDie()) return;
        var found = FindBones();
        var hitPoint = found ? targetTipBone : null;
        if (hitPoint != null) EffectManager.instance?.GenEffect(EffectType.GetHit, hitPoint.GetWorldPosition(anim!.transform));
        var barPoint = found ? hitPointTipBone : null;
        if (barPoint != null) EffectManager.instance?.GenHpEffect(transform, barPoint.GetWorldPosition(anim!.transform), -vl, enemyType == EnemyType.Player);
        UnitSounds.Hit();

        Flash();
        var fill = state.ChangeHp(vl);
        if (fill > 0f) hpSlider?.SetValueWithoutNotify(fill);
        else Die();
    }

    /// <summary>
    /// Starts the death: the death animation (slowed and turned red for a boss), the bar hidden, the cry.
    /// The unit is reported and pooled once, by whichever ends first of the animation and its length of
    /// game time. The wait is kept on the unit rather than in a routine so a death makes no garbage; like a
    /// routine, it stops when the pool takes the unit and deactivates it.
    /// </summary>
    public void Die()
    {
        state.characterState = CharacterState.Die;
        var t = anim?.Skeleton.Data.FindAnimation(definition.dieAnim)?.Duration ?? 0f;
        if (IsBossEnemy)
        {
            if (anim != null) anim.AnimationState.TimeScale = 0.5f;
            t *= 2f;
            state.bossTintAt = Time.time + BossTintDelay;
        }

        state.targetVel = Vector3.Zero;
        hpSlider?.gameObject.SetActive(false);
        state.deathEndsAt = Time.time + t;
        UnitSounds.Cry(definition.sexx);
    }

    /// <summary>A bought troop pops in on the board: it grows from flat, a summon puff, and two hops.</summary>
    public void Summon()
    {
        UnitSounds.Summon();
        transform.localScale = new Vector3(0f, 1f, 1f);
        var p = transform.position;
        Tween.Sequence()
            .Append(transform.DOScale(Vector3.One, 0.15f))
            .AppendCallback(() => EffectManager.instance?.GenEffect(EffectType.Summon, p - new Vector3(0f, 0.7f, 0f)))
            .Append(transform.DOMove(p + new Vector3(0f, 0.4f, 0f), 0.1f))
            .Append(transform.DOMove(p, 0.1f))
            .Append(transform.DOMove(p + new Vector3(0f, 0.2f, 0f), 0.1f))
            .Append(transform.DOMove(p, 0.1f))
            .SetTarget(transform);
    }

    private void Shoot(Vector3 muzzle)
    {
        var pool = ObjectPool.Instance;
        if (pool == null || target == null) return;
        var bullet = pool.GetGameObject(definition.bulletPref!, muzzle, 0f).GetComponent<Bullet>();
        if (bullet == null) return;
        var aimBone = target.TargetTipBone;
        var aim = aimBone != null ? aimBone.GetWorldPosition(target.anim!.transform) : target.transform.position + Vector3.UnitY;
        var delta = aim - muzzle;
        var length = delta.Length();
        var direction = length > MinStep ? delta / length : Vector3.Zero;
        bullet.Setup(enemyType, muzzle, new Vector2(direction.X * BulletSpeed, direction.Y * BulletSpeed), curAttackDmg, target, this);
        if (!IsMelee) bullet.transform.localScale = new Vector3(IsBossEnemy ? Config.bossScale : 1f);
    }

    /// <summary>True when the unit has a skeleton; its hit, bar and muzzle bones are then known.</summary>
    private bool FindBones()
    {
        var skeleton = anim?.Skeleton;
        if (skeleton == null) return false;
        if (skeleton == bonesFoundIn) return true;
        bonesFoundIn = skeleton;
        targetTipBone = skeleton.FindBone(UnitRig.TargetTip);
        hitPointTipBone = skeleton.FindBone(UnitRig.HitPointTip);
        muzzleBone = skeleton.FindBone(UnitRig.Muzzle) ?? skeleton.FindBone(UnitRig.WeaponTip);
        return true;
    }

    private void ReportDeath()
    {
        state.deathEndsAt = float.PositiveInfinity;
        this.PostEvent(EventID.CharacterDie, this);
        var pool = ObjectPool.Instance;
        if (pool != null) pool.ReleaseObject(gameObject);
        else gameObject.SetActive(false);
    }

    /// <summary>Turns a dying boss red on time; true when the death's wait ran out and the unit went to the pool.</summary>
    private bool UpdateDeath()
    {
        if (Time.time >= state.bossTintAt)
        {
            state.bossTintAt = float.PositiveInfinity;
            if (anim != null) anim.Skeleton.color = DeathTint;
        }

        if (!IsDie() || Time.time < state.deathEndsAt) return false;
        ReportDeath();
        return true;
    }

    /// <summary>The unit shows white for a moment (a hit, a merge).</summary>
    public void Flash(float seconds = HitFlashSeconds)
    {
        if (anim == null) return;
        anim.flash = 1f;
        state.flashEndsAt = Time.time + seconds;
    }

    private void UpdateFlash()
    {
        if (anim != null && anim.flash > 0f && Time.time >= state.flashEndsAt) anim.flash = 0f;
    }
}
