using System.Globalization;
using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Battle;

/// <summary>The unit's decisions every frame: target, walk or strike, facing, and the animation of its state.</summary>
public partial class Character
{
    /// <summary>How far apart vertically a melee unit may stand from its target and still strike it.</summary>
    public const float MeleeLineTolerance = 0.8f;

    private const float MinStep = 0.00001f;

    protected override void Update()
    {
        if (UpdateDeath()) return;
        UpdateFlash();
        // Deciding what to do changes the state, never the animation: both looks at it see the same one.
        var current = CurrentAnimation();
        if (anim != null && animations.Die.Is(current)) return;
        if (Vector3.DistanceSquared(transform.position, ParkingPosition) < 1e-10f) return;
        var match = GameManager.instance;
        if (!IsDie() && match != null && match.gameState == GameState.Play)
        {
            levelTxt?.gameObject.SetActive(false);
            // Nothing in the decision moves a unit, so the unit's place is read once for all of it.
            var own = transform.position;
            FindEnemy(own);
            Action(own);
        }

        ProcessAnim(current);
    }

    /// <summary>Keeps a living, active target; otherwise takes the nearest living opponent (the first met on a tie).</summary>
    private void FindEnemy(Vector3 position)
    {
        if (target != null && !target.IsDie() && target.gameObject.activeInHierarchy) return;
        Character? nearest = null;
        var best = float.MaxValue;
        var own = Flat(position);
        foreach (var other in UnitRoster.Units())
        {
            if (other.Side == enemyType) continue;
            var distance = Vector2.DistanceSquared(own, Flat(other.Transform.position));
            if (distance >= best) continue;
            best = distance;
            nearest = other.Unit;
        }

        state.target = nearest;
    }

    /// <summary>Strikes the target in range and in line, else walks to it when no attack is running; faces it. The search before leaves a standing target or none.</summary>
    private void Action(Vector3 own)
    {
        if (target == null)
        {
            Idle();
            state.endAttack = true;
            return;
        }

        var at = target.transform.position;
        if (InReach(own, at)) Attack();
        else if (endAttack) Move(own, at);
        FaceDirection(at.X >= own.X);
    }

    /// <summary>Within the attack range and, for a melee unit, in line (at most 0.8 apart vertically).</summary>
    public bool InReach(Character other) => InReach(transform.position, other.transform.position);

    private bool InReach(Vector3 own, Vector3 at)
    {
        var inLine = !IsMelee || MathF.Abs(at.Y - own.Y) <= MeleeLineTolerance;
        return inLine && Vector2.Distance(Flat(own), Flat(at)) <= curAttackRange;
    }

    /// <summary>Starts an attack unless one runs or the pause since the last one (system clock) is not over.</summary>
    public void Attack()
    {
        if (characterState == CharacterState.Attack) return;
        if ((Clock.Now - state.lastAttack).TotalSeconds < curAttackRate) return;
        if (attackTrace == AttackTrace.OnAttack) LogAttackTiming();
        state.characterState = CharacterState.Attack;
        state.endAttack = false;
        state.targetVel = Vector3.Zero;
    }

    /// <summary>
    /// Walks straight at the target. The direction is taken in three dimensions, and a unit's z follows its
    /// height, so a target higher or lower on the field slows the walk. A unit that walked attacks on arrival.
    /// </summary>
    /// <remarks>
    /// The velocity is scaled one axis at a time: scaling the whole vector at once runs the division over a
    /// fourth, unused lane of the register, whose leftover bits can be a denormal that stalls it.
    /// </remarks>
    private void Move(Vector3 own, Vector3 at)
    {
        state.characterState = CharacterState.Move;
        var delta = at - own;
        var length = delta.Length();
        var speed = state.curMoveSpeed;
        state.targetVel = length > MinStep ? new Vector3(delta.X / length * speed, delta.Y / length * speed, delta.Z / length * speed) : Vector3.Zero;
        state.lastAttack = Clock.Now.AddDays(-1);
    }

    /// <summary>Plays the animation of the state (only when <paramref name="current"/> is not it already); the bar is moved to the hit-point tip bone before the frame is drawn.</summary>
    private void ProcessAnim(Animation? current)
    {
        if (anim == null) return;
        switch (characterState)
        {
            case CharacterState.Idle: Play(current, animations.Idle, true); break;
            case CharacterState.Move: Play(current, animations.Move, true); break;
            case CharacterState.Attack: PlayAttack(current); break;
            case CharacterState.Die: Play(current, animations.Die, false); break;
            case CharacterState.Hold: Play(current, animations.Hold, true); break;
        }

        barFollowDue = true;
    }

    /// <summary>The bar follows only what was played this frame, and only when the frame is drawn.</summary>
    public void BeforeDraw()
    {
        if (!barFollowDue) return;
        barFollowDue = false;
        View.FollowBar(WidgetGroup);
    }

    /// <summary>A fighter wearing skins varies its swing; every other unit keeps the main one.</summary>
    private void PlayAttack(Animation? current)
    {
        if (animations.IsAttack(current)) return;
        var name = IsMelee && anim!.Skeleton.Skin != null ? definition.Swing(Rng.Range(0, 3)) : definition.animAttack;
        anim!.AnimationState.SetAnimation(0, name, false);
    }

    private void Play(Animation? current, UnitAnimations.Clip clip, bool loop)
    {
        if (clip.Is(current)) return;
        if (clip.Found != null) anim!.AnimationState.SetAnimation(0, clip.Found, loop);
        else anim!.AnimationState.SetAnimation(0, clip.Name, loop);
    }

    /// <summary>What track 0 plays; the animations of the states are looked up in the same data first.</summary>
    private Animation? CurrentAnimation()
    {
        if (anim == null) return null;
        var playing = anim.AnimationState;
        animations.FindIn(playing.Data, definition);
        return playing.GetCurrent(0)?.Animation;
    }

    private void LogAttackTiming()
    {
        if (!Log.Enabled) return;
        Log.Info("lastAttack:" + state.lastAttack.ToString("mm:ss.fff", CultureInfo.InvariantCulture) + " now:" + Clock.Now.ToString("mm:ss.fff", CultureInfo.InvariantCulture));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
